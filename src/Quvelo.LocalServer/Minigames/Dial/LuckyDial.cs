using static Quvelo.LocalServer.Minigames.Dial.DialData;

namespace Quvelo.LocalServer.Minigames.Dial;

/// <summary>The keeper of the lucky dial, and its spins.</summary>
public sealed class LuckyDial
{
    private static Texts Text => Texts.Load("dial-texts.json");

    /// <summary>The client opens the dial for whatever is chosen in the shop of this id.</summary>
    private const int DialShop = 100;
    private const int GiftsInASpin = 3;
    private const int MostStrength = 182;
    private const int Forever = -1;

    /// <summary>The booth's width in cells. It stands to the right of the keeper.</summary>
    private const int BoothColumns = 2;

    private static string Name => Text["dial"];

    private readonly Game game;
    private readonly DialData data = GameData.Load<DialData>("dial.json");

    internal LuckyDial(Game game)
    {
        this.game = game;
        var keeper = data.Keeper;
        keeper.TakePost(game, player => game.Dialogue.ShowNpcMenu(
            player, keeper.Id, keeper.Name, data.Greeting, new MenuEntry(Text["showTickets"], ShowTickets)));
        game.Router.OnGlobal(Cmd_Message.DIAL_LUCKY, Spin);
        game.Get<Places>().Moved += CallOut;
    }

    /// <summary>The booth itself does nothing when it is clicked, so its keeper hails whoever walks up to it.</summary>
    private void CallOut(Occupant visitor)
    {
        var (keeper, booth) = (Floor.CellAt((data.Keeper.X, data.Keeper.Y)), Floor.CellAt(visitor.Position));
        if (booth.Y == keeper.Y && booth.X - keeper.X is > 0 and <= BoothColumns)
        {
            visitor.Place.Find(data.Keeper.Id)?.Say(data.Call);
        }
    }

    private void ShowTickets(Player player) =>
        Shops.ShowParts(player, DialShop, Name, [.. data.Tickets.Select(ticket => ticket.Part)]);

    private void Spin(Player player, myReader request)
    {
        var (partId, strength) = (request.readShort(), Math.Clamp((int)request.readShort(), 0, MostStrength));
        var ticket = Require.Found(Array.Find(data.Tickets, ticket => ticket.Part == partId), Text["noSuchTicket"]);
        game.Get<Outfits>().RequireRoom(player.Id);
        var part = game.Get<PartCatalogue>().Find(partId)!;
        var (currency, price) = part.Xu > 0 ? (Currency.Xu, part.Xu) : (Currency.Luong, part.Luong);
        game.Wallets.Spend(player.Id, currency, price);

        // The client adds the gifts itself, so the balance that it is sent must not have them yet.
        player.SendMoney();

        // Onlookers take the second number as the ticks by which the spin outlasts the shortest.
        var result = new Message(Cmd_Message.DIAL_LUCKY).putInt(player.Id).putShort(strength).putByte(GiftsInASpin);
        var hasItem = false;
        for (var i = 0; i < GiftsInASpin; i++)
        {
            // There is certain to be room for one item, but not for more.
            var prize = game.Random.Draw(ticket.Prizes, any => hasItem && any.Kind == PrizeKind.Item ? 0 : any.Weight);
            hasItem |= prize.Kind == PrizeKind.Item;
            Award(player, prize);
            Put(result, prize);
        }

        player.Send(result);
        game.Get<Places>().Of(player)?.TellOthers(result);
    }

    private static Message Put(Message result, Prize prize) => prize.Kind == PrizeKind.Item
        ? result.putByte((int)prize.Kind).putShort(prize.Part).putByte(prize.Days ?? Forever)
        : result.putByte((int)prize.Kind).putInt(prize.Amount);

    private void Award(Player player, Prize prize)
    {
        switch (prize.Kind)
        {
            case PrizeKind.Item:
                game.Get<Outfits>().Stow(player.Id, prize.Part, prize.Days);
                break;
            case PrizeKind.Experience:
                new Boost(prize.Amount).GiveTo(game, player.Id);
                break;
            default:
                game.Wallets.Earn(player.Id, prize.Kind == PrizeKind.Xu ? Currency.Xu : Currency.Luong, prize.Amount);
                break;
        }
    }
}

/*
 * Connects the casino with the rest of the game through handlers and events set up in the
 * constructor. The same command leads both ways: it is sent to a player who enters the portal, and
 * received from one in the park area who wants out. The hall noted on the way in decides where
 * that player comes out.
 */
namespace Quvelo.LocalServer.Casino;

/// <summary>The way into the portal and out of it, the sale of chips, and the list of the best players.</summary>
public sealed class FrontDesk
{
    private static Texts Text => Texts.Load("casino-texts.json");

    private const int TopListId = 1;
    private const int TopListIcon = 1213;

    private readonly Game game;
    private readonly House house;
    private readonly Dictionary<int, int> lastHall = [];

    internal FrontDesk(Game game)
    {
        this.game = game;
        house = game.Get<CasinoLobby>().House;
        game.Get<NumberedDoors>().EnterPortal = player => player.Send(new Message(Cmd_Message.JOIN_LOTRIX_MINI));
        game.Get<Places>().Entered += NoteHall;
        game.Players.Disconnected += player => lastHall.Remove(player.Id);
        game.Router.On(AreaHandler.Park, Cmd_Message.JOIN_LOTRIX_MINI, (player, _) => ShowOut(player));
        game.Router.OnGlobal(Cmd_Message.CHANS_MONEY_XENG, SellChips);
        game.Get<Rankings>().Add(new Ranking(Text["champions"], TopListIcon, StandingOf), TopListId);
    }

    private void NoteHall(Player visitor, Place place)
    {
        // Other rooms leave the note as it is, so it keeps the last casino hall entered.
        if (place.Room is NumberedDoors.CasinoHall or NumberedDoors.SlumCasinoHall)
        {
            lastHall[visitor.Id] = place.Room;
        }
    }

    private void ShowOut(Player player) =>
        game.Get<Rooms>().Join(player, lastHall.GetValueOrDefault(player.Id, NumberedDoors.CasinoHall));

    private void SellChips(Player player, myReader request)
    {
        var xu = request.readInt();
        // Multiplied as long, since the product can exceed an int: at 1000 chips per xu, 3,000,000
        // xu make 3,000,000,000 chips.
        var chips = (long)xu * house.Data.ChipsPerXu;
        Require.That(game.Options.UsesChips, Text["noChipsNeeded"]);
        // Checked before any money moves; the new balance must fit an int, which also makes the
        // casts below lossless.
        Require.That(xu > 0 && player.Wallet.Chips + chips <= int.MaxValue, Refusals.BadAmount);
        game.Wallets.Spend(player.Id, Currency.Xu, xu);
        game.Wallets.Earn(player.Id, Currency.Chips, (int)chips);
        player.SendChips((int)chips);
        player.Tell(Text["chipsBought", xu, chips, player.Wallet.Chips]);
    }

    private Ranking.Standing StandingOf(Character person)
    {
        var wins = house.Records.WinsOf(person.Id);
        return new(wins, Text["wins", wins]);
    }
}

/*
 * Turns an ACTION request into a paid, broadcast deed. The act must be known, the target must be
 * beside the player and the price must be within the player's means; the first check that fails is
 * answered with its reason. What passes goes through Play, which charges, broadcasts and then lets
 * the deed take effect.
 */
namespace Quvelo.LocalServer.Friends;

/// <summary>Hits, kisses and the gift shop's effects. Every client in the place plays them.</summary>
public sealed class Acts
{
    public const int Kiss = 101;

    private const int Refused = -1;

    private readonly Game game;
    private readonly Deed[] acts = FriendRules.Default.Acts;

    internal Acts(Game game)
    {
        this.game = game;
        // Only acts with a price are offered in the shop; the free ones stay playable through the
        // same table.
        game.Get<SignIn>().EffectItems.AddRange(
            from act in acts
            where act.Price is not null
            select new EffectItem(act.Id, act.Name, act.Icon, act.Price!.Amount, act.Price.Currency));
        game.Router.On(Places.Handlers, Cmd_Message.ACTION, Act);
    }

    public static Message Played(int from, int to, int act, int ticks = 0) => Begin(from, to, act).putShort(ticks);

    private static Message Begin(int from, int to, int act) =>
        new Message(Cmd_Message.ACTION).putInt(from).putInt(to).putShort(act);

    private void Act(Player player, myReader request)
    {
        var (to, id) = (request.readInt(), request.readShort());
        // Tested before the table, because Weddings decides whether the sender is the groom of a
        // running ceremony and otherwise ignores it.
        if (id == Weddings.ClosingAct)
        {
            game.Get<Weddings>().CloseAsGroom(player);
        }
        else if (Array.Find(acts, act => act.Id == id) is not { } act)
        {
            Refuse(Refusals.NotForSale);
        }
        else if (game.FindBeside(player, to) is not { } other)
        {
            Refuse(Refusals.NotHere);
        }
        else if (act.Price?.ObjectionFor(player) is { } objection)
        {
            Refuse(objection);
        }
        else
        {
            Play(player, other, act);
        }

        // Same layout as a played act, but with -1 for the act and the reason where the ticks
        // would be.
        void Refuse(string reason) => player.Send(Begin(player.Id, to, Refused).putUTF(reason));
    }

    private void Play(Player player, Occupant other, Deed act)
    {
        if (act.Price is { } price)
        {
            player.Pay(price);
            player.SendMoney();
        }

        other.Place.Broadcast(Played(player.Id, other.Id, act.Id, act.Ticks));
        act.TakeEffect(game, player, other);
    }
}

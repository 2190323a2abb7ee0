namespace Quvelo.LocalServer.Core;

/// <summary>Who is signed in, and the events of their coming and going.</summary>
public sealed class PlayerList
{
    private readonly Game game;
    private readonly Dictionary<int, Player> online = [];

    internal PlayerList(Game game)
    {
        this.game = game;
        game.Router.OnGlobal(Cmd_Message.GET_HANDLER, ChangeHandler);
    }

    /// <summary>The login reply has been sent. The account may have no character yet.</summary>
    public event Action<Player>? SignedIn;

    /// <summary>Raised with an account's id, once, in the transaction that creates its character.</summary>
    public event Action<int>? CharacterCreated;

    /// <summary>GET_HANDLER was echoed; the number is the handler before it, which may be the same.</summary>
    public event Action<Player, int>? HandlerChanged;

    /// <summary>A signed-in player has gone. Each handler is an action of its own.</summary>
    public event Action<Player>? Disconnected;

    public IReadOnlyCollection<Player> Online => online.Values;

    public Player? Find(int id) => online.GetValueOrDefault(id);

    internal void SignIn(Player player, int accountId, SessionStage stage)
    {
        player.Id = accountId;
        player.Stage = stage;
        player.Handler = AreaHandler.City;
        online[accountId] = player;
        SignedIn?.Invoke(player);
    }

    internal void RaiseCharacterCreated(int id) => CharacterCreated?.Invoke(id);

    internal void SignOut(Player player)
    {
        // Nobody walks out on a server that stops: its games are called off, and cost no forfeit.
        if (game.IsStopped || Find(player.Id) != player)
        {
            return;
        }

        online.Remove(player.Id);
        foreach (var handler in Delegate.EnumerateInvocationList(Disconnected))
        {
            game.RunLogged(() => handler(player));
        }

        player.Stage = SessionStage.Guest;
    }

    private void ChangeHandler(Player player, myReader request)
    {
        int handler = request.readByte();
        Require.That(
            handler is AreaHandler.Casino or (>= AreaHandler.City and <= AreaHandler.Race), Refusals.NoSuchArea);
        var previous = player.Handler;
        player.Handler = handler;
        player.Send(new Message(Cmd_Message.GET_HANDLER).putByte(handler));
        HandlerChanged?.Invoke(player, previous);
    }
}

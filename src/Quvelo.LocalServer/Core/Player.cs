using System.Net;
using Quvelo.LocalServer.Network;

namespace Quvelo.LocalServer.Core;

/// <summary>One connected client, from its key exchange until it hangs up.</summary>
public sealed class Player
{
    private readonly Game game;
    private readonly ClientConnection connection;

    internal Player(Game game, ClientConnection connection, IPAddress address)
    {
        this.game = game;
        this.connection = connection;
        Address = address;
    }

    /// <summary>Where the client connects from.</summary>
    public IPAddress Address { get; }

    /// <summary>What the device that the client says it runs on is known by; null when it gives no identifier.</summary>
    public string? Device { get; internal set; }

    /// <summary>The id of the account and of its character; 0 before signing in.</summary>
    public int Id { get; internal set; }

    public SessionStage Stage { get; internal set; }

    /// <summary>The <see cref="AreaHandler"/> number that the client is in.</summary>
    public int Handler { get; internal set; } = AreaHandler.City;

    /// <summary>The character as it is stored now.</summary>
    public Character Character =>
        game.Characters.Find(Id) ?? throw new InvalidOperationException("The player has not signed in.");

    public string Name => Character.Name;

    /// <summary>The money as it is stored now.</summary>
    public Wallet Wallet => game.Wallets.Of(Id);

    /// <summary>Pays a price or refuses the request. The client is not told.</summary>
    public void Pay(Cost price) => game.Wallets.Spend(Id, price.Currency, price.Amount);

    /// <summary>Sends a message when the current action commits. One message can go to many players.</summary>
    public void Send(Message message)
    {
        // Found out now, while the action can still be undone.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(message.writer().Written.Length, WireFrame.MaxPayloadLength);
        game.SendAfterCommit(connection, message);
    }

    /// <summary>Shows a text with an OK button, in place of any wait dialog.</summary>
    public void Tell(string text) => Send(new Message(Cmd_Message.SERVER_MESSAGE).putUTF(text));

    /// <summary>Says why a request is not carried out, which ends the client's wait.</summary>
    public void Refuse(string reason) => Tell(reason);

    /// <summary>Runs a text through the news ticker.</summary>
    public void Announce(string text) => Send(new Message(Cmd_Message.SERVER_INFO).putUTF(text));

    /// <summary>Brings the client's xu and lượng up to date; it shows each difference as a flying text.</summary>
    public void SendMoney() => Send(new Message(Cmd_Message.UPDATE_MONEY).putInt(0).putByte(0).PutMoney(Wallet));

    /// <summary>As <see cref="SendMoney"/>, and has the client add <paramref name="change"/> to its chips.</summary>
    public void SendChips(int change) =>
        Send(new Message(Cmd_Message.UPDATE_MONEY).putInt(change).putByte((int)Currency.Chips).PutMoney(Wallet));

    /// <summary>
    /// Has slow work that touches nothing of the game, such as hashing a password, done outside the game's lock once
    /// this request's action has committed, so that it holds up no other player. <paramref name="finish"/> then runs
    /// with its result as an action of its own, with the same answers to a refusal or a failure as a request, and
    /// before this client's next request. Nothing is done when this action fails, and nothing is finished when the
    /// player has signed in or out meanwhile (a login elsewhere sends a player away). One per request.
    /// <paramref name="abandoned"/>, if given, runs as an action in place of <paramref name="finish"/> when the
    /// connection is closed first, so that the request can be taken back.
    /// </summary>
    public void OutsideTheLock<T>(Func<T> work, Action<T> finish, Action? abandoned = null)
    {
        var stage = Stage;
        game.AfterCommit(() => connection.Defer(
            () =>
            {
                var result = work();
                return () =>
                {
                    if (Stage == stage)
                    {
                        finish(result);
                    }
                };
            },
            abandoned));
    }

    /// <summary>
    /// Takes no more requests from this client for a while, once this action has committed, and then runs
    /// <paramref name="then"/> as an action of its own and takes them again. A hang-up meanwhile ends the wait.
    /// </summary>
    public void Pause(TimeSpan time, Action then) => game.AfterCommit(() =>
    {
        connection.Hold();
        game.Scheduler.After(time, () =>
        {
            try
            {
                then();
            }
            finally
            {
                connection.Release();
            }
        });
    });

    /// <summary>
    /// Where the messages that have been sent to the client end in the stream written to it, or null when the
    /// connection takes no more; taken once the action that sent them has committed.
    /// </summary>
    internal long? SentUpTo => connection.IsClosed ? null : connection.Queued;

    /// <summary>Whether the stream written to the client has reached that far.</summary>
    internal bool HasBeenWritten(long end) => connection.Outbox.Written >= end;

    /// <summary>Whether the client has hung up and nothing more can be written to it.</summary>
    internal bool IsGone => connection.IsGone;

    /// <summary>Hangs up once the messages sent so far have left.</summary>
    public void Disconnect() => game.AfterCommit(connection.Close);
}

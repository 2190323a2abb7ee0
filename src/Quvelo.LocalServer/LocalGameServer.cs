using System.Net;
using System.Net.Sockets;
using Quvelo.LocalServer.Network;

namespace Quvelo.LocalServer;

/// <summary>A stand-in game server on loopback. Sockets and the clock feed one <see cref="Core.Game"/>.</summary>
public sealed class LocalGameServer : IDisposable
{
    /// <summary>How many clients' threads and sockets a shortage leaves to the rest of the process.</summary>
    private const int Headroom = 16;

    /// <summary>However short the machine is, the server lets in this many, so that the players among them get in.</summary>
    private const int LeastCapacity = 16;

    /// <summary>
    /// The newest of this share of the places that have got no further than the key give way last: a window that has
    /// just come in has not said its hello yet, and so many newcomers take a moment to come.
    /// </summary>
    private const int NewestShare = 16;

    /// <summary>Into how many steps the way back to the full number of clients is cut, after a shortage.</summary>
    private const int RegrowthSteps = 8;

    /// <summary>
    /// How often, after a shortage, the server tries whether it can have a thread and a file again and, if so, lets in
    /// one step more clients: all of them again within a minute of the shortage's end.
    /// </summary>
    private static readonly TimeSpan RegrowthInterval = TimeSpan.FromSeconds(5);

    /// <summary>How often the listener looks whether a place has come free for those who wait, while they do.</summary>
    private const int DoorwayRound = 20_000;

    /// <summary>How long the listener waits after a shortage, so that it does not spin while nothing can be had.</summary>
    private static readonly TimeSpan ShortagePause = TimeSpan.FromMilliseconds(100);

    private readonly TcpListener listener;
    private readonly ITimer ticker;
    private readonly ITimer regrowth;
    private readonly Sender sender = new();
    private readonly Doorway doorway = new();

    /// <summary>The open connections by the client's address and port; guarded by the game's lock.</summary>
    private readonly Dictionary<IPEndPoint, ClientConnection> connections = [];

    /// <summary>
    /// How long a client that has got on with signing in must have been quiet since its last request before it may give
    /// way: a player's window sends its login straight after its hello.
    /// </summary>
    private static readonly TimeSpan SettledAfter = TimeSpan.FromSeconds(2);

    /// <summary>How many clients the machine has room for, as far as is known; guarded by the game's lock.</summary>
    private int capacity = int.MaxValue;

    /// <summary>When the machine was last found short of threads or files, in ticks of the game's clock.</summary>
    private long lastShortageAt;

    private volatile bool isListening = true;
    private long arrivals;

    private LocalGameServer(TcpListener listener, Game game)
    {
        this.listener = listener;
        Game = game;
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        ticker = game.Time.CreateTimer(_ => game.Step(), null, Game.TickLength, Game.TickLength);
        regrowth = game.Time.CreateTimer(_ => Regrow(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        new Thread(AcceptClients) { Name = "Server listener", IsBackground = true }.Start();
    }

    public int Port { get; }

    /// <summary>The game's state, to be touched only inside <see cref="Run(Action{Game})"/>.</summary>
    public Game Game { get; }

    /// <exception cref="SocketException">The port is taken; nothing was opened or changed.</exception>
    /// <exception cref="IOException">Another server is using the data folder.</exception>
    public static LocalGameServer Start(ServerOptions options)
    {
        var listener = new TcpListener(IPAddress.Loopback, options.Port);
        Game? game = null;
        try
        {
            listener.Start();
            game = new Game(options);
            game.Run(() => Areas.AddTo(game));
            return new LocalGameServer(listener, game);
        }
        catch
        {
            game?.Dispose();
            listener.Dispose();
            throw;
        }
    }

    /// <summary>Runs code as one action of the game: under its lock and in a transaction.</summary>
    public void Run(Action<Game> action) => Game.Run(() => action(Game));

    /// <inheritdoc cref="Run(Action{Game})"/>
    public T Run<T>(Func<Game, T> query)
    {
        T result = default!;
        Game.Run(() => result = query(Game));
        return result;
    }

    /// <summary>
    /// How many raw bytes from the client at that port of the address (127.0.0.1 by default) have been handled as whole
    /// frames, and how many have been queued for it. Null when there is no such connection.
    /// </summary>
    public (long Handled, long Queued)? Traffic(int clientPort, IPAddress? from = null)
    {
        lock (Game.Gate)
        {
            return connections.TryGetValue(new IPEndPoint(from ?? IPAddress.Loopback, clientPort), out var client)
                ? (client.Handled, client.Queued)
                : null;
        }
    }

    /// <summary>How many clients are connected, signed in or not.</summary>
    public int Connected
    {
        get
        {
            lock (Game.Gate)
            {
                return connections.Count;
            }
        }
    }

    /// <summary>How many clients wait at the door for a place to come free.</summary>
    internal int Waiting => doorway.Count;

    /// <summary>Whether the client at that port of the loopback address is part way through sending a frame.</summary>
    public bool IsAmidFrame(int clientPort)
    {
        lock (Game.Gate)
        {
            return connections.TryGetValue(new IPEndPoint(IPAddress.Loopback, clientPort), out var client)
                && client.IsAmidFrame;
        }
    }

    /// <summary>
    /// Whether a request of the client at that port of the address (127.0.0.1 by default) is under way or held back.
    /// </summary>
    public bool IsWorking(int clientPort, IPAddress? from = null)
    {
        lock (Game.Gate)
        {
            return connections.TryGetValue(new IPEndPoint(from ?? IPAddress.Loopback, clientPort), out var client)
                && client.IsWorking;
        }
    }

    public void Dispose()
    {
        isListening = false;
        ticker.Dispose();
        regrowth.Dispose();
        listener.Dispose();
        lock (Game.Gate)
        {
            Game.Dispose();
            foreach (var client in connections.Values.ToList())
            {
                client.Abort();
            }
        }

        sender.Stop();
    }

    private void AcceptClients()
    {
        while (isListening)
        {
            try
            {
                // Those who wait are let in as places come free, which they do as time passes.
                if (doorway.IsEmpty || listener.Server.Poll(DoorwayRound, SelectMode.SelectRead))
                {
                    doorway.Add(Game.Options.Accept(listener));
                }

                Shortage? shortage = null;
                doorway.LetIn(socket => shortage is null && TryAdmit(socket, out shortage));
                if (shortage is { } lack)
                {
                    Shrink(lack, "No thread could be started to read a client.");
                }

                // While the machine is short, nobody waits: each who does holds a file.
                if (capacity != int.MaxValue)
                {
                    doorway.Clear();
                }

                if (doorway.TakeTurnedAway())
                {
                    Game.Log.LogDebug("Turning a client away: too many are connected.");
                }
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.TooManyOpenSockets)
            {
                Shrink(Shortage.Files, e.Message);
            }
            catch (Exception e) when (e is SocketException or InvalidOperationException)
            {
                // Either the server is stopping, or a client was gone before it could be admitted.
                Game.Log.LogDebug("No client was accepted: {Reason}", e.Message);
            }
            catch (OutOfMemoryException e)
            {
                Shrink(Shortage.Memory, e.Message);
            }
        }

        doorway.Clear();
    }

    /// <summary>
    /// Lets the client in, and false when there is no room for it yet; and what the machine was short of when it had no
    /// thread for it, which lets it go.
    /// </summary>
    private bool TryAdmit(Socket socket, out Shortage? shortage)
    {
        shortage = null;
        var remote = (IPEndPoint)socket.RemoteEndPoint!;
        lock (Game.Gate)
        {
            if (Game.IsStopped)
            {
                socket.Dispose();
                return true;
            }

            if (!MakeRoom(remote.Address))
            {
                return false;
            }

            var client = new ClientConnection(
                socket, remote.Address, arrivals++, Game, sender, onClosed: () => connections.Remove(remote));
            connections[remote] = client;
            try
            {
                client.Start();
                return true;
            }
            catch (OutOfMemoryException)
            {
                // The runtime says so of a thread that it could not start, whether it was short of threads, or of
                // files or memory for one. The files are looked at before the client's socket is let go, while the
                // shortage is as it was.
                shortage = FileRoom.IsShort() ? Shortage.Files : Shortage.Threads;
                client.Abort();
                return true;
            }
        }
    }

    /// <summary>
    /// Lets in fewer clients from now on, as the process has run out of threads or files with the ones it has. The rest
    /// of the process keeps room to work in: the runtime ends a process that cannot start a thread of its own.
    /// </summary>
    private void Shrink(Shortage shortage, string reason)
    {
        // Each client holds a file, so the process has its reserve back once as many have gone as it wants.
        var headroom = Math.Max(Headroom, shortage == Shortage.Files ? FileRoom.Wanting() : 0);
        int least;
        bool isLower;
        lock (Game.Gate)
        {
            least = Math.Max(LeastCapacity, Math.Min(capacity, connections.Count) - headroom);
            isLower = least < capacity;
            capacity = least;
            lastShortageAt = Game.Now.UtcTicks;
            while (connections.Count > capacity && FirstToGiveWay(isShort: true) is { } leaving)
            {
                leaving.Abort();
            }

            regrowth.Change(RegrowthInterval, RegrowthInterval);
        }

        // Once at each step down, as the listener meets the shortage again with each client that it tries.
        if (isLower)
        {
            Game.Log.LogWarning(
                "The machine is short of {Shortage}: {Capacity} clients at most are let in until it has more. {Reason}",
                shortage.ToString().ToLowerInvariant(),
                least,
                reason);
        }

        Thread.Sleep(ShortagePause);
    }

    /// <summary>
    /// Lets in a step more clients once the machine has been found short of nothing for a while and can give a thread
    /// and a file again, up to all that the options allow. A shortage that is still there is met again by the next
    /// client, and lowers the limit again.
    /// </summary>
    private void Regrow()
    {
        lock (Game.Gate)
        {
            if (Game.IsStopped || capacity == int.MaxValue
                || Game.Now.UtcTicks - lastShortageAt < RegrowthInterval.Ticks)
            {
                return;
            }
        }

        if (FileRoom.IsShort() || FileRoom.Wanting() > 0 || !CanStartThread())
        {
            return;
        }

        int raised;
        lock (Game.Gate)
        {
            var full = Game.Options.MaxConnections;
            raised = capacity += Math.Max(LeastCapacity, full / RegrowthSteps);
            if (capacity >= full)
            {
                capacity = int.MaxValue;
                regrowth.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            }
        }

        Game.Log.LogInformation(
            "Threads and files can be had again: {Capacity} clients at most are let in.",
            Math.Min(raised, Game.Options.MaxConnections));
    }

    private bool CanStartThread()
    {
        try
        {
            Game.Options.StartThread(new Thread(() => { }) { Name = "Server probe", IsBackground = true });
            return true;
        }
        catch (OutOfMemoryException)
        {
            return false;
        }
    }

    // Each connection has a thread of its own, so a flood of them would starve everybody. Those who have signed in keep
    // their places; one that has not gives its place to the newcomer, as a player who comes to play signs in at once,
    // and so does one that has outstayed its time without signing in, whatever it has sent meanwhile.
    // One pass, as a flood brings many newcomers a second while the places are full.
    private bool MakeRoom(IPAddress address)
    {
        var options = Game.Options;
        var limit = Math.Min(options.MaxConnections, capacity);
        var fromThere = 0;
        ClientConnection? leavingThere = null;
        ClientConnection? leavingAnywhere = null;
        foreach (var (endPoint, client) in connections)
        {
            var isThere = endPoint.Address.Equals(address);
            fromThere += isThere ? 1 : 0;
            if (MayGiveWay(client))
            {
                leavingThere = isThere && GoesFirst(client, leavingThere) ? client : leavingThere;
                leavingAnywhere = GoesFirst(client, leavingAnywhere) ? client : leavingAnywhere;
            }
        }

        // Giving way makes room in all as well.
        var leaving = fromThere >= options.MaxConnectionsPerAddress ? leavingThere
            : connections.Count >= limit ? leavingAnywhere
            : null;
        if (leaving is not null)
        {
            Game.Log.LogDebug("Making room for a newcomer in place of a client that has not signed in.");
            leaving.Abort();
            return true;
        }

        return fromThere < options.MaxConnectionsPerAddress && connections.Count < limit;
    }

    /// <param name="isShort">
    /// Whether the machine is short of threads or files: any client that has not signed in then goes, but one whose
    /// password is being checked, as each holds a file and a thread that the process needs back.
    /// </param>
    private ClientConnection? FirstToGiveWay(bool isShort = false)
    {
        ClientConnection? leaving = null;
        foreach (var client in connections.Values)
        {
            var mayGo = isShort ? !client.IsSignedIn && !client.IsChecking : MayGiveWay(client);
            leaving = mayGo && GoesFirst(client, leaving) ? client : leaving;
        }

        return leaving;
    }

    /// <summary>
    /// Whether the client may give its place to a newcomer: one that has not signed in and whose password is not being
    /// checked, and that has outstayed its time, or has no answer held back and has either got no further than the key
    /// or been quiet for a while since it was answered. One whose wrong password is held back has been counted, and
    /// loses only the refusal.
    /// </summary>
    private bool MayGiveWay(ClientConnection client) =>
        !client.IsSignedIn && !client.IsChecking && (HasOutstayed(client)
            || (!client.IsWorking && (!client.HasGotOn || client.QuietFor >= SettledAfter)));

    /// <summary>
    /// Whether the client has been connected for longer than a client that signs in takes: the sign-in deadline, and
    /// a little more for one that has been answered. Nothing that it sends makes the time longer.
    /// </summary>
    private bool HasOutstayed(ClientConnection client) =>
        client.Age >= Game.Options.SignInDeadline + (client.IsHeard ? Game.Options.AnsweredGrace : TimeSpan.Zero);

    /// <summary>
    /// Whether the client gives way before the other: the oldest that has outstayed its time goes first, then the
    /// oldest that has got no further than the key, one that has sent nothing before one that has, then the one that
    /// has been quiet longest, such as a player reading a refusal, and last one of the newest that have got no further
    /// than the key. A flood of sockets that only open, or only ask for the key, then pushes out its own, however fast
    /// it comes back, and never a player whose window has sent its hello or asked for an account in the last few
    /// seconds; a flood that sits after its hello keeps no place for long; and a window that has just come in, behind
    /// sockets that come back as fast as they are pushed out, has the moment it takes to say its hello.
    /// </summary>
    private bool GoesFirst(ClientConnection client, ClientConnection? other) =>
        other is null || (Rank(client), client.HasSpoken, -client.QuietFor, client.Serial).CompareTo(
            (Rank(other), other.HasSpoken, -other.QuietFor, other.Serial)) < 0;

    private int Rank(ClientConnection client) =>
        HasOutstayed(client) ? 0
        : client.HasGotOn ? 2
        : arrivals - client.Serial <= Math.Min(Game.Options.MaxConnections, capacity) / NewestShare ? 3
        : 1;
}

using System.Net.Sockets;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// One client's socket. A reader thread hands whole frames to the game, and a writer empties a bounded outbox, so a
/// client that stops reading holds up nobody. Everything but the socket work, and the slow work that a request asks
/// to have done outside it, runs under the game's lock.
/// </summary>
internal sealed class ClientConnection
{
    private const int KeyLength = 8;
    private const int MaxBacklogBytes = 8 * 1024 * 1024;

    /// <summary>How long a client that is being sent away has to take its last messages.</summary>
    private const int FarewellMilliseconds = 2000;

    private readonly Socket socket;
    private readonly Game game;
    private readonly Action onClosed;
    private readonly Player player;
    private readonly Outbox outbox = new();
    private KeyStream? readMask;
    private KeyStream? writeMask;
    private bool isClosed;

    /// <summary>Frames whose first byte has come, and frames read whole; only the reader thread counts them.</summary>
    private long framesBegun;
    private long framesEnded;

    /// <summary>When the frame that has begun must have ended, in ticks, and the timer that watches it.</summary>
    private long frameDue;
    private ITimer? frameClock;

    /// <summary>The slow work of the request being handled, to be done once the lock is let go.</summary>
    private Func<Action>? slowWork;

    public ClientConnection(Socket socket, Game game, Action onClosed)
    {
        this.socket = socket;
        this.game = game;
        this.onClosed = onClosed;
        socket.NoDelay = true;
        player = new Player(game, this);
    }

    public long Handled { get; private set; }

    public long Queued => outbox.Queued;

    public void Start()
    {
        new Thread(ReadFrames) { Name = "Server reader", IsBackground = true }.Start();
        new Thread(WriteFrames) { Name = "Server writer", IsBackground = true }.Start();
    }

    public void Enqueue(Message message)
    {
        if (isClosed)
        {
            return;
        }

        outbox.Add(message, writeMask);
        if (outbox.Backlog > MaxBacklogBytes)
        {
            game.Log.LogWarning("Dropping a client that has stopped reading.");
            Abort();
        }
    }

    /// <summary>
    /// Has work done outside the lock once the current request's action is over; the action that the work returns
    /// finishes the request, before the next one is read.
    /// </summary>
    public void Defer(Func<Action> work) => slowWork = work;

    /// <summary>Takes no more requests, and hangs up once what is queued has been written.</summary>
    public void Close()
    {
        if (isClosed)
        {
            return;
        }

        isClosed = true;
        outbox.Complete();
        _ = Task.Delay(FarewellMilliseconds).ContinueWith(_ => socket.Dispose(), TaskScheduler.Default);
        onClosed();
        game.Players.SignOut(player);
    }

    /// <summary>Hangs up at once.</summary>
    public void Abort()
    {
        Close();
        HangUp();
    }

    private static bool IsSocketError(Exception e) => e is IOException or SocketException or ObjectDisposedException;

    private void ReadFrames()
    {
        frameClock = game.Time.CreateTimer(
            _ => DropIfUnfinished(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        try
        {
            using var stream = new NetworkStream(socket);
            while (ReadFrame(stream) is { } request)
            {
                Handle(request);
            }
        }
        catch (Exception e) when (IsSocketError(e))
        {
            game.Log.LogDebug("A client's connection broke: {Reason}", e.Message);
        }

        // Closed first, so that the timer is no longer touched.
        lock (game.Gate)
        {
            Abort();
            frameClock.Dispose();
        }
    }

    // A client may keep quiet between frames for as long as it likes, but one that has begun a frame must finish it in
    // time: otherwise a few bytes would hold a connection and its threads for ever.
    private Message? ReadFrame(Stream stream)
    {
        socket.Poll(-1, SelectMode.SelectRead);
        Interlocked.Exchange(ref frameDue, (game.Now + game.Options.FrameDeadline).UtcTicks);
        Interlocked.Increment(ref framesBegun);
        frameClock!.Change(game.Options.FrameDeadline, Timeout.InfiniteTimeSpan);
        var request = WireFrame.Read(stream, readMask);
        frameClock.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Interlocked.Increment(ref framesEnded);
        return request;
    }

    // The clock of a frame that has just ended can still go off, even once the next one has begun, and a timer can go
    // off a little before the game's clock says that the time is up.
    private void DropIfUnfinished()
    {
        lock (game.Gate)
        {
            if (isClosed || Interlocked.Read(ref framesEnded) == Interlocked.Read(ref framesBegun))
            {
                return;
            }

            var left = TimeSpan.FromTicks(Interlocked.Read(ref frameDue) - game.Now.UtcTicks);
            if (left > TimeSpan.Zero)
            {
                frameClock!.Change(left, Timeout.InfiniteTimeSpan);
                return;
            }

            game.Log.LogWarning("Dropping a client that has not finished a frame in time.");
            Abort();
        }
    }

    private void Handle(Message request)
    {
        var length = WireFrame.HeaderLength + request.reader().available();
        Func<Action>? work;
        lock (game.Gate)
        {
            if (isClosed)
            {
                return;
            }

            if (readMask is not null)
            {
                game.Handle(player, request);
            }
            else if (request.command == KeyExchange.Command)
            {
                SendKey();
            }
            else
            {
                Abort();
            }

            (work, slowWork) = (slowWork, null);
            if (work is null)
            {
                Handled += length;
                return;
            }
        }

        var finish = DoOutsideTheLock(work);
        lock (game.Gate)
        {
            if (!isClosed)
            {
                game.Finish(player, request.command, finish);
            }

            Handled += length;
        }
    }

    // A failure is reported like one under the lock, by the action that finishes the request.
    private static Action DoOutsideTheLock(Func<Action> work)
    {
        try
        {
            return work();
        }
        catch (Exception e)
        {
            return ExceptionDispatchInfo.Capture(e).Throw;
        }
    }

    private void SendKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeyLength);
        Enqueue(KeyExchange.Answer(key));
        readMask = new KeyStream(key);
        writeMask = new KeyStream(key);
    }

    private void WriteFrames()
    {
        try
        {
            outbox.WriteAll(socket);
        }
        catch (Exception e) when (IsSocketError(e))
        {
            game.Log.LogDebug("A client could not be written to: {Reason}", e.Message);
        }

        HangUp();
    }

    private void HangUp()
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (IsSocketError(e))
        {
            // The other side was quicker.
        }

        socket.Dispose();
    }
}

using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// One client's socket. A reader thread cuts whole frames out of what has come and hands them to the game, and the
/// server's <see cref="Sender"/> fills and empties a bounded outbox without waiting for the client, so a client that
/// stops reading holds up nobody. Everything but the socket work, and the slow work that a request asks to have done
/// outside it, runs under the game's lock; a frame is read before the lock is taken and masked and written after.
/// A client that neither signs in nor asks anything in its first moments is dropped.
/// </summary>
internal sealed class ClientConnection
{
    private const int KeyLength = 8;
    private const int FirstReadLength = 4 * 1024;
    private const int MaxBacklogBytes = 8 * 1024 * 1024;

    /// <summary>How long a client that is being sent away has to take its last messages.</summary>
    private const int FarewellMilliseconds = 2000;

    private readonly Socket socket;
    private readonly Game game;
    private readonly Action onClosed;
    private readonly Player player;
    private readonly Sender sender;
    private readonly ReceivedMessages received = new();

    /// <summary>Keeps a hang-up from coming amid a write, so that once hung up the bytes written are all counted.</summary>
    private readonly Lock writing = new();

    /// <summary>Guards <see cref="isHeld"/>, and is pulsed when it ends.</summary>
    private readonly object holding = new();

    /// <summary>Whether the client's requests are held back; see <see cref="Player.Pause"/>.</summary>
    private volatile bool isHeld;

    private KeyStream? readMask;
    private bool isClosed;
    private volatile bool isHungUp;
    private volatile bool isWorking;
    private volatile bool hasSpoken;
    private volatile bool hasGotOn;

    /// <summary>
    /// Requests that take a client toward signing in the first time only: a window says hello, asks for an account or
    /// for a service once, and a client that says them over and over is only holding its place.
    /// </summary>
    private static readonly HashSet<sbyte> FirstStepsOnly =
        [Cmd_Message.SET_DEVICE, Cmd_Message.LOGIN_NEW_GAME, Cmd_Message.REQUEST_SERVICE];

    /// <summary>Which of <see cref="FirstStepsOnly"/> the client has sent; only the reader thread touches it.</summary>
    private readonly HashSet<sbyte> stepsTaken = [];

    /// <summary>When the client last took a step toward signing in or was answered one, in ticks of the game's clock.</summary>
    private long lastStepAt;

    /// <summary>When the client connected, in ticks of the game's clock.</summary>
    private readonly long connectedAt;

    /// <summary>Whether the server has answered the client or taken up a request of it; under the game's lock.</summary>
    private bool isHeard;

    private ITimer? signInClock;

    /// <summary>
    /// What has come from the client and is not yet handled, from <see cref="readStart"/> to <see cref="readEnd"/>;
    /// the bytes before <see cref="unmaskedEnd"/> have been unmasked. Only the reader thread touches them.
    /// </summary>
    private byte[] readBuffer = new byte[FirstReadLength];
    private int readStart;
    private int readEnd;
    private int unmaskedEnd;
    private bool isTimingFrame;

    /// <summary>Frames whose first byte has come, and frames read whole; only the reader thread counts them.</summary>
    private long framesBegun;
    private long framesEnded;

    /// <summary>When the frame that has begun must have ended, in ticks, and the timer that watches it.</summary>
    private long frameDue;
    private ITimer? frameClock;

    /// <summary>The slow work of the request being handled, to be done once the lock is let go.</summary>
    private Func<Action>? slowWork;

    /// <summary>What to do instead of finishing that request when the connection is closed before it is finished.</summary>
    private Action? onAbandoned;

    /// <param name="serial">Tells the connections apart by the order in which they came.</param>
    public ClientConnection(Socket socket, IPAddress address, long serial, Game game, Sender sender, Action onClosed)
    {
        this.socket = socket;
        this.game = game;
        this.sender = sender;
        this.onClosed = onClosed;
        Serial = serial;
        lastStepAt = connectedAt = game.Now.UtcTicks;
        socket.NoDelay = true;
        socket.Blocking = false;
        player = new Player(game, this, address);
    }

    public long Serial { get; }

    /// <summary>Whether the client is signed in now; under the game's lock.</summary>
    public bool IsSignedIn => player.Stage != SessionStage.Guest;

    /// <summary>
    /// Whether a request of the client is under way: its slow work, such as checking a password, is being done or is
    /// yet to be finished, or its answer is being held back. From the moment the work is taken up under the game's
    /// lock until it is finished under it.
    /// </summary>
    public bool IsWorking => isWorking || isHeld;

    /// <summary>
    /// Whether the slow work of a request, such as checking a password, is under way or yet to be finished; a
    /// connection closed meanwhile takes its request back.
    /// </summary>
    public bool IsChecking => isWorking;

    /// <summary>Whether the server has answered the client or taken up a request of it; under the game's lock.</summary>
    public bool IsHeard => isHeard;

    /// <summary>How long ago the client connected, by the game's clock.</summary>
    public TimeSpan Age => TimeSpan.FromTicks(game.Now.UtcTicks - connectedAt);

    /// <summary>
    /// Whether the client has sent a request beyond the key, such as the hello or a request for an account, as a
    /// player's window does at once and a flood of sockets that only open need not.
    /// </summary>
    public bool HasGotOn => hasGotOn;

    /// <summary>
    /// How long ago the client took its last step toward signing in, or was answered one that had slow work; or
    /// connected. Other requests, such as the small frame that a window sends now and then, make it no shorter.
    /// </summary>
    public TimeSpan QuietFor => TimeSpan.FromTicks(game.Now.UtcTicks - Interlocked.Read(ref lastStepAt));

    /// <summary>Whether any byte has come from the client. A player's window speaks as soon as it has connected.</summary>
    public bool HasSpoken => hasSpoken;

    public long Handled { get; private set; }

    /// <summary>Whether the connection takes nothing more from the game; under the game's lock.</summary>
    public bool IsClosed => isClosed;

    /// <summary>Whether the connection is closed and hung up, so that nothing more will be written to the client.</summary>
    public bool IsGone => isClosed && isHungUp;

    /// <summary>Whether a frame has begun to come and is not yet whole; its clock is running meanwhile.</summary>
    public bool IsAmidFrame => Interlocked.Read(ref framesBegun) != Interlocked.Read(ref framesEnded);

    /// <summary>How many bytes of frames the game has queued for the client in all.</summary>
    public long Queued { get; private set; }

    /// <summary>What waits to be written to the client; the sender's alone.</summary>
    internal Outbox Outbox { get; } = new();

    /// <summary>Whether the sender is to write the outbox in its current round; the sender's alone.</summary>
    internal bool IsDue { get; set; }

    /// <summary>Begins to read, and starts the clock of signing in. Under the game's lock.</summary>
    public void Start()
    {
        signInClock = game.Time.CreateTimer(
            _ => DropIfSilent(), null, game.Options.SignInDeadline, Timeout.InfiniteTimeSpan);
        game.Options.StartThread(new Thread(ReadFrames) { Name = "Server reader", IsBackground = true });
    }

    public void Enqueue(Message message)
    {
        if (isClosed)
        {
            return;
        }

        // The key is the first thing sent, and it is no answer.
        isHeard |= readMask is not null;
        Queued += WireFrame.LengthOf(message);
        sender.Post(this, message);
        if (Queued - Outbox.Written > MaxBacklogBytes)
        {
            game.Log.LogWarning("Dropping a client that has stopped reading.");
            Abort();
        }
    }

    /// <summary>
    /// Has work done outside the lock once the current request's action is over; the action that the work returns
    /// finishes the request, before the next one is read.
    /// </summary>
    /// <param name="abandoned">Runs in place of that action, under the lock, when the connection is closed first.</param>
    public void Defer(Func<Action> work, Action? abandoned = null)
    {
        slowWork = work;
        onAbandoned = abandoned;
        isHeard = true;
    }

    /// <summary>Takes no more requests until <see cref="Release"/> or a hang-up.</summary>
    public void Hold()
    {
        lock (holding)
        {
            isHeld = !isClosed;
        }
    }

    public void Release()
    {
        lock (holding)
        {
            isHeld = false;
            Monitor.PulseAll(holding);
        }
    }

    /// <summary>Takes no more requests, and hangs up once what is queued has been written.</summary>
    public void Close()
    {
        if (isClosed)
        {
            return;
        }

        isClosed = true;
        Release();
        sender.PostEnd(this);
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

    /// <summary>
    /// Writes what the outbox holds, as far as the socket takes it, and hangs up once the outbox is complete and
    /// empty. False when the socket was full, so that the rest is to be tried again. Only the sender calls it.
    /// </summary>
    internal bool Flush()
    {
        lock (writing)
        {
            if (isHungUp)
            {
                return true;
            }

            try
            {
                switch (Outbox.Send(socket))
                {
                    case Outbox.Outcome.Full:
                        return false;
                    case Outbox.Outcome.Finished:
                        HangUp();
                        break;
                }
            }
            catch (Exception e) when (IsSocketError(e))
            {
                game.Log.LogDebug("A client could not be written to: {Reason}", e.Message);
                HangUp();
            }

            return true;
        }
    }

    private static bool IsSocketError(Exception e) => e is IOException or SocketException or ObjectDisposedException;

    private void ReadFrames()
    {
        frameClock = game.Time.CreateTimer(
            _ => DropIfUnfinished(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        try
        {
            while (ReadFrame() is { } request)
            {
                Handle(request);
                received.Recycle(request);
                WaitWhileHeld();
            }
        }
        catch (Exception e) when (IsSocketError(e))
        {
            game.Log.LogDebug("A client's connection broke: {Reason}", e.Message);
        }

        // Closed first, so that the timers are no longer touched.
        lock (game.Gate)
        {
            Abort();
            frameClock.Dispose();
            signInClock?.Dispose();
        }
    }

    /// <summary>The next whole frame, from what has come or once it has; null when the client has hung up.</summary>
    // A client may keep quiet between frames for as long as it likes, but one that has begun a frame must finish it in
    // time: otherwise a few bytes would hold a connection and its thread for ever.
    private Message? ReadFrame()
    {
        while (true)
        {
            if (CutFrame() is { } request)
            {
                StopFrameClock();
                return request;
            }

            if (readEnd > readStart)
            {
                StartFrameClock();
            }

            if (!ReceiveMore())
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Takes the first frame out of what has come, into a message of the pool, and unmasks it; null while it is not
    /// whole. The mask is applied one frame at a time, since the key exchange changes it between two frames.
    /// </summary>
    private Message? CutFrame()
    {
        var header = WireFrame.HeaderLength;
        if (readEnd - readStart < header)
        {
            return null;
        }

        Unmask(readStart + header);
        var length = BinaryPrimitives.ReadUInt16BigEndian(readBuffer.AsSpan(readStart + 1));
        if (readEnd - readStart < header + length)
        {
            return null;
        }

        Unmask(readStart + header + length);
        var request = received.Take((sbyte)readBuffer[readStart], length);
        readBuffer.AsSpan(readStart + header, length).CopyTo(ReceivedMessages.Payload(request));
        readStart += header + length;
        return request;
    }

    private void Unmask(int end)
    {
        if (end > unmaskedEnd)
        {
            readMask?.Apply(readBuffer.AsSpan(unmaskedEnd, end - unmaskedEnd));
            unmaskedEnd = end;
        }
    }

    /// <summary>Waits for more bytes, after those that have come; false when the client has hung up.</summary>
    /// <exception cref="SocketException">The connection has broken.</exception>
    private bool ReceiveMore()
    {
        // What is left is part of one frame, which may need a larger buffer.
        readBuffer.AsSpan(readStart, readEnd - readStart).CopyTo(readBuffer);
        (readEnd, unmaskedEnd, readStart) = (readEnd - readStart, unmaskedEnd - readStart, 0);
        if (readEnd == readBuffer.Length)
        {
            var longest = WireFrame.HeaderLength + WireFrame.MaxPayloadLength;
            Array.Resize(ref readBuffer, Math.Min(2 * readBuffer.Length, longest));
        }

        while (true)
        {
            socket.Poll(-1, SelectMode.SelectRead);
            var read = socket.Receive(readBuffer.AsSpan(readEnd), SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock)
            {
                continue;
            }

            if (error != SocketError.Success)
            {
                throw new SocketException((int)error);
            }

            readEnd += read;
            hasSpoken |= read > 0;
            return read > 0;
        }
    }

    private void StartFrameClock()
    {
        if (isTimingFrame)
        {
            return;
        }

        isTimingFrame = true;
        Interlocked.Exchange(ref frameDue, (game.Now + game.Options.FrameDeadline).UtcTicks);
        frameClock!.Change(game.Options.FrameDeadline, Timeout.InfiniteTimeSpan);
        Interlocked.Increment(ref framesBegun);
    }

    private void StopFrameClock()
    {
        if (!isTimingFrame)
        {
            return;
        }

        isTimingFrame = false;
        frameClock!.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Interlocked.Increment(ref framesEnded);
    }

    // The clock of a frame that has just ended can still go off, even once the next one has begun, and a timer can go
    // off a little before the game's clock says that the time is up.
    private void DropIfUnfinished()
    {
        lock (game.Gate)
        {
            if (isClosed || !IsAmidFrame)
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

    private void WaitWhileHeld()
    {
        lock (holding)
        {
            while (isHeld)
            {
                Monitor.Wait(holding);
            }
        }
    }

    // Silent connections would otherwise fill the places of those who come to play. A refusal that is being read keeps
    // its connection open, until a newcomer needs the place: the server lets it give way soon after this.
    private void DropIfSilent()
    {
        lock (game.Gate)
        {
            if (isClosed || isHeard || player.Id != 0)
            {
                return;
            }

            game.Log.LogWarning("Dropping a client that has not signed in in time.");
            Abort();
        }
    }

    private void Handle(Message request)
    {
        var length = WireFrame.HeaderLength + request.reader().available();
        var isStep = TakesStep(request.command);
        Func<Action>? work;
        lock (game.Gate)
        {
            if (isClosed)
            {
                return;
            }

            if (readMask is not null)
            {
                hasGotOn = true;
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

            if (isStep)
            {
                Interlocked.Exchange(ref lastStepAt, game.Now.UtcTicks);
            }

            (work, slowWork) = (slowWork, null);
            if (work is null)
            {
                Handled += length;
                return;
            }

            // Under the lock, so that no newcomer can take the place of a request between its action and its work.
            isWorking = true;
        }

        var finish = DoOutsideTheLock(work);
        lock (game.Gate)
        {
            var abandoned = onAbandoned;
            (onAbandoned, isWorking) = (null, false);
            if (!isClosed)
            {
                game.Finish(player, request.command, finish);
            }
            else if (abandoned is not null && !game.IsStopped)
            {
                game.RunLogged(abandoned);
            }

            Interlocked.Exchange(ref lastStepAt, game.Now.UtcTicks);
            Handled += length;
        }
    }

    /// <summary>Whether the request takes the client toward signing in: the key, a login, or one of the first steps.</summary>
    private bool TakesStep(sbyte command) =>
        readMask is null || command == Cmd_Message.LOGIN || (FirstStepsOnly.Contains(command) && stepsTaken.Add(command));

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
        sender.PostKey(this, key);
        readMask = new KeyStream(key);
    }

    private void HangUp()
    {
        lock (writing)
        {
            isHungUp = true;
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
}

using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Quvelo.Client.Network.Connection;

/// <summary>
/// One attempt to talk to a server, with a socket, key and threads of its own: however late they wind down, they
/// cannot touch the attempt that follows. The threads only move bytes and report through <see cref="TryTake"/>.
/// </summary>
public sealed class ServerLink(INetwork network, TimeProvider time, SendQueue requests) : IDisposable
{
    /// <summary>The traffic counter reckons this much for a frame besides its payload.</summary>
    private const int CountedOverhead = 5;

    private static readonly TimeSpan ShortestRealConnection = TimeSpan.FromMilliseconds(500);

    private readonly ConcurrentQueue<(LinkEvent Kind, Message? Message)> recieveMsg = new();
    private readonly CancellationTokenSource closing = new();
    private readonly ReceivedMessages received = new();
    private volatile bool isOpening = true;
    private volatile bool hasReachedServer;
    private volatile FrameDeadline? frames;
    private KeyStream? writeMask;
    private int byteCount;

    /// <summary>The socket has connected. Stays false after a failed attempt.</summary>
    public bool HasReachedServer => hasReachedServer;

    public bool HasUnsent => isOpening || requests.IsBusy;

    public void Open(string host, int port) => Start("Connect", () => Connect(host, port));

    public bool TryTake(out (LinkEvent Kind, Message? Message) next) => recieveMsg.TryDequeue(out next);

    /// <summary>Takes back a message once it has been handled; it must not be read after that.</summary>
    public void Recycle(Message message) => received.Recycle(message);

    /// <summary>The traffic in both directions since this was last asked.</summary>
    public int TakeByteCount() => Interlocked.Exchange(ref byteCount, 0);

    /// <summary>
    /// Gives up on a server that has stopped part way through a frame. Closing the socket ends the read that waits for
    /// the rest, and the collector reports the lost connection. Called once a tick.
    /// </summary>
    public void CheckFrameDeadline()
    {
        if (frames is { IsOverdue: true } && !closing.IsCancellationRequested)
        {
            Out.warn("The server has not finished a frame in time.");
            closing.Cancel();
        }
    }

    /// <summary>Closes the socket, which ends all three threads.</summary>
    public void Dispose()
    {
        requests.Close();
        closing.Cancel();
    }

    private static void Start(string name, ThreadStart work) =>
        new Thread(work) { Name = name, IsBackground = true }.Start();

    private static bool IsNetworkError(Exception e) =>
        e is IOException or SocketException or ObjectDisposedException or OperationCanceledException;

    private void Connect(string host, int port)
    {
        Stream dataStream;
        try
        {
            dataStream = network.Connect(host, port, closing.Token);
        }
        catch (Exception e) when (IsNetworkError(e) || e is ArgumentException)
        {
            Out.log($"connect failed: {e.Message}");
            recieveMsg.Enqueue((LinkEvent.Refused, null));
            EndAttempt();
            return;
        }
        closing.Token.Register(dataStream.Dispose);
        var timeConnected = time.GetTimestamp();
        hasReachedServer = true;
        var frame = Array.Empty<byte>();
        doSendMessage(dataStream, KeyExchange.Request(), mask: null, ref frame);
        EndAttempt();
        Start("Sender", () => Send(dataStream, frame));
        Start("Collector", () => Collect(dataStream, timeConnected));
    }

    private void EndAttempt()
    {
        recieveMsg.Enqueue((LinkEvent.Attempted, null));
        isOpening = false;
    }

    /// <summary>Writes each request in turn, every frame into the same array.</summary>
    private void Send(Stream dataStream, byte[] frame)
    {
        while (requests.Take() is { } request)
        {
            doSendMessage(dataStream, request, writeMask, ref frame);
        }
    }

    // A request that cannot be written is lost. If the socket is to blame, the collector reports the end.
    private void doSendMessage(Stream dataStream, Message request, KeyStream? mask, ref byte[] frame)
    {
        try
        {
            var length = WireFrame.Encode(request, mask, ref frame);
            dataStream.Write(frame, 0, length);
            dataStream.Flush();
            Count(length - WireFrame.HeaderLength);
        }
        catch (Exception e) when (IsNetworkError(e) || e is ArgumentException)
        {
            Out.log($"error send message!: {request.command} {e.Message}");
        }
    }

    private void Collect(Stream dataStream, long timeConnected)
    {
        frames = new FrameDeadline(new BufferedStream(dataStream), time);
        try
        {
            ReadFrames(frames);
        }
        catch (Exception e) when (IsNetworkError(e) || closing.IsCancellationRequested)
        {
            Out.log($"error read message! {e.Message}");
        }
        var hasLasted = time.GetElapsedTime(timeConnected) > ShortestRealConnection;
        recieveMsg.Enqueue((hasLasted ? LinkEvent.Ended : LinkEvent.EndedAtOnce, null));
        Dispose();
    }

    private void ReadFrames(FrameDeadline dataStream)
    {
        KeyStream? readMask = null;
        while (WireFrame.Read(dataStream, readMask, received) is { } message)
        {
            dataStream.FrameEnded();
            Count(message.reader().available());
            if (message.command != KeyExchange.Command)
            {
                recieveMsg.Enqueue((LinkEvent.Received, message));
                continue;
            }

            if (readMask == null && KeyExchange.ReadKey(message.reader()) is { } key)
            {
                readMask = new KeyStream(key);
                writeMask = new KeyStream(key);
                requests.Open();
            }
            received.Recycle(message);
        }
    }

    private void Count(int payloadLength) => Interlocked.Add(ref byteCount, CountedOverhead + payloadLength);
}

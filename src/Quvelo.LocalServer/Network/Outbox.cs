using System.Net.Sockets;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// What waits to be written to one client. Frames are masked and appended to one buffer as they are sent, and the
/// sender takes the whole buffer for each send call, so that a busy park costs a call per burst, not per message.
/// </summary>
internal sealed class Outbox
{
    /// <summary>A buffer that grew past this in a burst is let go once it has been written.</summary>
    private const int KeptCapacity = 64 * 1024;

    private const int FirstCapacity = 4 * 1024;

    private readonly Lock gate = new();
    private byte[] filling = new byte[FirstCapacity];
    private int filled;
    private bool isComplete;

    /// <summary>The buffer that is being written, and the part of it that the socket has not yet taken.</summary>
    private byte[] writing = new byte[FirstCapacity];
    private int unsentStart;
    private int unsentEnd;
    private long written;

    /// <summary>What became of a <see cref="Send"/>.</summary>
    public enum Outcome
    {
        /// <summary>Everything added so far has been written.</summary>
        Sent,

        /// <summary>The socket takes no more for now; the rest waits for the next try.</summary>
        Full,

        /// <summary>Everything has been written, and nothing more will be added.</summary>
        Finished,
    }

    /// <summary>How many bytes have been added in all.</summary>
    public long Queued { get; private set; }

    /// <summary>How many bytes have been added and not yet written.</summary>
    public long Backlog => Queued - Interlocked.Read(ref written);

    /// <summary>
    /// Adds a message's frame; the mask runs on in the order of adding, so one thread adds at a time. True when the
    /// outbox had nothing waiting to be taken before, so that whoever sends is to be told.
    /// </summary>
    public bool Add(Message message, KeyStream? mask)
    {
        var length = WireFrame.LengthOf(message);
        lock (gate)
        {
            if (filled + length > filling.Length)
            {
                Array.Resize(ref filling, Math.Max(filling.Length * 2, filled + length));
            }

            WireFrame.Encode(message, mask, filling.AsSpan(filled));
            var wasEmpty = filled == 0;
            filled += length;
            Queued += length;
            return wasEmpty;
        }
    }

    /// <summary>Adds nothing more; <see cref="Send"/> says so once what there is has been written.</summary>
    public void Complete()
    {
        lock (gate)
        {
            isComplete = true;
        }
    }

    /// <summary>Writes what the socket takes without waiting for it. Only one thread sends.</summary>
    /// <exception cref="SocketException">The connection has broken.</exception>
    public Outcome Send(Socket socket)
    {
        // What was added while the socket was full has told nobody, so it is taken as soon as the rest has gone.
        while (true)
        {
            if (unsentStart == unsentEnd && TakeFilled() is { } isFinished)
            {
                return isFinished ? Outcome.Finished : Outcome.Sent;
            }

            var sent = socket.Send(writing.AsSpan(unsentStart, unsentEnd - unsentStart), SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock)
            {
                return Outcome.Full;
            }

            if (error != SocketError.Success)
            {
                throw new SocketException((int)error);
            }

            unsentStart += sent;
            Interlocked.Add(ref written, sent);
        }
    }

    /// <summary>
    /// Swaps the bytes added into the writer's buffer, and gives null; when there are none, gives whether the outbox
    /// is complete.
    /// </summary>
    private bool? TakeFilled()
    {
        lock (gate)
        {
            if (filled == 0)
            {
                return isComplete;
            }

            if (writing.Length > KeptCapacity)
            {
                writing = new byte[FirstCapacity];
            }

            (writing, filling, unsentStart, unsentEnd, filled) = (filling, writing, 0, filled, 0);
            return null;
        }
    }
}

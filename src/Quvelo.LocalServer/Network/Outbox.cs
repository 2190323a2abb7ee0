using System.Diagnostics;
using System.Net.Sockets;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// What waits to be written to one client. Frames are masked and appended to one buffer as they are sent, and the
/// writer takes the whole buffer for each send call, so that a busy park costs a call per burst, not per message.
/// </summary>
internal sealed class Outbox
{
    /// <summary>A buffer that grew past this in a burst is let go once it has been written.</summary>
    private const int KeptCapacity = 64 * 1024;

    private const int FirstCapacity = 4 * 1024;

    /// <summary>The least time between two sends to one client.</summary>
    private static readonly TimeSpan ShortestPause = TimeSpan.FromMilliseconds(1);

    private readonly object gate = new();
    private byte[] filling = new byte[FirstCapacity];
    private byte[] writing = new byte[FirstCapacity];
    private int filled;
    private long written;
    private bool isComplete;

    /// <summary>How many bytes have been added in all.</summary>
    public long Queued { get; private set; }

    /// <summary>How many bytes have been added and not yet written.</summary>
    public long Backlog => Queued - Interlocked.Read(ref written);

    /// <summary>Adds a message's frame; the mask runs on in the order of adding, so one thread adds at a time.</summary>
    public void Add(Message message, KeyStream? mask)
    {
        var length = WireFrame.LengthOf(message);
        lock (gate)
        {
            if (filled + length > filling.Length)
            {
                Array.Resize(ref filling, Math.Max(filling.Length * 2, filled + length));
            }

            WireFrame.Encode(message, mask, filling.AsSpan(filled));
            filled += length;
            Queued += length;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Adds nothing more; <see cref="WriteAll"/> returns once what there is has been written.</summary>
    public void Complete()
    {
        lock (gate)
        {
            isComplete = true;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Writes until the outbox is complete and empty. Only one thread writes.</summary>
    public void WriteAll(Socket socket)
    {
        var lastSend = 0L;
        while (TakeFilled(lastSend) is var length and > 0)
        {
            lastSend = Stopwatch.GetTimestamp();
            for (var sent = 0; sent < length;)
            {
                sent += socket.Send(writing.AsSpan(sent, length - sent));
            }

            Interlocked.Add(ref written, length);
            if (writing.Length > KeptCapacity)
            {
                writing = new byte[FirstCapacity];
            }
        }
    }

    /// <summary>Waits for bytes, and swaps them into the writer's buffer. 0 once complete and empty.</summary>
    private int TakeFilled(long lastSend)
    {
        // In a busy place a message comes every few hundred microseconds: those of the next moment go out together.
        if (Stopwatch.GetElapsedTime(lastSend) < ShortestPause)
        {
            Thread.Sleep(ShortestPause);
        }

        lock (gate)
        {
            while (filled == 0 && !isComplete)
            {
                Monitor.Wait(gate);
            }

            var length = filled;
            (writing, filling, filled) = (filling, writing, 0);
            return length;
        }
    }
}

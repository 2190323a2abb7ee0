using System.Net.Sockets;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// What waits to be written to one client. Frames are masked and appended to one buffer as they are sent, and the
/// <see cref="Postman"/> hands the whole buffer to the socket at a time, so that a busy park costs a send call per
/// burst, not per message, and no thread per client.
/// </summary>
internal sealed class Outbox(Socket socket, Action<Exception?> onDone)
{
    /// <summary>A buffer that grew past this in a burst is let go once it has been written.</summary>
    private const int KeptCapacity = 64 * 1024;

    private const int FirstCapacity = 4 * 1024;

    private readonly object gate = new();
    private byte[] filling = new byte[FirstCapacity];
    private byte[] writing = new byte[FirstCapacity];
    private int filled;
    private long written;
    private bool isComplete;
    private bool isDue;
    private bool isWriting;
    private int isDone;

    /// <summary>How many bytes have been added in all.</summary>
    public long Queued { get; private set; }

    /// <summary>How many bytes have been added and not yet written.</summary>
    public long Backlog => Queued - Interlocked.Read(ref written);

    /// <summary>Adds a message's frame; the mask runs on in the order of adding, so one thread adds at a time.</summary>
    public void Add(Message message, KeyStream? mask)
    {
        var length = WireFrame.LengthOf(message);
        bool isNowDue;
        lock (gate)
        {
            if (filled + length > filling.Length)
            {
                Array.Resize(ref filling, Math.Max(filling.Length * 2, filled + length));
            }

            WireFrame.Encode(message, mask, filling.AsSpan(filled));
            filled += length;
            Queued += length;
            isNowDue = MakeDue();
        }

        if (isNowDue)
        {
            Postman.Shared.Enlist(this);
        }
    }

    /// <summary>Adds nothing more, and is done once what there is has been written.</summary>
    public void Complete()
    {
        bool isDrained, isNowDue;
        lock (gate)
        {
            isComplete = true;
            isDrained = filled == 0 && !isWriting;
            isNowDue = MakeDue();
        }

        if (isDrained)
        {
            Finish(null);
        }
        else if (isNowDue)
        {
            Postman.Shared.Enlist(this);
        }
    }

    /// <summary>Starts writing what has been added, unless a write is under way. Only the postman calls this.</summary>
    public void Flush()
    {
        int length;
        lock (gate)
        {
            isDue = false;
            if (isWriting || filled == 0)
            {
                return;
            }

            length = filled;
            (writing, filling, filled, isWriting) = (filling, writing, 0, true);
        }

        Write(0, length);
    }

    private static bool IsSocketError(Exception e) => e is IOException or SocketException or ObjectDisposedException;

    // Most sends complete at once; one that must wait for a slow client goes on when the socket is ready.
    private void Write(int offset, int length)
    {
        try
        {
            while (offset < length)
            {
                var sending = socket.SendAsync(writing.AsMemory(offset, length - offset), SocketFlags.None);
                if (!sending.IsCompleted)
                {
                    sending.AsTask().ContinueWith(
                        sent =>
                        {
                            if (sent.Exception?.InnerException is { } failure)
                            {
                                Finish(failure);
                            }
                            else
                            {
                                Write(offset + sent.Result, length);
                            }
                        },
                        TaskScheduler.Default);
                    return;
                }

                offset += sending.GetAwaiter().GetResult();
            }
        }
        catch (Exception e) when (IsSocketError(e))
        {
            Finish(e);
            return;
        }

        Written(length);
    }

    private void Written(int length)
    {
        Interlocked.Add(ref written, length);
        if (writing.Length > KeptCapacity)
        {
            writing = new byte[FirstCapacity];
        }

        bool isDrained, isNowDue;
        lock (gate)
        {
            isWriting = false;
            isDrained = isComplete && filled == 0;
            isNowDue = filled > 0 && MakeDue();
        }

        if (isDrained)
        {
            Finish(null);
        }
        else if (isNowDue)
        {
            Postman.Shared.Enlist(this);
        }
    }

    /// <summary>Whether to tell the postman; not while a write is under way, nor when it knows already.</summary>
    private bool MakeDue()
    {
        if (isDue || isWriting)
        {
            return false;
        }

        isDue = true;
        return true;
    }

    private void Finish(Exception? failure)
    {
        if (Interlocked.Exchange(ref isDone, 1) == 0)
        {
            onDone(failure);
        }
    }
}

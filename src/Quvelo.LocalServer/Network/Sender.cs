using System.Diagnostics;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// Writes to all the clients on one thread. The game posts each frame once, in the order of its commits, for every
/// client that is to have it, and so does little under its lock; the sender masks the frames into the clients'
/// outboxes and sends each client whatever has gathered for it in one call. It never waits for a client: one whose
/// socket is full is tried again later, and holds up nobody.
/// </summary>
internal sealed class Sender
{
    /// <summary>
    /// The least time between two rounds of sending. In a busy place a message comes every few hundred microseconds:
    /// those of the next moment go out together.
    /// </summary>
    private static readonly TimeSpan ShortestPause = TimeSpan.FromMilliseconds(1);

    /// <summary>How long a client whose socket was full waits for another try when nothing else is sent.</summary>
    private static readonly TimeSpan FullSocketPause = TimeSpan.FromMilliseconds(10);

    private readonly object gate = new();
    private readonly List<ClientConnection> due = [];
    private List<ClientConnection> full = [];
    private List<ClientConnection> fullBefore = [];
    private Posts posted = new();
    private Posts taken = new();
    private bool hasNews;
    private bool isWaiting;
    private bool isStopped;

    public Sender() => new Thread(SendAll) { Name = "Server sender", IsBackground = true }.Start();

    private enum PostKind
    {
        /// <summary>A frame to be added to the client's outbox.</summary>
        Frame,

        /// <summary>A key that masks the frames after it.</summary>
        Key,

        /// <summary>The client hangs up once everything before it has been written.</summary>
        End,
    }

    /// <summary>Has a message written to a client, after everything posted before it.</summary>
    public void Post(ClientConnection client, Message message)
    {
        lock (gate)
        {
            posted.Add(client, message);
            Notify();
        }
    }

    /// <summary>Has the frames that are posted for a client after this masked with the key.</summary>
    public void PostKey(ClientConnection client, byte[] key)
    {
        lock (gate)
        {
            posted.Add(client, PostKind.Key, key);
            Notify();
        }
    }

    /// <summary>Has a client hung up once everything posted for it has been written.</summary>
    public void PostEnd(ClientConnection client)
    {
        lock (gate)
        {
            posted.Add(client, PostKind.End, []);
            Notify();
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            isStopped = true;
            Monitor.Pulse(gate);
        }
    }

    private void Notify()
    {
        hasNews = true;
        if (isWaiting)
        {
            isWaiting = false;
            Monitor.Pulse(gate);
        }
    }

    private void SendAll()
    {
        var lastRound = 0L;
        while (WaitForNews())
        {
            if (Stopwatch.GetElapsedTime(lastRound) < ShortestPause)
            {
                Thread.Sleep(ShortestPause);
            }

            lastRound = Stopwatch.GetTimestamp();
            lock (gate)
            {
                hasNews = false;
                (posted, taken) = (taken, posted);
            }

            Deliver(taken);
            (full, fullBefore) = (fullBefore, full);
            foreach (var client in fullBefore)
            {
                MarkDue(client);
            }

            fullBefore.Clear();
            foreach (var client in due)
            {
                client.IsDue = false;
                if (!client.Flush())
                {
                    full.Add(client);
                }
            }

            due.Clear();
        }
    }

    /// <summary>Waits for something to send; false once stopped.</summary>
    private bool WaitForNews()
    {
        lock (gate)
        {
            while (!hasNews && !isStopped)
            {
                isWaiting = true;
                if (full.Count == 0)
                {
                    Monitor.Wait(gate);
                }
                else if (!Monitor.Wait(gate, FullSocketPause))
                {
                    break;
                }
            }

            isWaiting = false;
            return !isStopped;
        }
    }

    private void Deliver(Posts posts)
    {
        foreach (var (client, kind, start, length) in posts.Entries)
        {
            var bytes = posts.Bytes.AsSpan(start, length);
            switch (kind)
            {
                case PostKind.Frame:
                    client.Outbox.Add(bytes);
                    break;
                case PostKind.Key:
                    client.Outbox.Mask = new KeyStream(bytes.ToArray());
                    break;
                case PostKind.End:
                    client.Outbox.Complete();
                    break;
            }

            MarkDue(client);
        }

        posts.Clear();
    }

    private void MarkDue(ClientConnection client)
    {
        if (!client.IsDue)
        {
            client.IsDue = true;
            due.Add(client);
        }
    }

    /// <summary>
    /// What the game has posted since the last round. A message that goes to many clients is stored once: a frame
    /// that is the same as the one before it is shared.
    /// </summary>
    private sealed class Posts
    {
        /// <summary>What grew past this in a burst is let go once it has been delivered.</summary>
        private const int KeptCapacity = 1024 * 1024;

        private const int FirstCapacity = 16 * 1024;

        private byte[] bytes = new byte[FirstCapacity];
        private int length;
        private int lastFrameStart = -1;

        public List<(ClientConnection Client, PostKind Kind, int Start, int Length)> Entries { get; } = [];

        public byte[] Bytes => bytes;

        public void Add(ClientConnection client, Message message)
        {
            var frameLength = WireFrame.LengthOf(message);
            var last = lastFrameStart < 0 ? default : bytes.AsSpan(lastFrameStart, length - lastFrameStart);
            if (last.Length == frameLength && last[0] == (byte)message.command
                && last[WireFrame.HeaderLength..].SequenceEqual(message.writer().Written))
            {
                Entries.Add((client, PostKind.Frame, lastFrameStart, frameLength));
                return;
            }

            lastFrameStart = length;
            WireFrame.Encode(message, mask: null, Reserve(frameLength));
            Entries.Add((client, PostKind.Frame, lastFrameStart, frameLength));
        }

        public void Add(ClientConnection client, PostKind kind, ReadOnlySpan<byte> data)
        {
            lastFrameStart = -1;
            var start = length;
            data.CopyTo(Reserve(data.Length));
            Entries.Add((client, kind, start, data.Length));
        }

        public void Clear()
        {
            (length, lastFrameStart) = (0, -1);
            Entries.Clear();
            if (bytes.Length > KeptCapacity)
            {
                bytes = new byte[FirstCapacity];
            }
        }

        private Span<byte> Reserve(int count)
        {
            if (length + count > bytes.Length)
            {
                Array.Resize(ref bytes, Math.Max(2 * bytes.Length, length + count));
            }

            length += count;
            return bytes.AsSpan(length - count, count);
        }
    }
}

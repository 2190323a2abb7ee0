/*
 * Joins a test to a blocking client through two in-memory buffers: pieces given by the test queue
 * up for Read, and what the client writes gathers until TakeWritten empties it. One lock guards
 * the shared state, and a reader without data waits on it until a piece, the end or the closing
 * wakes it. IsDigested then tells the test whether the client still has input to work through.
 */
namespace Quvelo.Tests.Driver;

/// <summary>The stream that a client under test takes for its socket.</summary>
internal sealed class ClientEnd : Stream
{
    private readonly object gate = new();
    private readonly Queue<ReadOnlyMemory<byte>> inbox = new();
    private readonly List<byte> outbox = [];
    private ReadOnlyMemory<byte> unread;
    private Thread? reader;
    private bool readerWaits;
    private bool ended;

    public bool IsClosed { get; private set; }

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// Whether the client has done with all that it was given: it waits for more, or has stopped reading.
    /// </summary>
    public bool IsDigested
    {
        get
        {
            lock (gate)
            {
                // After the end or a close, the reading thread must have finished; a stream closed
                // before any read counts as done, one merely ended does not.
                return ended || IsClosed ? reader?.IsAlive == false || (IsClosed && reader is null) : readerWaits;
            }
        }
    }

    public void Give(byte[] bytes) => Signal(() => inbox.Enqueue(bytes));

    /// <summary>Gives all the pieces at once, without allocating.</summary>
    public void Give(List<byte[]> pieces)
    {
        lock (gate)
        {
            foreach (var piece in pieces)
            {
                inbox.Enqueue(piece);
            }

            // Cleared here and not by the woken reader, or IsDigested would still hold until that
            // thread got to run. An empty list brings nothing, so it leaves the flag alone.
            readerWaits = pieces.Count == 0 && readerWaits;
            Monitor.PulseAll(gate);
        }
    }

    public void End() => Signal(() => ended = true);

    public byte[] TakeWritten()
    {
        lock (gate)
        {
            byte[] written = [.. outbox];
            outbox.Clear();
            return written;
        }
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        lock (gate)
        {
            reader = Thread.CurrentThread;
            // Queued pieces are handed out before the end counts; after them unread stays empty
            // and Read returns 0.
            while (unread.IsEmpty && !inbox.TryDequeue(out unread) && !ended && !IsClosed)
            {
                readerWaits = true;
                Monitor.Wait(gate);
            }

            ObjectDisposedException.ThrowIf(IsClosed, this);
            count = Math.Min(count, unread.Length);
            unread[..count].CopyTo(buffer.AsMemory(offset));
            // A read of 3 from a piece of 10 leaves 7 for the next call.
            unread = unread[count..];
            return count;
        }
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(IsClosed, this);
            outbox.AddRange(buffer.AsSpan(offset, count));
        }
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        Signal(() => IsClosed = true);
        base.Dispose(disposing);
    }

    private void Signal(Action change)
    {
        lock (gate)
        {
            change();
            readerWaits = false;
            Monitor.PulseAll(gate);
        }
    }
}

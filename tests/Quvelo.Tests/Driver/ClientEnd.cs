namespace Quvelo.Tests.Driver;

/// <summary>The stream that a client under test takes for its socket.</summary>
internal sealed class ClientEnd : Stream
{
    private readonly object _gate = new();
    private readonly Queue<ReadOnlyMemory<byte>> _inbox = new();
    private readonly List<byte> _outbox = [];
    private ReadOnlyMemory<byte> _unread;
    private Thread? _reader;
    private bool _readerWaits;
    private bool _ended;

    public bool IsClosed { get; private set; }

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    /// <summary>Whether the client has done with all that it was given: it waits for more, or has stopped reading.</summary>
    public bool IsDigested
    {
        get
        {
            lock (_gate)
            {
                return _ended || IsClosed ? _reader?.IsAlive == false || (IsClosed && _reader is null) : _readerWaits;
            }
        }
    }

    public void Give(byte[] bytes) => Signal(() => _inbox.Enqueue(bytes));

    public void End() => Signal(() => _ended = true);

    public byte[] TakeWritten()
    {
        lock (_gate)
        {
            byte[] written = [.. _outbox];
            _outbox.Clear();
            return written;
        }
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        lock (_gate)
        {
            _reader = Thread.CurrentThread;
            while (_unread.IsEmpty && !_inbox.TryDequeue(out _unread) && !_ended && !IsClosed)
            {
                _readerWaits = true;
                Monitor.Wait(_gate);
            }

            ObjectDisposedException.ThrowIf(IsClosed, this);
            count = Math.Min(count, _unread.Length);
            _unread[..count].CopyTo(buffer.AsMemory(offset));
            _unread = _unread[count..];
            return count;
        }
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(IsClosed, this);
            _outbox.AddRange(buffer.AsSpan(offset, count));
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
        lock (_gate)
        {
            change();
            _readerWaits = false;
            Monitor.PulseAll(_gate);
        }
    }
}

namespace Quvelo.Client.Network.Connection;

/// <summary>
/// The collector's side of the socket, which notes when each frame begins: once a frame's first byte has come, the
/// rest must follow within <see cref="Allowed"/>, or the connection counts as lost. A server may keep quiet between
/// frames for as long as it likes, but one that stops part way through a frame would otherwise leave the game waiting
/// for ever while the player walks on alone. The main thread asks <see cref="IsOverdue"/> once a tick, so that the
/// watch takes no timer and no thread of its own.
/// </summary>
internal sealed class FrameDeadline(Stream source, TimeProvider time) : Stream
{
    /// <summary>A whole frame of 64 KB in this time is a link slower than 3.3 KB a second: no link a game runs on.</summary>
    public static readonly TimeSpan Allowed = TimeSpan.FromSeconds(20);

    /// <summary>When the frame that is coming began, by the clock given; zero between frames.</summary>
    private long frameStart;

    /// <summary>A frame has been coming for longer than it may.</summary>
    public bool IsOverdue => Interlocked.Read(ref frameStart) is var start and not 0
        && time.GetElapsedTime(start) > Allowed;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>The frame that was being read is whole; the next may take its time to begin.</summary>
    public void FrameEnded() => Interlocked.Exchange(ref frameStart, 0);

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var read = source.Read(buffer);
        if (read > 0 && Interlocked.Read(ref frameStart) == 0)
        {
            // A clock's timestamps are never zero once it has run a moment, so zero can stand for "no frame".
            Interlocked.Exchange(ref frameStart, Math.Max(1, time.GetTimestamp()));
        }

        return read;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}

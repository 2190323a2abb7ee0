namespace Quvelo.Sdl.Hosting;

/// <summary>Says when to tick and when to paint.</summary>
public sealed class FramePacer(TimeProvider time)
{
    private const int MaxCatchUpTicks = 4;
    private static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1.0 / IGame.TicksPerSecond);
    private static readonly TimeSpan PaintInterval = TickInterval / 3;

    private readonly long _start = time.GetTimestamp();
    private TimeSpan _nextTick;
    private TimeSpan _nextPaint;

    private TimeSpan Now => time.GetElapsedTime(_start);

    /// <summary>How many ticks are due. After a stall most of the lost time is given up.</summary>
    public int TakeTicks() => (int)Math.Min(Take(ref _nextTick, TickInterval), MaxCatchUpTicks);

    public bool TakePaint() => Take(ref _nextPaint, PaintInterval) > 0;

    public TimeSpan TimeToSleep(bool painting)
    {
        var left = (painting && _nextPaint < _nextTick ? _nextPaint : _nextTick) - Now;

        // Sleeping rounds down to whole milliseconds, which would leave the rest to be spun away.
        return TimeSpan.FromMilliseconds(Math.Max(Math.Ceiling(left.TotalMilliseconds), 0));
    }

    private long Take(ref TimeSpan next, TimeSpan interval)
    {
        var late = Now - next;
        var due = late < TimeSpan.Zero ? 0 : late.Ticks / interval.Ticks + 1;
        next += TimeSpan.FromTicks(interval.Ticks * due);
        return due;
    }
}

namespace Quvelo.Sdl.Hosting;

/// <summary>Says when to tick and when to paint.</summary>
public sealed class FramePacer(TimeProvider time)
{
    private const int PaintsPerSecond = 60;
    private const int MaxCatchUpTicks = 4;

    private readonly long _start = time.GetTimestamp();
    private long _ticks;
    private long _paints;

    private TimeSpan Now => time.GetElapsedTime(_start);

    /// <summary>How many ticks are due. After a stall most of the lost time is given up.</summary>
    public int TakeTicks() => (int)Math.Min(Take(ref _ticks, IGame.TicksPerSecond), MaxCatchUpTicks);

    public bool TakePaint() => Take(ref _paints, PaintsPerSecond) > 0;

    public TimeSpan TimeToSleep(bool painting)
    {
        var next = painting ? _paints * 1000.0 / PaintsPerSecond : _ticks * 1000.0 / IGame.TicksPerSecond;

        // Sleeping rounds down to whole milliseconds, which would leave the rest to be spun away.
        return TimeSpan.FromMilliseconds(Math.Max(Math.Ceiling(next - Now.TotalMilliseconds), 0));
    }

    private long Take(ref long taken, int perSecond)
    {
        var due = Now.Ticks * perSecond / TimeSpan.TicksPerSecond + 1 - taken;
        taken += due;
        return due;
    }
}

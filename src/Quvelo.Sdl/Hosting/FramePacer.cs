namespace Quvelo.Sdl.Hosting;

/// <summary>Says when to tick and when to paint.</summary>
public sealed class FramePacer(TimeProvider time)
{
    private const int PaintsPerSecond = 60;
    private const int MaxCatchUpTicks = 4;

    private readonly long start = time.GetTimestamp();
    private long ticks;
    private long paints;

    private TimeSpan Now => time.GetElapsedTime(start);

    /// <summary>How many ticks are due. After a stall most of the lost time is given up.</summary>
    public int TakeTicks() => (int)Math.Min(Take(ref ticks, IGame.TicksPerSecond), MaxCatchUpTicks);

    public bool TakePaint() => Take(ref paints, PaintsPerSecond) > 0;

    public TimeSpan TimeToSleep(bool painting)
    {
        var next = painting ? paints * 1000.0 / PaintsPerSecond : ticks * 1000.0 / IGame.TicksPerSecond;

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

using System.Diagnostics;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>
/// What a scene costs the client: the median time of a frame, against that of the <see cref="Yardstick"/> drawn
/// between its frames, the mean bytes of one, and the share of ticks whose frames allocated anything at all.
/// </summary>
/// <param name="Milliseconds">For reading the tick's messages, the tick and its first paint.</param>
/// <param name="Yardsticks">
/// The median time of a frame in the quickest stretch of the run, in frames of the yardstick drawn in that stretch.
/// </param>
/// <param name="Bytes">
/// Allocated by a frame on every thread of the process, while only the client works: its share of the messages
/// read, the tick and the requests sent, and a paint.
/// </param>
/// <param name="Allocating">The share of ticks in which anything was allocated.</param>
internal sealed record FrameCost(double Milliseconds, double Bytes, double Allocating = 0, double Yardsticks = 0)
{
    public const int PaintsPerTick = 3;
    private const int WarmUpTicks = 600;
    private const int MeasuredTicks = 600;
    private const int Stretches = 4;

    /// <summary>
    /// The scenes and the yardstick take turns, tick by tick, so that whatever else the machine does hits them all
    /// alike. Each tick the server runs first; what it says waits on the wire until the client's part of the frame is
    /// measured.
    /// </summary>
    public static FrameCost[] Measure(params Scene[] scenes)
    {
        using var yardstick = new Yardstick();
        foreach (var scene in scenes)
        {
            scene.Player.Wire.Delays = true;
        }

        // What earlier measures left behind is finalised now, and not on the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var samples = scenes.Select(_ => new List<FrameCost>()).ToArray();
        var yardsticks = new List<double>(WarmUpTicks + MeasuredTicks);
        for (var tick = 0; tick < WarmUpTicks + MeasuredTicks; tick++)
        {
            yardsticks.Add(yardstick.Draw());
            foreach (var (scene, taken) in scenes.Zip(samples))
            {
                scene.EachTick?.Invoke();
                scene.Player.Town.TickServer();
                scene.Player.Wire.Clear();
                taken.Add(Sample(scene.Player));
            }
        }

        foreach (var scene in scenes)
        {
            scene.Player.Wire.Delays = false;
            scene.Player.Town.Tick();
        }

        var steadyYardsticks = yardsticks[WarmUpTicks..];
        return [.. samples.Select(taken => Summary(taken[WarmUpTicks..], steadyYardsticks))];
    }

    /// <param name="report">Where the figures go.</param>
    /// <param name="scene">What the scene is called.</param>
    /// <param name="mostYardsticks">How many frames of the yardstick a frame of the scene may take.</param>
    public void WriteTo(Report report, string scene, double mostYardsticks)
    {
        Report.Heading(
            $"{scene}: {Milliseconds:F2} ms for a tick's messages, the tick and a paint; {Bytes:F1} bytes a frame, on every thread");
        report.AtMost("a frame, in frames of the yardstick drawn between", Yardsticks, mostYardsticks);

        // A steady frame allocates nothing; only one that shows something for the first time may.
        report.AtMost("ticks whose frames allocated, on every thread, in 100", Allocating * 100, 1);
    }

    // A busy machine slows a stretch of frames now and then, and never speeds one up: the scene's own cost is that of
    // its quickest stretch, against the yardstick drawn in the same stretch.
    private static FrameCost Summary(List<FrameCost> steady, List<double> yardsticks)
    {
        var stretch = steady.Count / Stretches;
        var quickest = Enumerable.Range(0, Stretches).Min(i =>
            steady.GetRange(i * stretch, stretch).Median(sample => sample.Milliseconds)
            / yardsticks.GetRange(i * stretch, stretch).Median(time => time));
        return new FrameCost(
            steady.Median(sample => sample.Milliseconds),
            steady.Average(sample => sample.Bytes),
            (double)steady.Count(sample => sample.Bytes > 0) / steady.Count,
            quickest);
    }

    private static FrameCost Sample(Player player)
    {
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        player.Wire.Deliver();
        while (!player.Wire.IsDigested)
        {
            Thread.SpinWait(20);
        }

        player.Host.Tick();
        player.Paint();
        var time = Stopwatch.GetElapsedTime(start);
        for (var paint = 1; paint < PaintsPerTick; paint++)
        {
            player.Paint();
        }

        while (player.HasUnsent)
        {
            Thread.SpinWait(20);
        }

        var bytes = (double)(GC.GetTotalAllocatedBytes(precise: true) - allocated) / PaintsPerTick;
        return new FrameCost(time.TotalMilliseconds, bytes);
    }
}

/// <summary>A player on a busy screen, and what happens there before each tick of the server.</summary>
internal sealed record Scene(Player Player, Action? EachTick = null);

using System.Diagnostics;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>What a scene costs the game's thread, as medians of times and means of bytes.</summary>
/// <param name="Game">Milliseconds for the received messages, a tick and a paint.</param>
/// <param name="Replay">Milliseconds for that paint's draw calls alone.</param>
/// <param name="Calls">How many draw calls a paint makes.</param>
/// <param name="Bytes">Allocated by a frame: a paint, and its share of the ticks and messages.</param>
internal sealed record FrameCost(double Game, double Replay, int Calls, double Bytes)
{
    private const int PaintsPerTick = 3;
    private const int WarmUpTicks = 600;
    private const int MeasuredTicks = 600;

    /// <summary>Game and replay take turns, frame by frame, so that whatever else the machine does hits both.</summary>
    public static FrameCost Measure(Player player, Action? eachTick = null)
    {
        var samples = new List<FrameCost>();
        for (var tick = 0; tick < WarmUpTicks + MeasuredTicks; tick++)
        {
            eachTick?.Invoke();
            player.Town.TickServer();
            player.Wire.Clear();
            samples.Add(Sample(player));
        }

        player.Town.Tick();
        var steady = samples[WarmUpTicks..];
        return new FrameCost(
            steady.Median(sample => sample.Game),
            steady.Median(sample => sample.Replay),
            steady[^1].Calls,
            steady.Average(sample => sample.Bytes));
    }

    public void WriteTo(Report report, string scene)
    {
        Report.Heading($"{scene}: {Calls} draw calls, {Game:F2} ms a tick and paint, {Replay:F2} ms replayed");
        report.AtMost("tick and paint / bare draw calls", Game / Replay, 2);
        report.AtMost("bytes allocated a frame", Bytes, 100);
    }

    private static FrameCost Sample(Player player)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        player.Host.Tick();
        player.Paint();
        var game = Stopwatch.GetElapsedTime(start);
        for (var paint = 1; paint < PaintsPerTick; paint++)
        {
            player.Paint();
        }

        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / PaintsPerTick;

        player.RecordFrame();
        var (calls, renderer) = (player.Frame, player.Surface.Renderer);
        start = Stopwatch.GetTimestamp();
        renderer.BeginFrame();
        for (var i = 0; i < calls.Count; i++)
        {
            calls[i].Replay(renderer);
        }

        renderer.EndFrame();
        var replay = Stopwatch.GetElapsedTime(start);
        return new FrameCost(game.TotalMilliseconds, replay.TotalMilliseconds, calls.Count, bytes);
    }
}

using System.Diagnostics;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>
/// What a window costs while its player stands in a park and the residents stroll about: a second of the game at
/// a time, with its 20 ticks and 60 paints, painted as before (every frame cleared and drawn whole) and as now,
/// second about, in one run.
/// </summary>
internal static class Idling
{
    private const int PaintsPerTick = 3;
    private const int WarmUpSeconds = 4;
    private const int MeasuredSeconds = 30;

    public static void Measure(Report report)
    {
        using var town = LocalTown.Start();
        var player = town.NewPlayer().Visit("Công viên").Wait(5);
        var renderer = player.Surface.Renderer;
        var (before, now) = (TimeSpan.Zero, TimeSpan.Zero);
        var (frames, unchanged) = (0L, renderer.UnchangedFrames);
        for (var second = 0; second < WarmUpSeconds + MeasuredSeconds; second++)
        {
            var paintsWhole = second % 2 == 0;
            var spent = TimeSpan.Zero;
            for (var tick = 0; tick < IGame.TicksPerSecond; tick++)
            {
                town.TickServer();
                var start = Stopwatch.GetTimestamp();
                player.Host.Tick();
                for (var paint = 0; paint < PaintsPerTick; paint++)
                {
                    if (paintsWhole)
                    {
                        renderer.Invalidate();
                    }

                    player.Paint();
                }

                spent += Stopwatch.GetElapsedTime(start);
            }

            if (second < WarmUpSeconds)
            {
                unchanged = renderer.UnchangedFrames;
                continue;
            }

            (before, now) = paintsWhole ? (before + spent, now) : (before, now + spent);
            frames += paintsWhole ? 0 : IGame.TicksPerSecond * PaintsPerTick;
        }

        var share = (double)(renderer.UnchangedFrames - unchanged) / frames;
        Report.Heading(
            $"Idling in a park: {now.TotalMilliseconds / (MeasuredSeconds / 2):F1} ms of work a second, {before.TotalMilliseconds / (MeasuredSeconds / 2):F1} ms when every frame is drawn whole; {share:P0} of the frames were as shown");
        report.AtMost("work a second / when every frame is drawn whole", now / before, 0.5);
    }
}

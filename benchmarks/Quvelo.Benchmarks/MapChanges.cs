using System.Diagnostics;
using System.Runtime.InteropServices;
using Quvelo.Client.Network.Requests;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>Does going from map to map leave anything behind?</summary>
internal static class MapChanges
{
    private const int PaintsPerMap = 10;
    private const int Settled = 500;
    private const int Many = 1000;

    // Long enough for the renderer to let go of what is no longer drawn: a minute and a little more.
    private const int PaintsToSettle = 3700;
    private const int Readings = 5;
    private const int PaintsBetweenReadings = 60;
    private const double Megabyte = 1 << 20;

    // Ten rooms, so that the 500th change and the 1000th end on the same map.
    private static readonly int[] Rooms = [9, 23, 13, 17, 11, 0, 1, 2, 3, 4];

    public static void Measure(Report report)
    {
        using var town = LocalTown.Start();
        var player = town.NewPlayer().Visit("Công viên");

        // Only the game's memory counts, not what the test's wire and logs keep of its traffic.
        player.Wire.Transcript.IsRecording = false;
        // By the 500th change every map has been seen fifty times, and what memory holds has settled.
        var early = AfterChanges(player, Settled);
        var late = AfterChanges(player, Many - Settled);

        Report.Heading($"Map changes: after {Settled} {early}; after {Many} {late}");
        report.AtMost($"managed memory after {Many} / after {Settled}", late.Managed / early.Managed, 1.1);
        report.AtMost($"process memory after {Many} / after {Settled}", late.Process / early.Process, 1.1);
        report.AtMost($"textures after {Many} / after {Settled}", (double)late.Textures / early.Textures, 1.1);
        report.AtMost("megabytes of the process, local server included", late.Process, 250);
    }

    private static Usage AfterChanges(Player player, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var room = Rooms[i % Rooms.Length];
            player.Inside(() => ParkService.gI().doJoinPark(room, -1));
            player.Arrives(room).Wire.Clear();
            Watch(player, PaintsPerMap);
        }

        Watch(player, PaintsToSettle);
        player.Log.Forget();
        player.Town.ServerLog.Forget();

        // What a tick has just made and is about to drop comes and goes, so the level is the least of a few seconds.
        var readings = Enumerable.Range(0, Readings).Select(_ =>
        {
            Watch(player, PaintsBetweenReadings);
            return Measure(player);
        }).ToArray();
        return new Usage(readings.Min(usage => usage.Managed), readings.Min(usage => usage.Process), readings[^1].Textures);
    }

    private static Usage Measure(Player player)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
        {
            // The C library keeps what has been freed for later, and would count it as the process's.
            _ = malloc_trim(0);
        }

        using var process = Process.GetCurrentProcess();
        return new Usage(
            // What survived the full collection: the objects alive, whatever the heap's gaps.
            GC.GetGCMemoryInfo(GCKind.FullBlocking).PromotedBytes / Megabyte,
            process.WorkingSet64 / Megabyte,
            player.Surface.Renderer.TextureCount);
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);

    private static void Watch(Player player, int paints)
    {
        // Three paints a tick, as in the window.
        for (var i = 0; i < paints; i++)
        {
            if (i % 3 == 0)
            {
                player.Town.Tick();
            }

            player.Paint();
        }
    }

    private sealed record Usage(double Managed, double Process, int Textures)
    {
        public override string ToString() => $"{Process:F0} MB ({Managed:F1} managed), {Textures} textures";
    }
}

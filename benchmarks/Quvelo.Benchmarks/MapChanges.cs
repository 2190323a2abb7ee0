using System.Diagnostics;
using Quvelo.Client.Network.Requests;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>Does going from map to map leave anything behind?</summary>
internal static class MapChanges
{
    private const int PaintsPerMap = 40;

    // Long enough for the renderer to let go of what is no longer drawn.
    private const int PaintsToSettle = 700;
    private const double Megabyte = 1 << 20;

    // Ten rooms, so that the 20th change and the 200th end on the same map.
    private static readonly int[] Rooms = [9, 23, 13, 17, 11, 0, 1, 2, 3, 4];

    public static void Measure(Report report)
    {
        using var town = LocalTown.Start();
        var player = town.NewPlayer().Visit("Công viên");
        var early = AfterChanges(player, 20);
        var late = AfterChanges(player, 180);

        Report.Heading($"Map changes: after 20 {early}; after 200 {late}");
        report.AtMost("managed memory after 200 / after 20", late.Managed / early.Managed, 1.1);
        report.AtMost("process memory after 200 / after 20", late.Process / early.Process, 1.1);
        report.AtMost("textures after 200 / after 20", (double)late.Textures / early.Textures, 1.1);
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

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return new Usage(
            GC.GetTotalMemory(forceFullCollection: false) / Megabyte,
            process.WorkingSet64 / Megabyte,
            player.Surface.Renderer.TextureCount);
    }

    private static void Watch(Player player, int paints)
    {
        for (var i = 0; i < paints; i++)
        {
            player.Town.Tick();
            player.Paint();
        }
    }

    private sealed record Usage(double Managed, double Process, int Textures)
    {
        public override string ToString() => $"{Process:F0} MB ({Managed:F1} managed), {Textures} textures";
    }
}

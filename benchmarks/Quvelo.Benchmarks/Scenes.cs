using Quvelo.LocalServer.Farm.State;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.Farm;
using Quvelo.Tests.Journeys.Portal;

namespace Quvelo.Benchmarks;

/// <summary>The game's busiest screens.</summary>
internal static class Scenes
{
    // How many frames of the yardstick a frame of each scene may take: half as much again as it does at worst, so that
    // a frame twice as slow fails. The table's frame is short, and what else the machine does swings it most: from
    // 0.32 to 0.57 on the machines it has run on.
    private const double FarmGoal = 1.35;
    private const double TableGoal = 0.75;

    private static readonly int[] ParkSizes = [25, 50, 100, 200];

    private static readonly double[] ParkGoals = [2.2, 3, 4.7, 7.7];

    public static void MeasurePark(Report report)
    {
        var towns = ParkSizes.Select(_ => LocalTown.Start()).ToArray();
        try
        {
            var costs = FrameCost.Measure([.. towns.Zip(ParkSizes, Crowded)]);
            foreach (var (size, cost, goal) in ParkSizes.Zip(costs, ParkGoals))
            {
                cost.WriteTo(report, $"A park of {size}", goal);
            }

            // What one more person costs, in a small park and in a crowded one: over spans of 75 and 100 people, so
            // that the difference of two frames is many times what the machine's noise can make of it.
            var (few, many, most) = (costs[0], costs[2], costs[3]);
            var ofFew = (many.Yardsticks - few.Yardsticks) / (ParkSizes[2] - ParkSizes[0]);
            var ofMany = (most.Yardsticks - many.Yardsticks) / (ParkSizes[3] - ParkSizes[2]);
            var microseconds = 1000 * (most.Milliseconds - few.Milliseconds) / (ParkSizes[3] - ParkSizes[0]);
            Report.Heading(
                $"One more person: {microseconds:F1} µs from 25 to 200; in thousandths of a frame of the yardstick, "
                + $"{ofFew * 1000:F1} from 25 to 100 and {ofMany * 1000:F1} from 100 to 200");

            // Somebody more on the map is somebody more to draw and to move.
            report.AtLeast("one more of 25 to 100, in thousandths of a frame of the yardstick", ofFew * 1000, 5);

            // A steady cost shows as about 1 (0.86 to 0.92 where it was measured, as the small parks pay a little more
            // for each), however busy the machine; one that grows with the crowd, such as each person's work with
            // everyone else, shows as more, up to 300 / 125 = 2.4 when it is all there is.
            report.Between("one more of 100 to 200 / one more of 25 to 100", ofMany / ofFew, 0.75, 1.1);
        }
        finally
        {
            Array.ForEach(towns, town => town.Dispose());
        }
    }

    public static void MeasureFarm(Report report)
    {
        using var town = Farmer.QuietTown();
        var farmer = town.NewPlayer().WhoseFarm(Fill).GoesHome();
        FrameCost.Measure(new Scene(farmer.Screenshot("benchmark-farm")))[0].WriteTo(report, "A full farm", FarmGoal);
    }

    public static void MeasureTable(Report report)
    {
        using var town = LocalTown.Start(seed: 2);
        var (owner, guest) = town.SitDownTogether(MenuEntry.TienLen, withResidents: true);
        owner.Holds(13).Screenshot("benchmark-table");
        FrameCost.Measure(new Scene(owner, guest.Host.Tick))[0].WriteTo(report, "A card table", TableGoal);
    }

    /// <summary>A player in a park, with so many people walking and talking around.</summary>
    public static Scene Crowded(LocalTown town, int size)
    {
        var watcher = town.NewPlayer().Visit("Công viên").Wait(5);
        var crowd = town.Server.Run(game => new Crowd(game, watcher.Id, watcher.Position.X, size));
        town.Wait(2);
        watcher.Screenshot($"benchmark-park-{size}");
        return new Scene(watcher, () => town.Server.Run(_ => crowd.Tick()));
    }

    public static void Fill(FarmState farm)
    {
        const int CropKinds = 8;
        int[] herd = [Farmer.Cow, Farmer.Pig, Farmer.Sheep, Farmer.Puppy];
        int[] flock = [Farmer.Hen, Farmer.Duck, Farmer.Carp];
        farm.Plots.Clear();
        farm.Plots.AddRange(Enumerable.Range(0, FarmState.MostPlots)
            .Select(i => new Plot { Plant = new Plant(i % CropKinds) { Age = i * 3 } }));
        farm.Animals.AddRange(herd.Concat(Enumerable.Repeat(flock, 4).SelectMany(kinds => kinds))
            .Select(species => new Beast(species) { Age = 1000 }));
    }
}

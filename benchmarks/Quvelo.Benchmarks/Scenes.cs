using Quvelo.LocalServer.Farm.State;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.Farm;
using Quvelo.Tests.Journeys.Portal;

namespace Quvelo.Benchmarks;

/// <summary>The game's busiest screens.</summary>
internal static class Scenes
{
    private static readonly int[] ParkSizes = [25, 50, 100, 200];

    public static void MeasurePark(Report report)
    {
        var towns = ParkSizes.Select(_ => LocalTown.Start()).ToArray();
        try
        {
            var costs = FrameCost.Measure([.. towns.Zip(ParkSizes, Crowded)]);
            foreach (var (size, cost) in ParkSizes.Zip(costs))
            {
                cost.WriteTo(report, $"A park of {size}");
            }

            // What one more person costs, in a crowded park and in a small one.
            var (few, some, many, most) = (costs[0], costs[1], costs[2], costs[3]);
            var (ofFew, ofMany) = ((some.Milliseconds - few.Milliseconds) / 25, (most.Milliseconds - many.Milliseconds) / 100);
            Report.Heading($"One more person: {ofFew * 1000:F1} µs from 25 to 50, {ofMany * 1000:F1} µs from 100 to 200");
            // A cost that grows with the crowd shows as 4 (for each person's work with everyone else) or more;
            // a steady one as 1, give or take what the machine does meanwhile.
            report.AtMost("one more of 100 to 200 / one more of 25 to 50", ofMany / ofFew, 1.25);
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
        FrameCost.Measure(new Scene(farmer.Screenshot("benchmark-farm")))[0].WriteTo(report, "A full farm");
    }

    public static void MeasureTable(Report report)
    {
        using var town = LocalTown.Start(seed: 2);
        var (owner, guest) = town.SitDownTogether(MenuEntry.TienLen, withResidents: true);
        owner.Holds(13).Screenshot("benchmark-table");
        FrameCost.Measure(new Scene(owner, guest.Host.Tick))[0].WriteTo(report, "A card table");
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

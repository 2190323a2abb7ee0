using Quvelo.LocalServer.Farm.State;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.Farm;
using Quvelo.Tests.Journeys.Portal;

namespace Quvelo.Benchmarks;

/// <summary>The game's busiest screens.</summary>
internal static class Scenes
{
    public static void MeasurePark(Report report)
    {
        var (few, some, many) = (ParkOf(25), ParkOf(50), ParkOf(100));
        few.WriteTo(report, "A park of 25");
        some.WriteTo(report, "A park of 50");
        many.WriteTo(report, "A park of 100");

        var (perPersonOfFew, perPersonOfMany) = (few.Game / 25, many.Game / 100);
        report.AtMost("cost of one of 100 / cost of one of 25", perPersonOfMany / perPersonOfFew, 1);
    }

    public static void MeasureFarm(Report report)
    {
        using var town = Farmer.QuietTown();
        var farmer = town.NewPlayer().WhoseFarm(Fill).GoesHome();
        FrameCost.Measure(farmer.Screenshot("benchmark-farm")).WriteTo(report, "A full farm");
    }

    public static void MeasureTable(Report report)
    {
        using var town = LocalTown.Start(seed: 2);
        var (owner, guest) = town.SitDownTogether(MenuEntry.TienLen, withResidents: true);
        owner.Holds(13).Screenshot("benchmark-table");
        FrameCost.Measure(owner, guest.Host.Tick).WriteTo(report, "A card table");
    }

    private static FrameCost ParkOf(int size)
    {
        using var town = LocalTown.Start();
        var watcher = town.NewPlayer().Visit("Công viên").Wait(5);
        var crowd = town.Server.Run(game => new Crowd(game, watcher.Id, watcher.Position.X, size));
        var cost = FrameCost.Measure(watcher, () => town.Server.Run(_ => crowd.Tick()));
        watcher.Screenshot($"benchmark-park-{size}");
        return cost;
    }

    private static void Fill(FarmState farm)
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

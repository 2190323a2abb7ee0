using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>Nobody plays the residents' farms, so one is planted and stocked afresh whenever a friend calls.</summary>
public static class ResidentFarms
{
    private const int PlotsPerColumn = 4;

    /// <summary>Residents have come as far at farming as their own level suggests, and stay there.</summary>
    public static int ExperienceOf(Character resident) => resident.Experience / 10;

    public static void Tend(FarmState farm, FarmRules rules)
    {
        // The same resident always keeps the same kind of farm.
        var random = new Random(farm.Owner);
        farm.Plots.Clear();
        for (var columns = random.Next(4, 10); columns > 0; columns--)
        {
            var crop = random.Pick(rules.Crops);
            var age = crop.RipeAt * random.Next(2, 7) / 5;
            farm.Plots.AddRange(Enumerable.Range(0, PlotsPerColumn).Select(_ => new Plot
            {
                Plant = new Plant(crop.Id) { Age = age, HasWeeds = random.Next(8) == 0 },
            }));
        }

        farm.Animals.Clear();
        farm.Animals.AddRange(rules.Species.Where(_ => random.Next(4) > 0).Select(species =>
            new Beast(species.Id) { Age = random.Next(2 * species.GrownAt), Fullness = Beast.FedMinutes }));
        farm.Tree.Level = random.Next(FruitTree.HighestLevel) + 1;
    }
}

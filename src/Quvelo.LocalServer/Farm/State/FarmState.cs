using Quvelo.LocalServer.Farm.Rules;

namespace Quvelo.LocalServer.Farm.State;

/// <summary>One player's whole farm.</summary>
public sealed class FarmState
{
    private static Texts Text => Texts.Load("farm-texts.json");

    public const int MostPlots = 48;

    /// <summary>By then everything has ripened, gone hungry and filled up, so more time would change nothing.</summary>
    private const int LongestCatchUp = 24 * 60;

    private const int ExperiencePerLevel = 100;
    private const int RoomPerWarehouseLevel = 2000;

    public int Owner { get; init; }

    /// <summary>The moment up to which the farm has grown.</summary>
    public DateTimeOffset GrownUntil { get; set; }

    /// <summary>The farm account, in xu.</summary>
    public int Money { get; set; }

    public int Experience { get; set; }

    public List<Plot> Plots { get; init; } = [];

    /// <summary>Clients name an animal by its index, so a sold one leaves a gap.</summary>
    public List<Beast?> Animals { get; init; } = [];

    public int BarnColumns { get; set; }

    public int PondColumns { get; set; }

    public int WarehouseLevel { get; set; } = 1;

    public FruitTree Tree { get; init; } = new();

    public Dish? Dish { get; set; }

    public Stock Seeds { get; init; } = [];

    public Stock Supplies { get; init; } = [];

    /// <summary>Crops, the animals' products and processed products.</summary>
    public Stock Goods { get; init; } = [];

    public int Level => 1 + Experience / ExperiencePerLevel;

    public int LevelPercent => Experience % ExperiencePerLevel * 100 / ExperiencePerLevel;

    public int Capacity => WarehouseLevel * RoomPerWarehouseLevel;

    public bool IsWarehouseFull => Goods.Values.Sum() >= Capacity;

    public Plot PlotAt(int index) => Require.Found(Plots.ElementAtOrDefault(index), Text["noSuchCell"]);

    public Beast AnimalAt(int index) => Require.Found(Animals.ElementAtOrDefault(index), Text["noSuchAnimal"]);

    public int RoomIn(Habitat home) => home switch
    {
        Habitat.Barn => 3 + BarnColumns,
        Habitat.Pond => 4 + 2 * PondColumns,
        Habitat.Kennel => 1,
        _ => 10,
    };

    public void Earn(int amount) => Money = int.CreateSaturating((long)Money + amount);

    public void Spend(int price)
    {
        Require.That(Money >= price, Text["farmAccountShort"]);
        Money -= price;
    }

    /// <summary>Plays out the whole farm minutes that have passed.</summary>
    public void GrowUntil(DateTimeOffset now, TimeSpan minute, FarmRules rules, Random random)
    {
        var minutes = Math.Max(0, (now - GrownUntil).Ticks / minute.Ticks);
        GrownUntil += TimeSpan.FromTicks(minute.Ticks * minutes);
        for (var i = Math.Min(minutes, LongestCatchUp); i > 0; i--)
        {
            Plots.ForEach(plot => plot.Plant?.Grow(rules.CropOf(plot.Plant.Crop), random));
            Animals.ForEach(animal => animal?.Live(rules.SpeciesOf(animal.Species), random));
            Tree.Grow();
        }
    }
}

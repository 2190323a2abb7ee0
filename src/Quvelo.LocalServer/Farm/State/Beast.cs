using Quvelo.LocalServer.Farm.Rules;

namespace Quvelo.LocalServer.Farm.State;

/// <summary>One animal. Hunger and disease wear its health down and stop its yield, but it never dies.</summary>
public sealed record Beast(int Species)
{
    public const int FedMinutes = 150;

    private const int MinutesBetweenDiseases = 1500;
    private const int LowestHealth = 10;
    private const int MostProducts = 20;

    public int Age { get; set; }

    public int Health { get; set; } = 100;

    /// <summary>The minutes until it is hungry; it comes from the shop hungry.</summary>
    public int Fullness { get; set; }

    public bool HasFlu { get; set; }

    public bool HasDiarrhoea { get; set; }

    public int MinutesSinceYield { get; set; }

    public int Products { get; set; }

    public bool IsHungry => Fullness == 0;

    /// <summary>Lets one farm minute pass.</summary>
    public void Live(Species species, Random random)
    {
        Age++;
        Fullness = Math.Max(0, Fullness - 1);
        if (species.Home != Habitat.Pond)
        {
            HasFlu |= random.Next(MinutesBetweenDiseases) == 0;
            HasDiarrhoea |= random.Next(MinutesBetweenDiseases) == 0;
        }

        var isAiling = IsHungry || HasFlu || HasDiarrhoea;
        if (Age % 5 == 0)
        {
            Health = Math.Clamp(Health + (isAiling ? -1 : 1), LowestHealth, 100);
        }

        if (!isAiling && species.Yields && Age >= species.GrownAt && ++MinutesSinceYield >= species.YieldMinutes)
        {
            MinutesSinceYield = 0;
            Products = Math.Min(MostProducts, Products + 1);
        }
    }

    public void Take(Supply supply)
    {
        switch (supply.Effect)
        {
            case SupplyEffect.Feed:
                Fullness = FedMinutes;
                break;
            case SupplyEffect.Strengthen:
                Health = 100;
                break;

            // Either cure serves for the other's disease when the animal does not have its own.
            case SupplyEffect.Cure when HasFlu && (supply.Id == Supply.FluCure || !HasDiarrhoea):
                HasFlu = false;
                break;
            case SupplyEffect.Cure:
                HasDiarrhoea = false;
                break;
        }
    }

    /// <summary>Half its price while young, its full value when grown; poor health takes up to half off.</summary>
    public int Value(Species species) =>
        (Age >= species.GrownAt ? species.GrownValue : species.Price.Xu / 2) * (100 + Health) / 200;
}

using Quvelo.LocalServer.Farm.Rules;

namespace Quvelo.LocalServer.Farm.State;

/// <summary>The plant on one cell. Neglect lowers its yield but never kills it, and once ripe it waits.</summary>
public sealed record Plant(int Crop)
{
    private const int WetMinutes = 40;
    private const int MinutesBetweenPests = 200;
    private const int LowestVitality = 30;

    public int Age { get; set; }

    public int Vitality { get; set; } = 100;

    public int MinutesSinceWatering { get; set; }

    public bool HasWorms { get; set; }

    public bool HasWeeds { get; set; }

    public bool IsHarvested { get; set; }

    public bool IsDry => MinutesSinceWatering >= WetMinutes;

    /// <summary>Lets one farm minute pass.</summary>
    public void Grow(Crop crop, Random random)
    {
        // The client fills the growth bar only once the plant is past ripeness.
        if (IsHarvested || Age > crop.RipeAt)
        {
            return;
        }

        Age++;
        MinutesSinceWatering++;
        HasWorms |= random.Next(MinutesBetweenPests) == 0;
        HasWeeds |= random.Next(MinutesBetweenPests) == 0;
        if (Age % 3 == 0)
        {
            Vitality = Math.Max(LowestVitality, Vitality - new[] { IsDry, HasWorms, HasWeeds }.Count(ails => ails));
        }
    }

    public void Treat(SupplyEffect effect)
    {
        HasWorms &= effect != SupplyEffect.KillWorms;
        HasWeeds &= effect != SupplyEffect.KillWeeds;
        Vitality = effect == SupplyEffect.Fertilise ? Math.Min(100, Vitality + 40) : Vitality;
    }
}

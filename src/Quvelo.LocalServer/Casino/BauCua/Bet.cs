namespace Quvelo.LocalServer.Casino.BauCua;

/// <summary>One player's stakes on the six faces, in units of the table's stake.</summary>
public sealed class Bet(int[] units)
{
    public const int Faces = 6;
    public const int MostUnits = 6;

    public static Bet None => new(new int[Faces]);

    public IReadOnlyList<int> Units => units;

    public int Total => units.Sum();

    /// <summary>A resident's bet: a few units, often several on one face.</summary>
    public static Bet AtRandom(Random random, int mostUnits)
    {
        var units = new int[Faces];
        var favourites = random.GetItems([.. Enumerable.Range(0, Faces)], 3);
        foreach (var face in random.GetItems(favourites, Math.Min(mostUnits, random.Next(2, MostUnits + 1))))
        {
            units[face]++;
        }

        return new Bet(units);
    }

    public bool CanMove(int source, int target) =>
        source is >= 0 and < Faces && target is >= 0 and < Faces && source != target && units[source] > 0;

    /// <summary>Puts all units of one face on top of another's.</summary>
    public void Move(int source, int target) => (units[source], units[target]) = (0, units[target] + units[source]);

    /// <summary>The units won: a unit wins one for each die that shows its face, and is lost without any.</summary>
    public int Gain(int[] dice) =>
        units.Select((staked, face) => staked * (dice.Contains(face) ? dice.Count(die => die == face) : -1)).Sum();
}

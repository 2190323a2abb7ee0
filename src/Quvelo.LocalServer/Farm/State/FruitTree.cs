/*
 * Keeps a tree's fruit count and level, with a caller driving it by one Grow per farm minute.
 */
namespace Quvelo.LocalServer.Farm.State;

/// <summary>The star-fruit tree.</summary>
public sealed class FruitTree
{
    public const int HighestLevel = 4;
    public const int FruitId = 200;
    public const int MinutesPerFruit = 20;

    public int Level { get; set; } = 1;

    public int Fruit { get; set; }

    public int MinutesSinceFruit { get; set; }

    public DateTimeOffset? UpgradeEnds { get; set; }

    public int MostFruit => 6 * Level;

    /// <summary>Lets one farm minute pass.</summary>
    public void Grow()
    {
        // A full tree does not count the minute, as && skips the increment. From empty, level 1
        // fills its 6 places in 120 minutes.
        if (Fruit < MostFruit && ++MinutesSinceFruit >= MinutesPerFruit)
        {
            MinutesSinceFruit = 0;
            Fruit++;
        }
    }

    public void FinishUpgrade()
    {
        Level++;
        UpgradeEnds = null;
    }
}

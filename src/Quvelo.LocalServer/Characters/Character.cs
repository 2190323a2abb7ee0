namespace Quvelo.LocalServer.Characters;

/// <summary>
/// A character at one moment. Store a change with <c>game.Characters.Save(character with { Happy = 10 })</c>.
/// </summary>
public sealed record Character
{
    public const int NoIcon = -1;

    private const int ExperiencePerLevel = 100;

    public required int Id { get; init; }

    public required string Name { get; init; }

    public Gender Gender { get; init; }

    public int Experience { get; init; }

    public int Friendly { get; init; }

    public int Crazy { get; init; }

    public int Stylish { get; init; }

    public int Happy { get; init; }

    public int Hunger { get; init; }

    /// <summary>The status icon left of the name.</summary>
    public int Icon { get; init; } = NoIcon;

    /// <summary>The ring icon of a married character.</summary>
    public int WeddingIcon { get; init; } = NoIcon;

    /// <summary>The ids of the worn parts. They are changed through <see cref="Belongings"/>.</summary>
    public IReadOnlyList<int> Worn { get; init; } = [];

    public int Level => Progress.Level;

    /// <summary>How far the character is on the way to the next level.</summary>
    public int LevelPercent => Progress.Percent;

    // Leaving level n takes n hundred points.
    private (int Level, int Percent) Progress
    {
        get
        {
            var (level, rest) = (1, Experience);
            while (rest >= level * ExperiencePerLevel)
            {
                rest -= level++ * ExperiencePerLevel;
            }

            return (level, rest * 100 / (level * ExperiencePerLevel));
        }
    }
}

namespace Quvelo.LocalServer.Lists;

/// <summary>One way of putting the city's people in order.</summary>
/// <param name="Icon">Its picture in the list of rankings.</param>
/// <param name="Measure">Where somebody stands; a score of 0 leaves them out.</param>
public sealed record Ranking(string Title, int Icon, Func<Character, Ranking.Standing> Measure)
{
    /// <summary>What a row offers, in place of the usual menu.</summary>
    public RowCommand? Command { get; init; }

    public sealed record Standing(int Score, string Text);
}

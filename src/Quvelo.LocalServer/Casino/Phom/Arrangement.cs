namespace Quvelo.LocalServer.Casino.Phom;

/// <summary>
/// Cards sorted into melds and loose cards. Ranks run A, 2..K, a card's id is 4 x rank + suit, and a loose card
/// counts its rank, from 1 to 13.
/// </summary>
public sealed record Arrangement(IReadOnlyList<int[]> Melds, int[] Loose)
{
    private const int SmallestMeld = 3;

    public int Points => PointsOf(Loose);

    public static int PointsOf(IEnumerable<int> cards) => cards.Sum(card => card / 4 + 1);

    public static bool IsMeld(IEnumerable<int> cards)
    {
        int[] sorted = [.. cards.Order()];
        return sorted.Length >= SmallestMeld
            && (sorted[0] / 4 == sorted[^1] / 4 || sorted.Index().All(card => card.Item == sorted[0] + 4 * card.Index));
    }

    /// <summary>
    /// The arrangement with the fewest points, or a winning one, in which each eaten card has a meld of its own; null
    /// when there is none.
    /// </summary>
    public static Arrangement? Best(IEnumerable<int> cards, IReadOnlyCollection<int> eaten) =>
        All([.. cards.Order()], eaten).MinBy(found => (found.Loose.Length > 1, found.Points));

    // The lowest card is either loose or the first card of a meld.
    private static IEnumerable<Arrangement> All(int[] cards, IReadOnlyCollection<int> eaten)
    {
        if (cards.Length == 0)
        {
            return [new Arrangement([], [])];
        }

        var withLooseFirst = eaten.Contains(cards[0])
            ? []
            : All(cards[1..], eaten).Select(rest => rest with { Loose = [cards[0], .. rest.Loose] });
        return MeldsStartingAtFirst(cards)
            .Where(meld => meld.Count(eaten.Contains) <= 1)
            .SelectMany(meld => All([.. cards.Except(meld)], eaten)
                .Select(rest => rest with { Melds = [meld, .. rest.Melds] }))
            .Concat(withLooseFirst);
    }

    private static IEnumerable<int[]> MeldsStartingAtFirst(int[] cards)
    {
        var first = cards[0];
        var run = Enumerable.Range(0, cards.Length).Select(step => first + 4 * step)
            .TakeWhile(cards.Contains).ToArray();
        for (var length = run.Length; length >= SmallestMeld; length--)
        {
            yield return run[..length];
        }

        var set = Array.FindAll(cards, card => card / 4 == first / 4);
        if (set.Length >= SmallestMeld)
        {
            yield return set;
        }

        for (var spare = 1; set.Length > SmallestMeld && spare < set.Length; spare++)
        {
            yield return [.. set.Except([set[spare]])];
        }
    }
}

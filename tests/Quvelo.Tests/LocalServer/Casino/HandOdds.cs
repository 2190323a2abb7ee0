namespace Quvelo.Tests.LocalServer.Casino;

/// <summary>
/// The exact odds of a Tiến lên hand, thirteen cards of a well shuffled deck: how many pairs it holds (a triple
/// holds one, four of a kind two), and whether it wins at the deal with four 2s, six pairs or every rank from 3 to A.
/// Counted rank by rank over every way of taking 0 to 4 of its cards.
/// </summary>
public static class HandOdds
{
    public const int HandSize = 13;
    public const int MostPairs = HandSize / 2;

    private const int Ranks = 13;
    private const int Suits = 4;
    private const int RanksBelowTwo = Ranks - 1;

    static HandOdds()
    {
        // Hands by (cards, pairs, ranks held) over the ranks 3 to A, then the 2s added.
        var ways = new Dictionary<(int Cards, int Pairs, int Held), double> { [(0, 0, 0)] = 1 };
        for (var rank = 0; rank < RanksBelowTwo; rank++)
        {
            var next = new Dictionary<(int, int, int), double>();
            foreach (var ((cards, pairs, held), count) in ways)
            {
                for (var taken = 0; taken <= Suits && cards + taken <= HandSize; taken++)
                {
                    var key = (cards + taken, pairs + taken / 2, held + (taken > 0 ? 1 : 0));
                    next[key] = next.GetValueOrDefault(key) + count * Choose(Suits, taken);
                }
            }

            ways = next;
        }

        var hands = Choose(Ranks * Suits, HandSize);
        Pairs = new double[MostPairs + 1];
        foreach (var ((cards, pairs, held), count) in ways)
        {
            var twos = HandSize - cards;
            if (twos > Suits)
            {
                continue;
            }

            var chance = count * Choose(Suits, twos) / hands;
            var allPairs = pairs + twos / 2;
            Pairs[allPairs] += chance;
            if (twos == Suits || allPairs == MostPairs || held == RanksBelowTwo)
            {
                InstantWin += chance;
            }
        }
    }

    /// <summary>The chance of each number of pairs, 0 to 6.</summary>
    public static double[] Pairs { get; }

    public static double InstantWin { get; }

    private static double Choose(int n, int k)
    {
        var result = 1.0;
        for (var i = 1; i <= k; i++)
        {
            result = result * (n - k + i) / i;
        }

        return result;
    }
}

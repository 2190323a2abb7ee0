namespace Quvelo.LocalServer.Casino.TienLen;

/// <summary>How a resident plays: low cards first, sets kept whole, 2s and bombs saved until they count.</summary>
public static class TienLenStrategy
{
    private const int Endgame = 5;
    private const int RankOfKing = 10;

    /// <summary>Leads with the longest combination that holds the lowest card.</summary>
    public static Play Lead(List<int> hand)
    {
        var lowest = hand.Min();
        return Options(hand)
            .Where(play => play.Cards[0] == lowest)
            .OrderBy(play => hand.Count > Endgame + 3 && play.BombPower > 0)
            .ThenByDescending(play => play.Cards.Length - 2 * BrokenSets(hand, play))
            .ThenBy(play => play.Top)
            .First();
    }

    /// <summary>The cheapest answer to the cards on the table, or null to pass.</summary>
    public static Play? Answer(List<int> hand, Play table)
    {
        var isWorthTwos = hand.Count <= Endgame || table.Top / 4 >= RankOfKing;
        return Options(hand)
            .Where(play => play.Beats(table) && (isWorthTwos || !play.IsTwos))
            .OrderBy(play => play.Cards.Length != hand.Count)
            .ThenBy(play => play.BombPower)
            .ThenBy(play => play.Top + 12 * BrokenSets(hand, play))
            .FirstOrDefault();
    }

    /// <summary>Every shape that the hand can make, from the lowest suits, with each choice of the top card.</summary>
    private static IEnumerable<Play> Options(List<int> hand)
    {
        var byRank = hand.Order().ToLookup(card => card / 4);
        foreach (var first in byRank)
        {
            for (var width = 1; width <= first.Count(); width++)
            {
                var below = new List<int>();
                for (var rank = first.Key; byRank[rank].Count() >= width; rank++)
                {
                    foreach (var top in byRank[rank].Skip(width - 1))
                    {
                        if (Play.Of([.. below, .. byRank[rank].Take(width - 1), top]) is { } play)
                        {
                            yield return play;
                        }
                    }

                    below.AddRange(byRank[rank].Take(width));
                }
            }
        }
    }

    private static int BrokenSets(List<int> hand, Play play) =>
        hand.Except(play.Cards).Select(card => card / 4).Intersect(play.Cards.Select(card => card / 4)).Count();
}

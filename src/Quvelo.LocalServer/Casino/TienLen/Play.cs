namespace Quvelo.LocalServer.Casino.TienLen;

/// <summary>
/// A legal Tiến lên combination: <paramref name="Width"/> cards of each of <paramref name="Length"/> consecutive
/// ranks. Ranks run 3..K, A, 2, and a card's id is 4 x rank + suit.
/// </summary>
public sealed record Play(int[] Cards, int Width, int Length)
{
    public const int RankOfTwo = 12;

    public int Top => Cards[^1];

    public bool IsTwos => Top / 4 == RankOfTwo;

    /// <summary>1 for three pairs in a row, 2 for four of a kind, 3 for four pairs in a row; else 0.</summary>
    public int BombPower => (Width, Length) switch { (2, 3) => 1, (4, 1) => 2, (2, 4) => 3, _ => 0 };

    /// <summary>The combination that the cards form, if any.</summary>
    public static Play? Of(IEnumerable<int> cards)
    {
        int[] sorted = [.. cards.Order()];
        var ranks = sorted.CountBy(card => card / 4).ToList();
        if (ranks.Count == 0 || ranks.Exists(rank => rank.Value != ranks[0].Value))
        {
            return null;
        }

        var play = new Play(sorted, ranks[0].Value, ranks.Count);
        var isRun = ranks[^1].Key - ranks[0].Key == ranks.Count - 1 && !play.IsTwos;
        return play.Length == 1 || (isRun && (play.Width, play.Length) is (1, >= 3) or (2, 3 or 4)) ? play : null;
    }

    /// <summary>Whether a hand wins at the deal ("tới trắng"): four 2s, six pairs, or all of 3 to A.</summary>
    public static bool WinsAtOnce(IEnumerable<int> hand)
    {
        var ranks = hand.CountBy(card => card / 4).ToDictionary();
        return ranks.GetValueOrDefault(RankOfTwo) == 4
            || ranks.Values.Sum(count => count / 2) == 6
            || ranks.Keys.Count(rank => rank != RankOfTwo) == RankOfTwo;
    }

    public bool Beats(Play other) => (Width, Length) == (other.Width, other.Length) ? Top > other.Top : Chops(other);

    /// <summary>A bomb takes a single 2 and weaker bombs; a pair of 2s falls to all but the weakest.</summary>
    public bool Chops(Play other) => other.BombPower > 0
        ? BombPower > other.BombPower
        : other.IsTwos && other.Width <= 2 && BombPower >= other.Width;
}

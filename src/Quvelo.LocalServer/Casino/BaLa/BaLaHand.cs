namespace Quvelo.LocalServer.Casino.BaLa;

/// <summary>
/// The worth of three cards: three of a kind beats three court cards, which beat the last digit of the sum of the
/// pips. The highest card breaks a tie. Ranks run 3..K, A, 2.
/// </summary>
public static class BaLaHand
{
    private static Texts Text => Texts.Load("casino-texts.json");

    private const int Jack = 8;
    private const int King = 10;
    private const int ThreeCourts = 10;
    private const int ThreeOfAKind = 11;

    /// <summary>0 to 9 points, or more for the two special hands.</summary>
    public static int Grade(int[] cards)
    {
        var ranks = Array.ConvertAll(cards, card => card / 4);
        if (ranks.Distinct().Count() == 1)
        {
            return ThreeOfAKind;
        }

        return ranks.All(rank => rank is >= Jack and <= King) ? ThreeCourts : ranks.Sum(Pips) % 10;
    }

    /// <summary>A number that is greater for the better of two hands.</summary>
    public static int Strength(int[] cards) => Grade(cards) * 52 + cards.Max();

    public static string Name(int[] cards) => Grade(cards) switch
    {
        ThreeOfAKind => Text["sap"],
        ThreeCourts => Text["threeFaces"],
        0 => Text["zero"],
        var points => Text["points", points],
    };

    private static int Pips(int rank) => rank > King ? rank - King : Math.Min(10, rank + 3);
}

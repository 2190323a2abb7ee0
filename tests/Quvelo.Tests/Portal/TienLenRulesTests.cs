/*
 * Runs the same cards through the client's CardUtils and the referee's Play and compares both with
 * one expected result. The client names a combination, while the referee builds a play, which is
 * null when the cards form none. Ranks go from 3 up to 2 and suits in the order ♠♣♦♥, so 2♥ is the
 * highest card.
 */
using Quvelo.Client.Portal.TienLen;
using Quvelo.LocalServer.Casino.TienLen;

namespace Quvelo.Tests.Portal;

/// <summary>The client and the referee have rule code of their own; both have to give these answers.</summary>
public sealed class TienLenRulesTests
{
    private const string ThreePairs = "3♠ 3♣ 4♠ 4♣ 5♠ 5♣";
    /// <summary>
    /// Ends at 9, below FourTens, so its win over them comes from the kind of combination and not
    /// from the rank.
    /// </summary>
    private const string FourPairs = "6♠ 6♣ 7♠ 7♣ 8♠ 8♣ 9♠ 9♣";
    private const string FourTens = "10♠ 10♣ 10♦ 10♥";

    private static readonly Deck Cards = Deck.TienLen;

    /// <summary>
    /// K, A, 2 is no straight although the ranks are neighbours, and a run of pairs needs three
    /// pairs without a gap.
    /// </summary>
    [Theory]
    [InlineData("2♥", Combination.Single)]
    [InlineData("7♠ 7♥", Combination.Pair)]
    [InlineData("7♠ 7♦ 7♥", Combination.Triple)]
    [InlineData("3♥ 4♠ 5♦", Combination.Straight)]
    [InlineData("9♠ 10♠ J♠ Q♠ K♠ A♠", Combination.Straight)]
    [InlineData(ThreePairs, Combination.ThreePairs)]
    [InlineData(FourPairs, Combination.FourPairs)]
    [InlineData(FourTens, Combination.FourOfAKind)]
    [InlineData("", Combination.None)]
    [InlineData("3♠ 4♠", Combination.None)]
    [InlineData("3♠ 3♣ 4♠", Combination.None)]
    [InlineData("K♠ A♠ 2♠", Combination.None)]
    [InlineData("3♠ 3♣ 4♠ 4♣", Combination.None)]
    [InlineData("3♠ 3♣ 4♠ 4♣ 6♠ 6♣", Combination.None)]
    public void Cards_form_a_combination(string cards, Combination expected)
    {
        Assert.Equal(expected, CardUtils.getType(Cards[cards]));
        Assert.Equal(expected != Combination.None, Play.Of(Cards[cards]) != null);
    }

    [Fact]
    public void Only_the_client_lets_twos_into_a_run_of_pairs()
    {
        var cards = Cards["K♠ K♣ A♠ A♣ 2♠ 2♣"];

        Assert.Equal(Combination.ThreePairs, CardUtils.getType(cards));
        Assert.Null(Play.Of(cards));
    }

    /// <summary>
    /// On equal ranks the suit of the highest card decides, as 5♥ over 5♦. A longer straight does
    /// not beat a shorter one. Three pairs beat a single 2 but not a pair of them, which four pairs
    /// or four of a kind do beat.
    /// </summary>
    [Theory]
    [InlineData("2♣", "2♠", true)]
    [InlineData("A♥", "2♠", false)]
    [InlineData("5♠ 5♥", "5♣ 5♦", true)]
    [InlineData("5♠ 5♥", "4♥", false)]
    [InlineData("4♠ 5♠ 6♥", "4♣ 5♣ 6♦", true)]
    [InlineData("4♠ 5♠ 6♠ 7♠", "3♣ 4♣ 5♣", false)]
    [InlineData(ThreePairs, "2♥", true)]
    [InlineData(ThreePairs, "A♥", false)]
    [InlineData(ThreePairs, "2♠ 2♣", false)]
    [InlineData(FourTens, "2♠ 2♣", true)]
    [InlineData(FourPairs, "2♠ 2♣", true)]
    [InlineData(FourPairs, "2♠ 2♣ 2♦", false)]
    [InlineData(FourTens, ThreePairs, true)]
    [InlineData(ThreePairs, FourTens, false)]
    [InlineData(FourPairs, FourTens, true)]
    [InlineData(FourTens, FourPairs, false)]
    [InlineData("J♠ J♣ J♦ J♥", FourTens, true)]
    public void One_combination_beats_another(string play, string table, bool expected)
    {
        var (mine, theirs) = (Cards[play], Cards[table]);

        Assert.Equal(expected, CardUtils.available(mine, CardUtils.getType(mine), theirs, CardUtils.getType(theirs)));
        // Each row must hold valid plays on both sides, since a null from Play.Of would break the
        // call.
        Assert.Equal(expected, Play.Of(mine)!.Beats(Play.Of(theirs)!));
    }
}

/*
 * Tests how the client's hand finds melds, checks an eat or a discard and picks a card to throw,
 * and how laid melds take further cards. Hands are drawn in the written order, which matters
 * because groups are marked from neighbouring cards. The discard test follows a fixed sequence:
 * raise cards, check the eat, eat, lower the cards, and only then ask about the discard.
 */
using Quvelo.Client.Portal.Cards;
using Quvelo.Client.Portal.Phom;
using Quvelo.LocalServer.Casino.Phom;

namespace Quvelo.Tests.Portal;

public sealed class PhomHandTests
{
    private static readonly Deck Cards = Deck.Phom;

    /// <summary>
    /// The order of the cards does not matter here, and an ace is low only: 3, A, 2 is a run but Q,
    /// K, A is not.
    /// </summary>
    [Theory]
    [InlineData("3♠ A♠ 2♠", MeldKind.Run)]
    [InlineData("9♥ 10♥ J♥ Q♥ K♥", MeldKind.Run)]
    [InlineData("3♠ 3♣ 3♥", MeldKind.Set)]
    [InlineData("Q♠ K♠ A♠", MeldKind.None)]
    [InlineData("3♠ 4♠ 5♣", MeldKind.None)]
    [InlineData("3♠ 4♠ 6♠", MeldKind.None)]
    [InlineData("3♠ 3♣", MeldKind.None)]
    public void Client_and_referee_agree_on_what_a_meld_is(string cards, MeldKind expected)
    {
        Assert.Equal(expected, Melds.kindOf(Cards[cards]));
        Assert.Equal(expected != MeldKind.None, Arrangement.IsMeld(Cards[cards]));
    }

    /// <summary>
    /// In the first row 6♣ stands between 6♠ and 7♠, so the spade run is not marked; swapping the
    /// two sixes marks it. In the fourth row 6♠ fits both the run and the set, and goes to the set.
    /// </summary>
    [Theory]
    [InlineData("A♠ A♣ A♦ 6♠ 6♣ 7♠ 8♠ J♠ Q♣", "A♠ A♣ A♦ |")]
    [InlineData("A♠ A♣ A♦ 6♣ 6♠ 7♠ 8♠ J♠ Q♣", "A♠ A♣ A♦ | 6♠ 7♠ 8♠ |")]
    [InlineData("3♠ 4♠ 5♠ 6♠ 7♠ K♥ 8♠", "3♠ 4♠ 5♠ 6♠ 7♠ |")]
    [InlineData("3♠ 4♠ 5♠ 6♠ 6♣ 6♦ 6♥", "3♠ 4♠ 5♠ | 6♠ 6♣ 6♦ 6♥ |")]
    [InlineData("K♠ 2♣ 5♦ 8♥ A♠ 4♣ 7♦ 9♠ 9♣ 9♦", "9♠ 9♣ 9♦")]
    public void Only_cards_side_by_side_are_marked_and_laid_down(string order, string groups) =>
        Assert.Equal(groups, Cards.Name(Holding(order).markedGroups()));

    /// <summary>
    /// The five itself must stay in a meld: without 6♠, the cards 7♠ 8♠ 9♠ are still a run, but the
    /// five is left out of it. Without 3♠ it still has 4♠ 6♠ 7♠.
    /// </summary>
    [Theory]
    [InlineData("6♠ 7♠", "7♠", false)]
    [InlineData("6♠ 7♠ 8♠", "8♠", true)]
    [InlineData("6♠ 7♠ 8♠", "6♠", false)]
    [InlineData("6♠ 7♠ 8♠ 9♠", "6♠", false)]
    [InlineData("2♠ 3♠ 4♠ 6♠ 7♠", "3♠", true)]
    [InlineData("A♠ 2♠ 3♠ 4♠ 6♠", "4♠", false)]
    public void A_discard_may_not_strand_an_eaten_five(string with, string discard, bool isAllowed)
    {
        var hand = Holding("K♥ " + with);
        Raise(hand, with);
        Assert.Equal(EatCheck.Allowed, hand.checkEat(Cards.Id("5♠"), out _));
        hand.eat(new Card(Cards.Id("5♠"), isPhom: true), Cards[with].Length);
        hand.lowerAll();

        Assert.Equal(isAllowed, hand.checkCardToFire(hand.slotOf(Cards.Id(discard))));
    }

    /// <summary>
    /// Six raised cards are too many even though they would make a run from A to 7 with the five;
    /// the discard test has five raised cards accepted.
    /// </summary>
    [Theory]
    [InlineData("4♠", EatCheck.TooFewCards)]
    [InlineData("A♠ 2♠ 3♠ 4♠ 6♠ 7♠", EatCheck.TooManyCards)]
    [InlineData("3♠ 6♠", EatCheck.NoMeld)]
    public void An_eat_is_checked_before_it_is_sent(string raised, EatCheck expected)
    {
        var hand = Holding("A♠ 2♠ 3♠ 4♠ 6♠ 7♠");
        Raise(hand, raised);

        Assert.Equal(expected, hand.checkEat(Cards.Id("5♠"), out _));
    }

    [Fact]
    public void A_time_out_spares_the_melds() =>
        Assert.Equal("7♦", Cards.Name(Holding("K♠ K♣ K♦ 2♥ 7♦").cardToThrow()));

    [Fact]
    public void A_drawn_card_joins_the_laid_meld_that_it_extends()
    {
        var laid = new LaidMelds();
        laid.Lay(Cards["3♠ 4♠ 5♠ | 9♠ 9♣ 9♦ |"]);

        Assert.Null(laid.Extended(Cards.Id("7♠")));
        Assert.Equal(Cards["9♠ 9♣ 9♦ 9♥"], laid.Extended(Cards.Id("9♥")));
        // Extended only gives an answer: the row below still shows three nines after the question
        // about 9♥, while Add does change it.
        laid.Add(Cards.Id("6♠"));
        Assert.Equal("3♠ 4♠ 5♠ 6♠ | 9♠ 9♣ 9♦", Cards.Name(laid.Row));
    }

    /// <summary>
    /// Both answers fit keeping the lowest six cards: 2 to 7 contains the new 2♠, but 3 to 8 would
    /// leave out the new 9♠.
    /// </summary>
    [Fact]
    public void An_add_request_never_holds_more_than_six_cards()
    {
        var laid = new LaidMelds();
        laid.Lay(Cards["3♠ 4♠ 5♠ 6♠ 7♠ 8♠"]);

        Assert.Equal(Cards["2♠ 3♠ 4♠ 5♠ 6♠ 7♠"], laid.Extended(Cards.Id("2♠")));
        Assert.Null(laid.Extended(Cards.Id("9♠")));
    }

    private static PhomHand Holding(string order)
    {
        var hand = new PhomHand();
        Array.ForEach(Cards[order], id => hand.draw(new Card(id, isPhom: true)));
        hand.findPhom();
        return hand;
    }

    private static void Raise(PhomHand hand, string cards) =>
        Array.ForEach(Cards[cards], id => hand.myCard[hand.slotOf(id)].isUp = true);
}

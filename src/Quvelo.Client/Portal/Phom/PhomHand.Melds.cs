namespace Quvelo.Client.Portal.Phom;

// Marking the melds of the hand, and guarding those that hold an eaten card.
public sealed partial class PhomHand
{
    public const int Loose = 0;

    private const int MeldsToWin = 3;
    private const int LastEatenMark = 3;
    private const int EatRequestSize = 5;

    /// <summary>The mark given to the last meld found in the hand.</summary>
    private int phomRandom = LastEatenMark;

    /// <summary>The raised cards of the last eat request, padded with -1.</summary>
    public int[] cardToEat { get; private set; } = [];

    /// <summary>Whether the hand holds three melds, which wins the game ("ù").</summary>
    public bool checkU() => numPhom + phomRandom - LastEatenMark == MeldsToWin;

    /// <summary>Marks the melds among the free cards. Only cards that lie side by side count.</summary>
    public void findPhom()
    {
        cleanPhomRandom();
        detectPhom();
        for (var slot = 0; slot < Size; slot++)
        {
            addCard(slot);
        }
    }

    /// <summary>Checks the raised cards against the last discard and keeps them as <see cref="cardToEat"/>.</summary>
    public EatCheck checkEat(int discard, out MeldKind kind)
    {
        var slots = raisedSlots();
        var ids = Array.ConvertAll(slots, slot => myCard[slot].cardID);
        kind = discard == Card.None ? MeldKind.None : Melds.kindOf([.. ids, discard]);
        if (ids.Length > EatRequestSize)
        {
            return EatCheck.TooManyCards;
        }

        if (ids.Length < Melds.SmallestSize - 1)
        {
            return EatCheck.TooFewCards;
        }

        cardToEat = [.. ids, .. Enumerable.Repeat(Card.None, EatRequestSize - ids.Length)];
        return kind != MeldKind.None && slots.All(checkCardToEat) ? EatCheck.Allowed : EatCheck.NoMeld;
    }

    /// <summary>Whether the card may be discarded without breaking a meld that holds an eaten card.</summary>
    public bool checkCardToFire(int slot) => myCard[slot].phom == Loose || checkCardToEat(slot);

    /// <summary>
    /// Whether the card may leave the hand together with the raised ones. Cards that would no longer belong to their
    /// meld are loosened.
    /// </summary>
    public bool checkCardToEat(int slot)
    {
        var leaving = myCard[slot];
        var mark = leaving.phom;
        if (mark == Loose)
        {
            return true;
        }

        var rest = Melds.orderArrayIncrease(
            myCard.Where(card => card.phom == mark && card != leaving && !card.isUp).Select(card => card.cardID));
        if (cardEat.Find(card => card.phom == mark) is { } eaten)
        {
            return keepMeldOf(eaten, rest);
        }

        if (!Melds.isMeld(rest))
        {
            loosen(idsMarked(mark));
        }

        return true;
    }

    private bool searchCardEat(int mark) => mark != Loose && cardEat.Exists(card => card.phom == mark);

    private int[] idsMarked(int mark) => [.. myCard.Where(card => card.phom == mark).Select(card => card.cardID)];

    private void loosen(int[] ids)
    {
        foreach (var card in myCard.Where(card => ids.Contains(card.cardID)))
        {
            card.phom = Loose;
        }
    }

    /// <summary>A run may fall into two pieces; one of them has to be a meld, and to keep the eaten card.</summary>
    private bool keepMeldOf(Card eaten, int[] rest)
    {
        var length = Melds.leadingChain(rest);
        var isChainKept = length >= Melds.SmallestSize;
        var (kept, dropped) = isChainKept ? (rest[..length], rest[length..]) : (rest[length..], rest[..length]);
        if (dropped.Contains(eaten.cardID) || !(isChainKept || Melds.isMeld(kept)))
        {
            return false;
        }

        loosen(dropped);
        return true;
    }

    private void cleanPhomRandom()
    {
        phomRandom = LastEatenMark;
        foreach (var card in myCard.Where(card => !searchCardEat(card.phom)))
        {
            card.phom = Loose;
        }
    }

    private void detectPhom()
    {
        for (var slot = 0; slot + Melds.SmallestSize <= Size; slot++)
        {
            var triple = myCard[slot..(slot + Melds.SmallestSize)];
            if (triple.All(card => card.phom == Loose) && Melds.isMeld(Array.ConvertAll(triple, card => card.cardID)))
            {
                phomRandom++;
                Array.ForEach(triple, card => card.phom = phomRandom);
            }
        }
    }

    /// <summary>Joins a loose card to the more valuable of the neighbouring melds that it extends.</summary>
    private void addCard(int slot)
    {
        var card = myCard[slot];
        if (card.phom != Loose || card.isEmpty)
        {
            return;
        }

        var leftMark = slot > 0 ? myCard[slot - 1].phom : Loose;
        var rightMark = slot < Size - 1 ? myCard[slot + 1].phom : Loose;
        var leftScore = scoreWith(card, leftMark);
        if (leftScore < scoreWith(card, rightMark))
        {
            card.phom = rightMark;
        }
        else if (leftScore > 0)
        {
            card.phom = leftMark;
        }
    }

    /// <summary>The value of a meld if the card extends it, else 0.</summary>
    private int scoreWith(Card card, int mark)
    {
        var meld = mark == Loose ? [] : idsMarked(mark);
        return Melds.isMeld([.. meld, card.cardID]) ? meld.Sum(id => Card.rankOf(id) + 1) : 0;
    }
}

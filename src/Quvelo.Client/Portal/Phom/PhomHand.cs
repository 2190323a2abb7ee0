namespace Quvelo.Client.Portal.Phom;

/// <summary>
/// The player's Phỏm hand: ten slots that hold first the free cards in the player's order, then the melds made by
/// taking ("eating") a discard, then empty cards. Marks 1 to 3 name the eaten melds and 4 to 6 those found in the hand.
/// </summary>
public sealed partial class PhomHand
{
    public const int Size = 10;

    public readonly Card[] myCard = new Card[Size];

    /// <summary>The cards eaten in this game; the same objects that sit in the hand.</summary>
    private readonly List<Card> cardEat = [];

    public PhomHand() => deal([]);

    /// <summary>The player has laid down ("hạ phỏm") in this game.</summary>
    public bool isHaPhom { get; private set; }

    /// <summary>The number of eats in this game.</summary>
    private int numPhom => cardEat.Count;

    public void deal(int[] ids)
    {
        cardEat.Clear();
        isHaPhom = false;
        for (var slot = 0; slot < Size; slot++)
        {
            myCard[slot] = new Card(slot < ids.Length ? ids[slot] : Card.None, isPhom: true);
        }

        orderCardIncrease();
        findPhom();
    }

    /// <summary>The first empty slot, or -1 when the hand is full.</summary>
    public int getAssetCard() => Array.FindIndex(myCard, card => card.isEmpty);

    public int count() => myCard.Count(card => !card.isEmpty);

    public int slotOf(int id) => Array.FindIndex(myCard, card => card.cardID == id);

    public int[] raisedSlots() => [.. Enumerable.Range(0, Size).Where(i => myCard[i].isUp && !myCard[i].isEmpty)];

    public void lowerAll() => Array.ForEach(myCard, card => card.isUp = false);

    /// <summary>Puts a drawn card at the end of the free cards.</summary>
    public void draw(Card card)
    {
        var slot = setAssetCard();
        if (slot >= 0)
        {
            myCard[slot] = card;
        }
    }

    /// <summary>Makes a meld of the eaten card and the first <paramref name="used"/> cards of the request.</summary>
    public void eat(Card eaten, int used)
    {
        cardEat.Add(eaten);
        eaten.phom = numPhom;
        foreach (var id in cardToEat.Take(used).Reverse())
        {
            if (id != Card.None && slotOf(id) is var slot and >= 0)
            {
                var card = myCard[slot];
                card.phom = numPhom;
                cleanCard(slot);
                append(card);
            }
        }

        append(eaten);
    }

    /// <summary>Takes a card out of the hand and closes the gap; null when it is not there.</summary>
    public Card? remove(int id)
    {
        var slot = slotOf(id);
        if (slot < 0)
        {
            return null;
        }

        var card = myCard[slot];
        cleanCard(slot);
        return card;
    }

    public void layDown(int[] ids)
    {
        for (var slot = 0; slot < Size; slot++)
        {
            if (ids.Contains(myCard[slot].cardID))
            {
                resetCell(slot);
            }
        }

        orderCardIncrease();
        isHaPhom = true;
    }

    /// <summary>Moves a card to another slot; the cards in between close up.</summary>
    public void move(int from, int to)
    {
        var card = myCard[from];
        var step = Math.Sign(to - from);
        for (var slot = from; slot != to; slot += step)
        {
            myCard[slot] = myCard[slot + step];
        }

        myCard[to] = card;
    }

    /// <summary>The marked cards in hand order, with a -1 wherever a run of equal marks ends inside the hand.</summary>
    public int[] markedGroups()
    {
        var ids = new List<int>();
        var mark = Loose;
        foreach (var card in myCard)
        {
            if (mark != Loose && card.phom != mark)
            {
                ids.Add(Card.None);
            }

            mark = card.phom;
            if (mark != Loose)
            {
                ids.Add(card.cardID);
            }
        }

        return [.. ids];
    }

    /// <summary>The card to throw when time is up: the highest loose one, else the first.</summary>
    public int cardToThrow()
    {
        var loose = myCard.Where(card => card.phom == Loose && !card.isEmpty);
        return (loose.MaxBy(card => card.cardID) ?? myCard[0]).cardID;
    }

    private void orderCardIncrease() => Array.Sort(myCard, (a, b) => ((uint)a.cardID).CompareTo((uint)b.cardID));

    /// <summary>Frees the slot before the eaten melds, or finds the first empty one; else -1.</summary>
    private int setAssetCard()
    {
        var slot = Array.FindIndex(myCard, card => card.isEmpty || searchCardEat(card.phom));
        if (slot >= 0 && !myCard[slot].isEmpty)
        {
            move(Size - 1, slot);
        }

        return slot;
    }

    private void append(Card card)
    {
        if (getAssetCard() is var slot and >= 0)
        {
            myCard[slot] = card;
        }
    }

    private void resetCell(int slot) => myCard[slot] = new Card(Card.None, isPhom: true);

    private void cleanCard(int slot)
    {
        move(slot, Size - 1);
        resetCell(Size - 1);
    }
}

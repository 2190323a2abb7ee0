namespace Quvelo.Client.Portal.TienLen;

// The player's hand, and the cards that fly from a seat to the table.
public sealed partial class TLBoardScr
{
    /// <summary>How much of a covered card shows on the table, before scaling by <c>hd</c>.</summary>
    private const int FanStep = 12;

    /// <summary>How far a picked card stands out of the hand, before scaling by <c>hd</c>.</summary>
    private const int PickRise = 15;

    private const int WholeHand = 13;

    /// <summary>Half an amount such as "-2000" in the number font, and a little room.</summary>
    private const int AmountRoom = 50;

    private readonly List<Card> cards = [];
    private readonly HandTouch touch;

    private int[] selectedCards = [];
    private Combination selectedCardsType = Combination.None;

    protected override bool holdsCards => cards.Count > 0;

    /// <summary>
    /// From the middle, just beyond the widest fan that the table shows, a whole hand laid down at the end of a game,
    /// with room for an amount.
    /// </summary>
    private static int besideWidestFan => ((WholeHand - 1) * FanStep * hd + Card.Width) / 2 + AmountRoom;

    /// <summary>
    /// The player's own gain or loss rises beside the table's cards, and so beyond the widest fan: the hand that one
    /// player lays down after the amounts have started rising spreads wider than the cards played before.
    /// </summary>
    protected override (int X, int Y) amountSpot(Quvelo player)
    {
        var (x, y) = base.amountSpot(player);
        return isBehindHand(player) ? (player.x + besideWidestFan, y) : (x, y);
    }

    private static int yShow => getHTF();

    private static int tableMiddle => (Canvas.h + Canvas.hTab) / 2;

    /// <summary>The top edge of the hand over a stretch of the canvas, raised where a picked card stands out.</summary>
    /// <remarks>It is asked at every paint, so it walks the hand without a closure.</remarks>
    private int handTopOver(int left, int width)
    {
        var top = yShow - hcard / 2;
        foreach (var card in cards)
        {
            if (card.isSelected && card.xTo + Card.Width / 2 > left && card.xTo - Card.Width / 2 < left + width)
            {
                return top - PickRise * hd;
            }
        }

        return top;
    }

    public override void updateKey()
    {
        base.updateKey();
        touch.Update(cards);
    }

    private void deal(int[] ids)
    {
        CardUtils.sort(ids);
        cards.Clear();
        cards.AddRange(ids.Select(id => new Card(id) { isShow = true }.at(Canvas.hw, tableMiddle)));
        notePicks();
        layOutHand();
    }

    private void layOutHand()
    {
        var layout = HandLayout.Of(cards.Count, Canvas.w);
        disCard = layout.Spacing;
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].setPosTo(layout.XOf(i), cards[i].isSelected ? yShow - PickRise * hd : yShow);
        }
    }

    /// <summary>In a deal, each card waits until the one to its right is nearly there.</summary>
    private void moveHand()
    {
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var flight = cards[i].translate();
            if (flight == Flight.AtRest)
            {
                cards[i].isShow = false;
            }
            else if (flight == Flight.UnderWay && cards[i].isShow)
            {
                return;
            }
        }
    }

    private void togglePick(int index)
    {
        cards[index].isSelected = !cards[index].isSelected;
        notePicks();
        layOutHand();
    }

    private void notePicks()
    {
        selectedCards = [.. cards.Where(card => card.isSelected).Select(card => card.cardID).Order()];
        selectedCardsType = CardUtils.getType(selectedCards);
    }

    private void moveCard(int from, int to)
    {
        var held = new Card(Card.None);
        takePlaceOf(held, cards[from]);
        var step = Math.Sign(to - from);
        for (var i = from; i != to; i += step)
        {
            takePlaceOf(cards[i], cards[i + step]);
        }

        takePlaceOf(cards[to], held);
        layOutHand();

        static void takePlaceOf(Card slot, Card card) => Card.copyData(slot.at(card.x, card.y), card);
    }

    private void removeFromHand(int[] ids)
    {
        cards.RemoveAll(card => ids.Contains(card.cardID));
        notePicks();
        layOutHand();
    }

    private void setCurrentCards(int[] ids, int seat)
    {
        var (startX, startY) = throwingPoint(ids, seat);
        var left = Canvas.hw + CRes.rnd(20) - (ids.Length * FanStep / 2 + 6);

        // Tossed as they may be, the cards land below the money of the player across the table.
        var y = Math.Max(Canvas.hh + CRes.rnd(25) - 20 * hd, moneyLabelBottom(Top) + hcard / 2);
        currentCards = new Card[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            currentCards[i] = new Card(ids[i]).at(startX + i * disCard, startY);
            currentCards[i].setPosTo(left + i * FanStep * hd, y);
        }

        currentCardsValue = ids;
        currentCardsType = CardUtils.getType(ids);
    }

    private (int X, int Y) throwingPoint(int[] ids, int seat) => (seat < 0 ? Top : indexPlayer[seat]) switch
    {
        Top => (Canvas.hw, -27),
        Left => (-10, tableMiddle - 20),
        Right => (Canvas.w + 10, tableMiddle - 20),
        _ when cards.Find(card => ids.Contains(card.cardID)) is { } own => (own.x, own.y),
        _ => (Canvas.hw, Canvas.h + Canvas.hTab - 20),
    };
}

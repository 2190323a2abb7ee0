namespace Quvelo.Client.Portal.Phom;

// Where the cards lie, how they get there, and the pointer on the hand.
public sealed partial class PBoardScr
{
    /// <summary>The baseline of the player's hand.</summary>
    public static QvPosition posCard = null!;

    // Set by the skin for each screen position: the discards, the eaten cards and melds, and the money label.
    public static QvPosition[] posCardShow = null!;
    public static QvPosition[] posCardEat = null!;
    public static QvPosition[] posNamePlaying = null!;

    private readonly HandTouch touch;

    /// <summary>The spacing of the cards that lie open on the table.</summary>
    private static int distantCard => 35 * hd;

    /// <summary>The middle of the table, where drawn cards come from and the clock stands.</summary>
    private static int stockY => (posCardShow[Top].y + posCardShow[Bottom].y) / 2 - Canvas.numberFont.getHeight() / 2;

    public override void init()
    {
        posCard = new QvPosition(Canvas.hw - 27, getHTF() - hFillTab);
        Canvas.paint.initPosPhom();
        base.init();
        setPosCard();
    }

    /// <summary>The seats turn when a player comes or goes, and their cards go with them.</summary>
    public override void setPosPlaying()
    {
        base.setPosPlaying();
        for (var seat = 0; seat < Seats; seat++)
        {
            if (!isOccupied(seat))
            {
                seats[seat].clear();
            }
        }

        layOutSeats();
    }

    public override void updateKey()
    {
        base.updateKey();
        touch.Update(hand.myCard);
    }

    /// <summary>Sends the cards of the hand to their places.</summary>
    public void setPosCard()
    {
        var layout = HandLayout.Of(hand.count(), Canvas.w);
        disCard = layout.Spacing;
        for (var slot = 0; slot < PhomHand.Size; slot++)
        {
            var card = hand.myCard[slot];
            card.setPosTo(layout.XOf(slot), card.isUp ? posCard.y - 15 * hd : posCard.y);
        }
    }

    /// <summary>The place of one of several cards that are spread around a centre, in a seat's reading direction.</summary>
    private static (int X, int Y) spread(QvPosition centre, int view, int index, int count, int spacing)
    {
        var offset = index * spacing - (count - 1) * spacing / 2;
        return view switch
        {
            Top => (centre.x - offset, centre.y),
            Bottom => (centre.x + offset, centre.y),
            _ => (centre.x, centre.y + offset),
        };
    }

    private static (int X, int Y) throwingPoint(int seat) => indexPlayer[seat] switch
    {
        Top => (posCardShow[Top].x, -hcard / 2),
        Left => (-wCard / 2, posCardShow[Left].y),
        Right => (Canvas.w + wCard / 2, posCardShow[Right].y),
        _ => (Canvas.hw, posCard.y),
    };

    private void layOutSeats()
    {
        for (var seat = 0; seat < Seats; seat++)
        {
            if (isOccupied(seat))
            {
                setPosCardFire(seat);
                setPosCardEat(seat);
            }
        }
    }

    private void setPosCardFire(int seat)
    {
        var view = indexPlayer[seat];
        for (var slot = 0; slot < PhomSeat.PileSize; slot++)
        {
            var (x, y) = spread(posCardShow[view], view, slot, seats[seat].discards, distantCard);
            seats[seat].cardShow[slot]?.setPosTo(x, y);
        }
    }

    private void setPosCardEat(int seat)
    {
        var view = indexPlayer[seat];
        var eaten = seats[seat].showCardEat;
        for (var i = 0; i < eaten.Count; i++)
        {
            var (x, y) = spread(posCardEat[view], view, i, eaten.Count, distantCard);
            eaten[i].setPosTo(x, y);
        }
    }

    private void moveCards()
    {
        for (var slot = 0; slot < PhomHand.Size && !touch.IsHolding; slot++)
        {
            if (hand.myCard[slot].translate() == Flight.AtRest)
            {
                hand.myCard[slot].isShow = false;
            }
        }

        forEachOpenCard(static card => card.translate());
    }

    private void forEachOpenCard(Action<Card> action)
    {
        foreach (var seat in seats)
        {
            seat.showCardEat.ForEach(action);
            foreach (var card in seat.cardShow)
            {
                if (card != null)
                {
                    action(card);
                }
            }
        }
    }

    private void toggleRaised(int slot)
    {
        hand.myCard[slot].isUp = !hand.myCard[slot].isUp;
        setPosCard();
    }

    private void moveCard(int from, int to)
    {
        hand.move(from, to);
        findPhom();
        setPosCard();
    }
}

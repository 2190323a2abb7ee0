namespace Quvelo.Client.Portal.Phom;

// Where the cards lie, how they get there, and the pointer on the hand.
public sealed partial class PBoardScr
{
    /// <summary>The widest spacing of open cards, and the room that a row of them has.</summary>
    private const int distantCard = 40;

    private const int RowWidth = 330;

    /// <summary>The baseline of the player's hand.</summary>
    public static QvPosition posCard = null!;

    // Set by the skin for each screen position: the row of discards, and the row of eaten cards and melds.
    public static QvPosition[] posCardShow = null!;
    public static QvPosition[] posCardEat = null!;

    private readonly HandTouch touch;

    /// <summary>The middle of the table, where drawn cards come from and the clock stands.</summary>
    private static int stockY => posCardShow[Left].y;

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

    // Rows of cards lie on both sides of the top seat and above the hand, which leaves only the middle free.
    protected override (int X, int Y, BubbleTail Tail) bubbleSpot(Quvelo player)
    {
        if (isBehindHand(player))
        {
            return (player.x, aboveHand, BubbleTail.Down);
        }

        return isBetweenRows(player) ? (player.x, player.y + 14 * hd, BubbleTail.Up) : base.bubbleSpot(player);
    }

    protected override (int X, int Y) amountSpot(Quvelo player)
    {
        if (isBehindHand(player))
        {
            return (player.x + 50 * hd, aboveHand - 12 * hd);
        }

        return isBetweenRows(player) ? (player.x + 50 * hd, player.y + 30 * hd) : base.amountSpot(player);
    }

    private static bool isBetweenRows(Quvelo player) => isStartGame && isInMiddle(player) && !isMe(player.IDDB);

    /// <summary>The centre of one card in a row of open cards.</summary>
    private static int rowX(QvPosition row, int index, int count)
    {
        var spacing = Math.Min(distantCard, (RowWidth - CardPainter.OpenWidth) / Math.Max(1, count - 1));
        var width = (count - 1) * spacing + CardPainter.OpenWidth;
        var left = row.x - row.anchor switch { FontX.RIGHT => width, FontX.CENTER => width / 2, _ => 0 };
        return left + CardPainter.OpenWidth / 2 + index * spacing;
    }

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
        var row = posCardShow[indexPlayer[seat]];
        for (var slot = 0; slot < PhomSeat.PileSize; slot++)
        {
            seats[seat].cardShow[slot]?.setPosTo(rowX(row, slot, seats[seat].discards), row.y);
        }
    }

    /// <summary>Eaten cards follow the laid melds in their row.</summary>
    private void setPosCardEat(int seat)
    {
        var row = posCardEat[indexPlayer[seat]];
        var eaten = seats[seat].showCardEat;
        var count = seats[seat].meldRowLength;
        for (var i = 0; i < eaten.Count; i++)
        {
            eaten[i].setPosTo(rowX(row, count - eaten.Count + i, count), row.y);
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

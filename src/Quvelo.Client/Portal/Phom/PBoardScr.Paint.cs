namespace Quvelo.Client.Portal.Phom;

public sealed partial class PBoardScr
{
    private const int colorPhom_1 = 0x073AF8;
    private const int colorPhom_2 = 0x07E4F8;
    private const int colorPhom_3 = 0x07F81E;
    private const int EatenMark = 1;

    private readonly NumberText secondsLeft = new();

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        base.paint(g);
        paintOwnMoney(g);
    }

    public override void paintMain(MyGraphics g)
    {
        base.paintMain(g);
        paintNamePlayers(g);
        if (isStartGame)
        {
            paintCards(g);
            paintMoney(g);
            if (!isGameEnd)
            {
                paintClock(g);
                paintStar(g);
            }
        }

        paintChat(g);
    }

    private static void PaintLineColor(MyGraphics g, int mark, int x, int y)
    {
        g.setColor((mark % 3) switch { 1 => colorPhom_1, 2 => colorPhom_2, _ => colorPhom_3 });
        g.fillRect(x - wCard / 2 + 2, y - hcard / 2 + 22, 7, 2);
    }

    private PhomSeat? seatAt(int view)
    {
        for (var seat = 0; seat < Seats; seat++)
        {
            if (isOccupied(seat) && indexPlayer[seat] == view)
            {
                return seats[seat];
            }
        }

        return null;
    }

    private void paintCards(MyGraphics g)
    {
        paintMelds(g, Left);
        for (var view = Top; view <= Right; view++)
        {
            if (seatAt(view) is { } seat)
            {
                paintPile(g, seat, view);
            }
        }

        paintMelds(g, Top);
        paintMelds(g, Right);
        paintMelds(g, Bottom);
        paintHand(g);
    }

    /// <summary>The discards while the game runs, and the leftover cards once it is over.</summary>
    private void paintPile(MyGraphics g, PhomSeat seat, int view)
    {
        for (var slot = 0; !isGameEnd && slot < seat.discards; slot++)
        {
            seat.cardShow[slot]?.paintFull(g);
        }

        var spacing = Math.Min(disCard, wCard / 4);
        for (var i = 0; view != Bottom && i < seat.cardRac.Length; i++)
        {
            var (x, y) = spread(posCardShow[view], view, i, seat.cardRac.Length, spacing);
            CardPainter.PaintPhom(g, seat.cardRac[i], x, y);
        }
    }

    private void paintMelds(MyGraphics g, int view)
    {
        if (seatAt(view) is not { } seat)
        {
            return;
        }

        var row = seat.ShowHaPhom.Row;
        foreach (var card in seat.showCardEat)
        {
            // The player's own eaten cards are in the hand, and a laid one is in its meld.
            if (view != Bottom && Array.IndexOf(row, card.cardID) < 0)
            {
                card.paintFull(g);
                PaintLineColor(g, EatenMark, card.x, card.y);
            }
        }

        var room = view is Left or Right ? Canvas.hh : Canvas.hw;
        var spacing = Math.Clamp(room / Math.Max(1, row.Length), distantCard / 2, distantCard);
        for (var i = 0; i < row.Length; i++)
        {
            if (row[i] != Card.None)
            {
                var (x, y) = spread(posCardEat[view], view, i, row.Length, spacing);
                CardPainter.PaintPhom(g, row[i], x, y);
            }
        }
    }

    private void paintHand(MyGraphics g)
    {
        for (var slot = 0; slot < PhomHand.Size && !hand.myCard[slot].isEmpty; slot++)
        {
            var card = hand.myCard[slot];
            CardPainter.PaintInHand(g, card, isCovered: slot < PhomHand.Size - 1 && !hand.myCard[slot + 1].isEmpty);
            if (card.phom != PhomHand.Loose && !card.isShow)
            {
                PaintLineColor(g, card.phom, card.x, card.y);
            }
        }
    }

    private void paintMoney(MyGraphics g)
    {
        for (var seat = 0; seat < Seats; seat++)
        {
            var isBlinkedOut = seat == seatOf(currentPlayer) && !isGameEnd && Canvas.gameTick % 20 <= 5;
            if (isOccupied(seat) && seat != indexOfMe && !isBlinkedOut)
            {
                var position = posNamePlaying[indexPlayer[seat]];
                Canvas.smallFontYellow.drawString(g, moneyText(seat), position.x, position.y, position.anchor);
            }
        }
    }

    private void paintClock(MyGraphics g)
    {
        var remaining = interval - (int)dieTime;
        if (remaining > 0)
        {
            Canvas.numberFont.drawString(g, secondsLeft.Of(remaining), Canvas.hw, stockY, FontX.CENTER);
        }
    }

    private void paintStar(MyGraphics g)
    {
        var seat = seatOf(firstHa);
        if (seat < 0)
        {
            return;
        }

        var label = posNamePlaying[indexPlayer[seat]];
        var gap = 13 * hd;
        var (x, y, anchor) = indexPlayer[seat] switch
        {
            Top => (label.x, label.y + hSmall + gap, Centred),
            Left => (label.x, label.y + hSmall, 0),
            Right => (label.x - gap, label.y + gap + hSmall, Centred),
            _ => (label.x, label.y - gap, Centred),
        };
        g.drawImage(imgBan, x, y, anchor);
    }
}

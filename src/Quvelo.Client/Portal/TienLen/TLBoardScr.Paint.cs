/*
 * Paints the table in layers, each call drawing over the ones before it. paint runs paintMain,
 * then the base class's own painting, then the player's money. paintMain lays the played cards
 * under the names and adds the hand, a revealed hand and the timer only while isGameShown holds.
 */
namespace Quvelo.Client.Portal.TienLen;

public sealed partial class TLBoardScr
{
    private const int TimerColor = 0xFFFCAD;
    private const int TimerBorderColor = 0x051300;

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
        CardPainter.PaintFan(g, currentCards);
        paintNamePlayers(g);
        if (isGameShown)
        {
            paintMoney(g, Nobody);
            for (var i = 0; i < cards.Count; i++)
            {
                CardPainter.PaintInHand(g, cards[i], isCovered: i < cards.Count - 1 && !cards[i].isSelected);
            }

            CardPainter.PaintFan(g, cardShows);
            paintTimer(g);
        }

        paintChat(g);
    }

    private void paintTimer(MyGraphics g)
    {
        var seat = seatOf(currentPlayer);
        if (seat < 0 || isGameEnd)
        {
            return;
        }

        var position = posQuvelo[indexPlayer[seat]];
        var font = Canvas.blackF;
        var width = 22 * hd;
        // At the bottom the box must clear a picked card, hence handTopOver. With a font 10 high
        // it starts 14 above that edge and is 12 high, which leaves 2 free.
        var (x, y) = indexPlayer[seat] switch
        {
            Bottom => (position.x - width / 2, handTopOver(position.x - width / 2, width) - font.getHeight() - 4),
            Top => (position.x + 32 * hd, position.y - 10 * hd),
            _ => (position.x - width / 2, position.y + hBlack + 4),
        };
        g.setColor(TimerColor);
        g.fillRect(x, y, width, font.getHeight() + 2);
        g.setColor(TimerBorderColor);
        g.drawRect(x, y, width, font.getHeight() + 2);
        // Without a deadline (0) the box stays empty. The division drops fractions: 29,900 ms left
        // shows as 29.
        if (dieTime != 0)
        {
            var seconds = (int)((dieTime - currentTime) / 1000);
            font.drawString(g, secondsLeft.Of(seconds), x + width / 2, y + 1, FontX.CENTER);
        }
    }
}

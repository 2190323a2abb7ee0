namespace Quvelo.Client.Portal.BaLa;

public sealed partial class BaLaBoardScr
{
    private const int cardW = 60;
    private const int cardH = 80;

    private readonly NumberText secondsLeft = new();

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        foreach (var amount in listFireWork)
        {
            amount.Paint(g);
        }

        base.paint(g);
    }

    public override void paintMain(MyGraphics g)
    {
        base.paintMain(g);
        paintNamePlayers(g);
        if (isGameShown)
        {
            paintCards(g);
            paintTimeCountDown(g);
        }

        paintChat(g);
    }

    private static void paintOneCard(MyGraphics g, int id, int x, int y)
    {
        if (HDPaint.imgCardIcon?[id] is { } picture)
        {
            g.drawImageScale(picture, x, y, cardW, cardH);
            return;
        }

        g.setColor(0xFFFFFF);
        g.fillRect(x, y, cardW, cardH);
        g.setColor(0x000000);
        g.drawRect(x, y, cardW, cardH);
    }

    /// <summary>The top left of a seat's cards: moved towards the table, off the edge and off the character.</summary>
    private static (int X, int Y) rowOrigin(int seat, int width)
    {
        var player = quveloInfos[seat];
        var top = player.y - cardH - 10 * hd;
        return indexPlayer[seat] switch
        {
            Bottom => (player.x - width / 2, top - 55 * hd),
            < Bottom => (player.x + 30 * hd, top + 10 * hd),
            _ => (player.x - 30 * hd - width, top + 10 * hd),
        };
    }

    private void paintCards(MyGraphics g)
    {
        var pitch = cardW + 2 * hd;
        for (var seat = 0; seat < Seats; seat++)
        {
            var cards = allCards[seat] ?? (seat == indexOfMe ? myCards : null);
            if (cards == null || !isOccupied(seat))
            {
                continue;
            }

            var (x, y) = rowOrigin(seat, cardW + (HandSize - 1) * pitch);
            for (var i = 0; i < cards.Length; i++)
            {
                paintOneCard(g, cards[i], x + i * pitch, y);
            }
        }
    }

    private void paintTimeCountDown(MyGraphics g)
    {
        var remaining = interval - (int)dieTime;
        if (isStartGame && !isGameEnd && remaining > 0)
        {
            Canvas.numberFont.drawString(g, secondsLeft.Of(remaining), Canvas.hw, 10, FontX.CENTER);
        }
    }
}

/*
 * Paints the running Ba lá game, the cards first and the countdown over them. paintShownGame is
 * the entry; for each occupied seat paintCards asks rowOrigin where the row starts and draws the
 * hand. The hands and the clock come from the fields that onStartGame, onMove and update maintain.
 */
namespace Quvelo.Client.Portal.BaLa;

public sealed partial class BaLaBoardScr
{
    private const int cardW = CardPainter.OpenWidth;
    private const int cardH = CardPainter.OpenHeight;

    private readonly NumberText secondsLeft = new();

    protected override void paintShownGame(MyGraphics g)
    {
        paintCards(g);
        paintTimeCountDown(g);
    }

    /// <summary>No money is written under a side seat here, and another seat follows close below.</summary>
    protected override (int X, int Y) amountSpot(Quvelo player) =>
        isInMiddle(player) ? base.amountSpot(player) : (player.x, player.y + 14 * hd);

    /// <summary>The top left of a seat's cards: moved towards the table, off the edge and off the character.</summary>
    private static (int X, int Y) rowOrigin(int seat, int width)
    {
        var player = quveloInfos[seat];
        var top = player.y - cardH - 10 * hd;
        // With hd at 1, the bottom player's row starts cardH + 60 above player.y, while the lower
        // edge of a side row lies 10 below it.
        return indexPlayer[seat] switch
        {
            Bottom => (player.x - width / 2, top - 50 * hd),
            < Bottom => (player.x + 45 * hd, top + 20 * hd),
            _ => (player.x - 45 * hd - width, top + 20 * hd),
        };
    }

    private void paintCards(MyGraphics g)
    {
        var pitch = cardW + 2 * hd;
        for (var seat = 0; seat < Seats; seat++)
        {
            // A revealed hand comes first; until there is one, only the player's own seat shows
            // cards.
            var cards = allCards[seat] is { Length: > 0 } shown ? shown : seat == indexOfMe ? myCards : [];
            if (!isOccupied(seat))
            {
                continue;
            }

            // The width is that of a full hand, so a shorter one keeps the same left edge.
            var (x, y) = rowOrigin(seat, cardW + (HandSize - 1) * pitch);
            for (var i = 0; i < cards.Length; i++)
            {
                CardPainter.PaintScaled(g, cards[i], x + i * pitch, y, cardW, cardH);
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

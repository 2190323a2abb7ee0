/*
 * Draws the card table from the state kept by the other parts of the class. paint first draws the
 * table through paintMain, then lets the base class paint and puts the own money on top. Within
 * paintMain later steps cover earlier ones: names and money, the pile and melds of each seat, the
 * own hand, and finally the chat. isStartGame lets the cards appear, while isGameEnd hides the
 * discards, the clock and the star. Seats are numbered as in the game, and indexPlayer turns such
 * a number into a place on the screen.
 */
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
            // The label of the player to move blinks.
            paintMoney(g, !isGameEnd && Canvas.gameTick % 20 <= 5 ? currentPlayer : Nobody);
            for (var seat = 0; seat < Seats; seat++)
            {
                paintPile(g, seat);
                paintMelds(g, seat);
            }

            paintHand(g);
            if (!isGameEnd)
            {
                paintClock(g);
                paintStar(g);
            }
        }

        paintChat(g);
    }

    /// <summary>Underlines the index of a card in the colour of its meld, given the card's corner and width.</summary>
    private static void PaintLineColor(MyGraphics g, int mark, int left, int top, int width)
    {
        // Sizes scale with the card: a width of 72 gives a unit of 2, so the bar is 10 by 6 and
        // starts 2 in and 32 down. Integer division makes the unit 0 below a width of 36.
        var unit = width / 36;
        // Marks 4 to 6 share the colours of 1 to 3, since 4 % 3 is 1 and 6 % 3 is 0, which falls
        // to the third colour.
        g.setColor((mark % 3) switch { 1 => colorPhom_1, 2 => colorPhom_2, _ => colorPhom_3 });
        g.fillRect(left + unit, top + 16 * unit, 5 * unit, 3 * unit);
    }

    /// <summary>The discards while the game runs, and the leftover cards once it is over.</summary>
    private void paintPile(MyGraphics g, int seat)
    {
        for (var slot = 0; !isGameEnd && slot < seats[seat].discards; slot++)
        {
            CardPainter.PaintOpen(g, seats[seat].cardShow[slot]!);
        }

        // The own leftovers are still in the hand, which paintHand draws, so a row here would show
        // them twice.
        if (seat != indexOfMe)
        {
            paintRow(g, posCardShow[indexPlayer[seat]], seats[seat].cardRac, seats[seat].cardRac.Length);
        }
    }

    private void paintMelds(MyGraphics g, int seat)
    {
        paintRow(g, posCardEat[indexPlayer[seat]], seats[seat].ShowHaPhom.Row, seats[seat].meldRowLength);
        foreach (var card in seats[seat].showCardEat)
        {
            CardPainter.PaintOpen(g, card);
            // A card's x and y are its centre, whereas PaintLineColor wants the top left corner.
            var (left, top) = (card.x - CardPainter.OpenWidth / 2, card.y - CardPainter.OpenHeight / 2);
            PaintLineColor(g, EatenMark, left, top, CardPainter.OpenWidth);
        }
    }

    private static void paintRow(MyGraphics g, QvPosition row, int[] ids, int places)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            // An empty id separates two melds. It draws nothing but still uses up its index, which
            // leaves a gap in the row.
            if (ids[i] != Card.None)
            {
                CardPainter.PaintOpenPhom(g, ids[i], rowX(row, i, places), row.y);
            }
        }
    }

    private void paintHand(MyGraphics g)
    {
        // Stopping at the first empty slot relies on PhomHand keeping its empty cards behind all
        // others.
        for (var slot = 0; slot < PhomHand.Size && !hand.myCard[slot].isEmpty; slot++)
        {
            var card = hand.myCard[slot];
            CardPainter.PaintInHand(g, card, isCovered: slot < PhomHand.Size - 1 && !hand.myCard[slot + 1].isEmpty);
            if (card.phom != PhomHand.Loose && !card.isShow)
            {
                PaintLineColor(g, card.phom, card.x - wCard / 2, card.y - hcard / 2, wCard);
            }
        }
    }

    private void paintClock(MyGraphics g)
    {
        // With an interval of 30 and 12 seconds gone this shows 18; at 0 and below the number
        // disappears.
        var remaining = interval - (int)dieTime;
        if (remaining > 0)
        {
            Canvas.numberFont.drawString(g, secondsLeft.Of(remaining), Canvas.hw, stockY - 4, FontX.CENTER);
        }
    }

    /// <summary>Marks who lays down first: at the player's feet, or above the own hand.</summary>
    private void paintStar(MyGraphics g)
    {
        if (getPlayer(firstHa) is { } player)
        {
            var (x, y) = isMe(firstHa)
                ? (player.x - 56 * hd, posCard.y - 60 * hd)
                : (player.x + 19 * hd, player.y - 6 * hd);
            g.drawImage(imgBan, x, y, Centred);
        }
    }
}

namespace Quvelo.Client.Portal.Cards;

/// <summary>The ways in which the tables draw cards, without making a card for each in every frame.</summary>
public static class CardPainter
{
    public const int OpenWidth = Card.Width / 2;
    public const int OpenHeight = Card.Height / 2;

    private static readonly Card Back = new(Card.None);
    private static readonly Card PhomFace = new(0, isPhom: true);

    /// <summary>Draws a card of the player's hand: its back while it is being dealt, else its face.</summary>
    public static void PaintInHand(MyGraphics g, Card card, bool isCovered)
    {
        if (card.isShow)
        {
            Back.at(card.x, card.y).paintFull(g);
        }
        else if (isCovered)
        {
            card.paintHalfBackFull(g);
        }
        else
        {
            card.paintFull(g);
        }
    }

    /// <summary>Draws cards that overlap from first to last.</summary>
    public static void PaintFan(MyGraphics g, Card[] cards)
    {
        for (var i = 0; i < cards.Length - 1; i++)
        {
            cards[i].paintHalf(g);
        }

        if (cards.Length > 0)
        {
            cards[^1].paintFull(g);
        }
    }

    /// <summary>Draws a card at half size, so that the open cards of four players fit the table side by side.</summary>
    public static void PaintOpen(MyGraphics g, Card card) =>
        PaintScaled(g, card.picture, card.x - OpenWidth / 2, card.y - OpenHeight / 2, OpenWidth, OpenHeight);

    public static void PaintOpenPhom(MyGraphics g, int id, int x, int y)
    {
        PhomFace.cardID = id;
        PaintOpen(g, PhomFace.at(x, y));
    }

    /// <summary>Draws a card picture into a rectangle, or a blank card while the pictures are not loaded.</summary>
    public static void PaintScaled(MyGraphics g, int picture, int x, int y, int width, int height)
    {
        if (HDPaint.imgCardIcon?[picture] is { } face)
        {
            g.drawImageScale(face, x, y, width, height);
            return;
        }

        g.setColor(0xFFFFFF);
        g.fillRect(x, y, width, height);
        g.setColor(0x000000);
        g.drawRect(x, y, width, height);
    }
}

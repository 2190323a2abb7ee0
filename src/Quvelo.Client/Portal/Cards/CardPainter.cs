namespace Quvelo.Client.Portal.Cards;

/// <summary>Draws cards that a table knows only by id, without making a card for each in every frame.</summary>
public static class CardPainter
{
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

    public static void PaintPhom(MyGraphics g, int id, int x, int y)
    {
        PhomFace.cardID = id;
        PhomFace.at(x, y).paintFull(g);
    }
}

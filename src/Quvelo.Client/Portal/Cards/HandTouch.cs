namespace Quvelo.Client.Portal.Cards;

/// <summary>The pointer on a hand of cards: a tap picks a card, and a drag onto another card moves it there.</summary>
public sealed class HandTouch(Action<int> tap, Action<int, int> move)
{
    private const int NoCard = -1;

    private Card? held;

    // Where the card was gripped, from its centre.
    private int duX;
    private int duY;

    public bool IsHolding => held != null && Canvas.isPointerDown;

    /// <summary>The cards reach down behind the bottom bar, where a click is not meant for them.</summary>
    private static bool IsPointerOnBar => Canvas.py >= Canvas.hCan - PaintPopup.hButtonSmall;

    public void Update(IList<Card> hand)
    {
        if (Canvas.isPointerClick)
        {
            Canvas.isPointerClick = false;
            Grip(hand);
        }

        if (held == null)
        {
            return;
        }

        if (Canvas.isPointerDown)
        {
            Drag(held);
            return;
        }

        // The hand may have changed under the finger, so the card's place is looked up only now.
        var index = hand.IndexOf(held);
        held = null;
        if (Canvas.isPointerRelease && index != NoCard)
        {
            Canvas.isPointerRelease = false;
            Release(hand, index);
        }
    }

    private static int CardAtPointer(IList<Card> hand, int except)
    {
        for (var i = hand.Count - 1; i >= 0; i--)
        {
            if (i != except && !hand[i].isEmpty && hand[i].setCollision())
            {
                return i;
            }
        }

        return NoCard;
    }

    private void Grip(IList<Card> hand)
    {
        var index = IsPointerOnBar ? NoCard : CardAtPointer(hand, NoCard);
        held = index == NoCard ? null : hand[index];
        if (held != null)
        {
            duX = Canvas.px - held.x;
            duY = Canvas.py - held.y;
        }
    }

    private void Drag(Card card)
    {
        if (Math.Abs(Canvas.dx()) > 5 * QvMain.hd && Math.Abs(Canvas.dy()) > 5 * QvMain.hd)
        {
            card.at(Canvas.px - duX, Canvas.py - duY);
        }
    }

    private void Release(IList<Card> hand, int index)
    {
        if (Math.Abs(Canvas.dx()) < 10 * QvMain.hd && Math.Abs(Canvas.dy()) < 10 * QvMain.hd)
        {
            tap(index);
        }
        else if (CardAtPointer(hand, index) is var target and not NoCard)
        {
            hand[index].at(Canvas.px - duX, Canvas.py - duY);
            move(index, target);
        }
    }
}

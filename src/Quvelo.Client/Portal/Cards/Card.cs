namespace Quvelo.Client.Portal.Cards;

/// <summary>A playing card on the screen. Its id is 4 x rank + suit; suit 0 is spades.</summary>
public sealed class Card(int id, bool isPhom = false)
{
    public const int Count = 52;

    /// <summary>The id of a face-down card, and of an empty place.</summary>
    public const int None = -1;

    public const int Width = 144;
    public const int Height = 194;

    private const int SnapDistance = 3;

    // The pictures run 3..K, A, 2 as Tiến lên ranks do; Phỏm counts its ranks A, 2..K.
    private static readonly int[] TienLenPictures = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];
    private static readonly int[] PhomPictures = [11, 12, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    public int cardID = id;

    /// <summary>The picture rank for each rank of the card's game.</summary>
    public int[] cardMapping = isPhom ? PhomPictures : TienLenPictures;

    /// <summary>The mark of the Phỏm meld that the card belongs to; 0 when it is loose.</summary>
    public int phom;

    /// <summary>Picked for a Tiến lên move.</summary>
    public bool isSelected;

    /// <summary>Raised in a Phỏm hand.</summary>
    public bool isUp;

    /// <summary>Still being dealt, and so drawn face down.</summary>
    public bool isShow;

    private Glide across;
    private Glide down;
    private int distant;

    public int x
    {
        get => across.Position;
        set => across.Position = value;
    }

    public int y
    {
        get => down.Position;
        set => down.Position = value;
    }

    public int xTo { get; private set; }

    public int yTo { get; private set; }

    public bool isEmpty => cardID == None;

    /// <summary>The number of the card's face among the skin's pictures.</summary>
    public int picture => 4 * cardMapping[rankOf(cardID)] + suitOf(cardID);

    public static int rankOf(int id) => id / 4;

    public static int suitOf(int id) => id % 4;

    /// <summary>Gives card <paramref name="a"/> the identity of <paramref name="b"/>, but not its place.</summary>
    public static void copyData(Card a, Card b)
    {
        a.cardID = b.cardID;
        a.cardMapping = b.cardMapping;
        a.phom = b.phom;
        a.isSelected = b.isSelected;
        a.isUp = b.isUp;
        a.isShow = b.isShow;
    }

    public Card at(int newX, int newY)
    {
        x = newX;
        y = newY;
        return this;
    }

    public void setPosTo(int xT, int yT)
    {
        xTo = xT;
        yTo = yT;
        distant = CRes.distance(x, y, xT, yT);
    }

    /// <summary>Moves a quarter of the way to the target.</summary>
    public Flight translate()
    {
        if (x == xTo && y == yTo)
        {
            return Flight.AtRest;
        }

        if (Math.Abs(xTo - x) <= SnapDistance && Math.Abs(yTo - y) <= SnapDistance)
        {
            at(xTo, yTo);
            return Flight.Landed;
        }

        across.StepTowards(xTo);
        down.StepTowards(yTo);
        var left = CRes.distance(x, y, xTo, yTo);
        if (left >= distant - distant / 4)
        {
            return Flight.Leaving;
        }

        return left > distant / 5 ? Flight.UnderWay : Flight.Arriving;
    }

    /// <summary>Whether the pointer is over the card.</summary>
    public bool setCollision() =>
        Math.Abs(Canvas.px - x) <= BoardScr.wCard / 2 && Math.Abs(Canvas.py - y) <= BoardScr.hcard / 2;

    public void paintFull(MyGraphics g) => Canvas.paint.paintFull(g, this);

    public void paintHalf(MyGraphics g) => Canvas.paint.paintHalf(g, this);

    public void paintHalfBackFull(MyGraphics g) => Canvas.paint.paintHalfBackFull(g, this);

    public void paintSmall(MyGraphics g, bool isCh) => Canvas.paint.paintSmall(g, this, isCh);
}

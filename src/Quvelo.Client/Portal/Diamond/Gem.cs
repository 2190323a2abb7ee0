namespace Quvelo.Client.Portal.Diamond;

/// <summary>One cell of the board and the gem in it. Positions are relative to the board's origin.</summary>
public sealed class Gem
{
    /// <summary>The kind of a cell whose column has not closed over it yet.</summary>
    public const int Removed = -1;

    private const int Gravity = 2;

    /// <summary>The kind, as the server numbers them. Negative kinds are not drawn.</summary>
    public int itemID = GemBoard.Placeholder;

    // Where the gem is drawn, and where it belongs.
    public int x;
    public int y;
    public int xTo;
    public int yTo;

    public bool isSliding;

    /// <summary>The speed of the fall.</summary>
    private int h;

    /// <summary>Whether the gem is falling.</summary>
    public bool isFire { get; private set; }

    public void goHome()
    {
        (x, y) = (xTo, yTo);
        isSliding = isFire = false;
    }

    public void drop(int upwardSpeed)
    {
        isFire = true;
        h = -upwardSpeed;
    }

    /// <summary>Halves the way home; false when there was none left.</summary>
    public bool slide()
    {
        isSliding &= x != xTo || y != yTo;
        if (isSliding)
        {
            var (stepX, stepY) = ((xTo - x) / 2, (yTo - y) / 2);
            (x, y) = Math.Abs(stepX) <= 1 && Math.Abs(stepY) <= 1 ? (xTo, yTo) : (x + stepX, y + stepY);
        }

        return isSliding;
    }

    /// <summary>Falls on; false once the gem has landed.</summary>
    public bool fall()
    {
        if (isFire)
        {
            y = Math.Min(y + h, yTo);
            h += Gravity;
            isFire = y < yTo;
        }

        return isFire;
    }
}

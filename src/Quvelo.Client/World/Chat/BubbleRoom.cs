namespace Quvelo.Client.World.Chat;

/// <summary>
/// Where a speech bubble can be read whole: inside the canvas and above the command bar, clear of the icons along
/// the top and of the lucky dial's wheel.
/// </summary>
public static class BubbleRoom
{
    /// <summary>The least gap between a bubble and the edge of the canvas.</summary>
    public const int Margin = 4;

    /// <summary>
    /// How far a speaker's figure reaches to either side of the bubble's anchor, and down from it to the feet, in
    /// drawing units: while any of that is on the canvas, part of the speaker shows.
    /// </summary>
    private const int FigureHalfWidth = 15 * QvMain.hd, FigureHeight = 45 * QvMain.hd;

    /// <summary>How far a player's tail stands left of the middle of the bubble, in drawing units.</summary>
    public const int TailOffset = 3 * QvMain.hd;

    /// <summary>
    /// Moves a box, given in the graphics' own units, as little as it takes into the free part of the canvas; or
    /// nothing when the speaker under its middle is wholly out of sight, as a bubble at the edge of the view would
    /// seem to be said by whoever stands there. A tail that hangs below the box keeps clear of other names and
    /// bubbles with it.
    /// </summary>
    public static (int Left, int Top)? Place(MyGraphics g, int left, int top, int width, int height, int tail = 0)
    {
        var figure = g.toCanvas(
            new Box(left + width / 2 - FigureHalfWidth, top + height, 2 * FigureHalfWidth, FigureHeight));
        if (figure.Intersect(new Box(0, 0, Canvas.w, Canvas.hCan)).IsEmpty)
        {
            return null;
        }

        var wanted = g.toCanvas(new Box(left, top, width, height));
        var tailRoom = g.toCanvas(new Box(left, top, width, height + tail)).Height - wanted.Height;
        var inset = g.toCanvas(new Box(left, top, ChatPopup.wPop + TailOffset, height)).Width;
        var placed = Place(wanted, tailRoom, inset);
        return g.fromCanvas(placed.X, placed.Y);
    }

    /// <summary>Whether a point of the canvas is on it.</summary>
    public static bool isOnCanvas(float x, float y) => x >= 0 && x < Canvas.w && y >= 0 && y < Canvas.hCan;

    /// <summary>
    /// The same on the canvas itself, and clear of the names and bubbles that the map drew before it; a box moved
    /// aside keeps its middle at least <paramref name="inset"/> inside either end where it can.
    /// </summary>
    public static Box Place(Box box, float tail = 0, float inset = 0)
    {
        var right = DialLuckyScr.me is { } dial && Canvas.currentMyScreen == dial ? dial.wheelLeft : Canvas.w;
        var free = new Box(Margin, Margin, right - 2 * Margin, Canvas.hCan - MyScreen.hTab - 2 * Margin);
        box = Canvas.paint.keepClearOfIcons(MyGraphics.fit(box, free));
        var withTail = TakenRoom.nudgeBubble(box with { Height = box.Height + tail }, free, inset);
        TakenRoom.Take(withTail);
        return withTail with { Height = box.Height };
    }
}

namespace Quvelo.Client.World.Chat;

/// <summary>
/// The long tail of a bubble that had to stand away from its speaker, so as not to cover another name or bubble: a
/// tapering stalk from the bottom of the box down to the speaker, which passes beside whatever the box was moved
/// off, and ends at the near end of the speaker's name when the box stands beside him rather than over him. Where every
/// way down would cross another name or bubble, the bubble goes without a tail rather than seem to belong to the one
/// below it.
/// </summary>
public static class BubbleStalk
{
    /// <summary>Half the width of an upright stalk where it leaves the box, in pixels.</summary>
    private const int HalfWidth = 6;

    /// <summary>The least drop from the box to the speaker that a stalk is drawn for, and the most.</summary>
    private const int LeastDrop = 6, MostDrop = 100;

    /// <summary>How many pixels a stalk may lean aside for each pixel that it drops; a flatter one reads as a line.</summary>
    private const int MostLean = 2;

    /// <summary>Every how many pixels along it the stalk is checked against what it could cross.</summary>
    private const int CheckStep = 3;

    /// <summary>The least room left between the stalk and a name or bubble that it passes.</summary>
    private const int Gap = 2;

    /// <summary>
    /// Finds the way of a stalk from a box, given in drawing units, down to the tip at (tipX, tipY): where it leaves
    /// the box's bottom edge, and the tip. False when every way would be too flat or cross another name or bubble, or
    /// when the tip is off the canvas.
    /// </summary>
    public static bool Find(MyGraphics g, Box box, int tipX, int tipY, out (int FromX, int FromY, int ToX, int ToY) way)
    {
        way = default;
        var (left, top, width, height) = ((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
        var own = g.toCanvas(new Box(left + 1, top + 1, width - 2, height - 2));
        var bottom = top + height;
        var tip = g.toCanvas(new Box(tipX, tipY, 0, 0));
        if (tipY - bottom is < LeastDrop or > MostDrop || !BubbleRoom.isOnCanvas(tip.X, tip.Y))
        {
            return false;
        }

        var inner = ChatPopup.wPop;
        var (first, last) = (left + inner, left + width - inner);

        // Straight down first, then from either end of the box's bottom edge.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var baseX = attempt switch
            {
                0 => Math.Clamp(tipX, first, last),
                1 => tipX < first ? last : first,
                _ => tipX < first ? first : last,
            };
            if (Math.Abs(tipX - baseX) <= MostLean * (tipY - bottom) && isClear(g, baseX, bottom, tipX, tipY, own))
            {
                way = (baseX, bottom, tipX, tipY);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The same, down onto the middle of the speaker's name, in drawing units; or, where that way is too flat or
    /// blocked, as for a box that had to stand beside the speaker rather than over him, to the end of the name that
    /// faces the box.
    /// </summary>
    public static bool FindToName(MyGraphics g, Box box, Box name, out (int FromX, int FromY, int ToX, int ToY) way)
    {
        var middle = (int)(name.X + name.Width / 2);
        if (Find(g, box, middle, (int)name.Y - ChatPopup.OutlineWidth, out way))
        {
            return true;
        }

        // Far enough off the name that the last checks beside the tip do not take the name for an obstacle.
        const int Clearance = ChatPopup.OutlineWidth + Gap + 1;
        var end = box.X + box.Width / 2 < middle ? (int)name.X - Clearance : (int)name.Right + Clearance;
        return Find(g, box, end, (int)(name.Y + name.Height / 2), out way);
    }

    /// <summary>Draws a stalk found by <see cref="Find"/>.</summary>
    public static void Paint(MyGraphics g, (int FromX, int FromY, int ToX, int ToY) way, int ink, int fill) =>
        draw(g, way.FromX, way.FromY, way.ToX, way.ToY, way.FromY - ChatPopup.OutlineWidth, ink, fill);

    /// <summary>Whether the stalk would lie on no name or bubble taken but the bubble's own box, which it leaves.</summary>
    private static bool isClear(MyGraphics g, int fromX, int fromY, int toX, int toY, Box own)
    {
        // Outside a map frame nothing is taken.
        if (!TakenRoom.isOpen)
        {
            return true;
        }

        var steps = Math.Max(Math.Abs(toX - fromX), toY - fromY);
        for (var i = 1; i < steps; i += CheckStep)
        {
            // What is drawn there, outline and all, between the box and the tip, above the speaker's own name.
            var (x, y, half) = along(fromX, fromY, toX, toY, i, steps);
            var size = half + ChatPopup.OutlineWidth + Gap;
            var (squareTop, squareBottom) = (Math.Max(y - size, fromY), Math.Min(y + size, toY));
            var square = g.toCanvas(new Box(x - size, squareTop, 2 * size, squareBottom - squareTop));
            if (TakenRoom.findCovered(square, own, out _))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The outline, then the fill, a row at a time: each row spans from where the stalk's middle is to where it will
    /// be a row lower, so that even a flat stalk has no gaps. Both start on the box's lower outline, which the fill
    /// opens where the stalk leaves.
    /// </summary>
    private static void draw(MyGraphics g, int fromX, int fromY, int toX, int toY, int clipTop, int ink, int fill)
    {
        var (rows, spread) = (toY - fromY, halfWidthOf(fromX, fromY, toX, toY));
        for (var pass = 0; pass < 2; pass++)
        {
            g.setColor(pass == 0 ? ink : fill);
            var rim = pass == 0 ? ChatPopup.OutlineWidth : 0;
            for (var y = clipTop; y < toY + rim; y++)
            {
                var row = Math.Clamp(y - fromY, 0, rows);
                var half = spread * (rows - row) / rows + rim;
                var (here, below) = (middleAt(fromX, toX, row, rows), middleAt(fromX, toX, Math.Min(row + 1, rows), rows));
                var (left, right) = (Math.Min(here, below) - half, Math.Max(here, below) + half);
                if (right > left)
                {
                    g.fillRect(left, y, right - left, 1);
                }
            }
        }
    }

    private static int middleAt(int fromX, int toX, int row, int rows) => fromX + (toX - fromX) * row / rows;

    private static (int X, int Y, int Half) along(int fromX, int fromY, int toX, int toY, int step, int steps) => (
        fromX + (toX - fromX) * step / steps,
        fromY + (toY - fromY) * step / steps,
        halfWidthOf(fromX, fromY, toX, toY) * (steps - step) / steps);

    /// <summary>
    /// Half the width of a row of the stalk where it leaves the box: wider the more it leans, up to twice as wide, so
    /// that a slanting stalk looks about as thick as an upright one.
    /// </summary>
    private static int halfWidthOf(int fromX, int fromY, int toX, int toY)
    {
        var (across, down) = (toX - fromX, toY - fromY);
        return (int)Math.Min(2 * HalfWidth, HalfWidth * Math.Sqrt((across * across) + (down * down)) / down);
    }
}

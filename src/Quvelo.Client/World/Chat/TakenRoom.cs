namespace Quvelo.Client.World.Chat;

/// <summary>
/// The parts of the canvas that names and bubbles have taken while a map's creatures are drawn, so that each next
/// one can stand clear of those before it instead of on them. It is emptied as each map frame begins and takes
/// nothing outside one, so tables and panels that draw names and bubbles of their own are left as they are.
/// </summary>
public static partial class TakenRoom
{
    /// <summary>A crowd larger than this still draws; its last labels only stop moving out of the way.</summary>
    private const int MostBoxes = 128;

    /// <summary>How often a label steps away from another before it stays where it is.</summary>
    private const int MostSteps = 8;

    /// <summary>How many steps ahead a bubble looks for a place where it covers nothing.</summary>
    private const int LookAhead = 3;

    /// <summary>The room, about a space, that a name keeps from a name or bubble beside it.</summary>
    private const int NameGap = 4;

    private static readonly Box[] taken = new Box[MostBoxes];
    private static int count;

    // Faces are kept apart: only names keep clear of them, and never of their own.
    private static readonly Box[] faces = new Box[MostBoxes];
    private static readonly object?[] faceOwners = new object?[MostBoxes];
    private static int faceCount;

    /// <summary>Counts the map frames, so that what was placed in an earlier one can be told apart.</summary>
    public static int frame { get; private set; }

    /// <summary>Whether a map frame is being drawn.</summary>
    public static bool isOpen { get; private set; }

    /// <summary>Starts a map frame with nothing taken.</summary>
    public static void Begin()
    {
        count = 0;
        Array.Clear(faceOwners, 0, faceCount);
        faceCount = 0;
        Array.Clear(figureOwners, 0, figureCount);
        figureCount = 0;
        takenCells.Clear();
        figureCells.Clear();
        frame++;
        isOpen = true;
    }

    /// <summary>Lets a character drawn over the whole map after it still keep clear of what the map took.</summary>
    public static void Resume() => isOpen = true;

    public static void End() => isOpen = false;

    /// <summary>Marks a box of the canvas as taken, while a map frame is open.</summary>
    public static void Take(Box box)
    {
        if (isOpen && count < MostBoxes)
        {
            takenCells.Add(count, box);
            taken[count++] = box;
        }
    }

    /// <summary>Marks where a character's face is drawn, while a map frame is open, for the names of the others.</summary>
    public static void TakeFace(Box face, object owner)
    {
        if (isOpen && faceCount < MostBoxes)
        {
            (faces[faceCount], faceOwners[faceCount]) = (face, owner);
            faceCount++;
        }
    }

    /// <summary>How many boxes are taken so far, for <see cref="GiveBack"/>.</summary>
    public static int mark => count;

    /// <summary>Gives back what was taken since a mark, for a label that is not drawn after all.</summary>
    public static void GiveBack(int mark)
    {
        count = Math.Min(count, mark);
        takenCells.TrimFrom(count);
    }

    /// <summary>The first box taken that this one would lie on, if any.</summary>
    public static bool findCovered(Box box, out Box covered) => findCovered(box, default, out covered);

    /// <summary>The same, leaving out what was taken on a part of the canvas, such as a label's own box.</summary>
    public static bool findCovered(Box box, Box except, out Box covered)
    {
        for (var i = 0; i < count; i++)
        {
            if (!box.Intersect(taken[i]).IsEmpty && taken[i].Intersect(except).IsEmpty)
            {
                covered = taken[i];
                return true;
            }
        }

        covered = default;
        return false;
    }

    /// <summary>
    /// A name's box moved up just above every name and bubble that it would land on, or stand against side by side
    /// (two names that touch would read as one word), as long as it stays below the top of the canvas.
    /// </summary>
    public static Box liftName(Box box, object? owner = null)
    {
        for (var step = 0; isOpen && step < MostSteps && findCoveredOrFace(widened(box), owner, out var covered); step++)
        {
            var lifted = box with { Y = covered.Y - box.Height - 1 };
            if (lifted.Y < 0)
            {
                break;
            }

            box = lifted;
        }

        return box;
    }

    /// <summary>A name or bubble taken that the box would lie on, or else the face of a character other than the owner.</summary>
    private static bool findCoveredOrFace(Box box, object? owner, out Box covered)
    {
        if (findCovered(box, out covered))
        {
            return true;
        }

        for (var i = 0; i < faceCount; i++)
        {
            if (faceOwners[i] != owner && !box.Intersect(faces[i]).IsEmpty)
            {
                covered = faces[i];
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A bubble's box nudged out from under every name and bubble that it would cover, each step up above what it
    /// covers or to either side of it, where the free region has room clear of the icons. Of the places a few steps
    /// away that cover nothing and still stand over the speaker, at least <paramref name="inset"/> inside either end,
    /// it takes the nearest, so that its tail can still come down onto the speaker; where there is none, it steps on
    /// as far as it can, and is left where it is when it cannot.
    /// </summary>
    public static Box nudgeBubble(Box box, Box free, float inset)
    {
        if (!isOpen || !findCovered(box, out _))
        {
            return box;
        }

        var nearest = (Box: box, Moved: float.MaxValue);
        var over = (From: box.X + box.Width / 2 + inset - box.Width, To: box.X + box.Width / 2 - inset);
        findClear(box, free, over, depth: 0, side: 0, moved: 0, ref nearest);
        return nearest.Moved < float.MaxValue ? nearest.Box : stepAway(box, free);
    }

    /// <summary>
    /// Looks a few steps ahead for the place that covers nothing and is the least way off, with its left edge
    /// between the two ends of <paramref name="over"/>. Once a box has stepped to one side it does not step back to
    /// the other, which would bring it back onto what it left.
    /// </summary>
    private static void findClear(
        Box box, Box free, (float From, float To) over, int depth, int side, float moved, ref (Box Box, float Moved) nearest)
    {
        if (moved >= nearest.Moved || box.X < over.From || box.X > over.To)
        {
            return;
        }

        if (!findCovered(box, out var covered))
        {
            nearest = (box, moved);
            return;
        }

        if (depth == LookAhead)
        {
            return;
        }

        var (up, right, left) = movesOff(box, covered);
        if (fits(up, free))
        {
            findClear(up, free, over, depth + 1, side, moved + distance(box, up), ref nearest);
        }

        if (side >= 0 && fits(right, free))
        {
            findClear(right, free, over, depth + 1, 1, moved + distance(box, right), ref nearest);
        }

        if (side <= 0 && fits(left, free))
        {
            findClear(left, free, over, depth + 1, -1, moved + distance(box, left), ref nearest);
        }
    }

    /// <summary>Up above what the box covers where there is room, else to the side of it that has room.</summary>
    private static Box stepAway(Box box, Box free)
    {
        for (var step = 0; step < MostSteps && findCovered(box, out var covered); step++)
        {
            var (up, right, left) = movesOff(box, covered);
            if (fits(up, free))
            {
                box = up;
            }
            else if (fits(right, free) && (box.X + box.Width / 2 >= covered.X + covered.Width / 2 || !fits(left, free)))
            {
                box = right;
            }
            else if (fits(left, free))
            {
                box = left;
            }
            else
            {
                break;
            }
        }

        return box;
    }

    private static (Box Up, Box Right, Box Left) movesOff(Box box, Box covered)
    {
        const int Gap = 2;
        return (box with { Y = covered.Y - box.Height - Gap }, box with { X = covered.Right + Gap },
            box with { X = covered.X - box.Width - Gap });
    }

    private static bool fits(Box box, Box free) =>
        box.Y >= free.Y && box.X >= free.X && box.Right <= free.Right && isClearOfIcons(box);

    private static float distance(Box from, Box to) => Math.Abs(to.X - from.X) + Math.Abs(to.Y - from.Y);

    private static Box widened(Box box) => box with { X = box.X - NameGap, Width = box.Width + 2 * NameGap };

    private static bool isClearOfIcons(Box box) => Canvas.paint.keepClearOfIcons(box) == box;
}

namespace Quvelo.Client.World.Chat;

/// <summary>
/// Where a character's name stands in a crowd: over its own head where that is clear, as everywhere else, and
/// otherwise at the nearest of a few places around the owner that covers nobody.
/// </summary>
public static partial class TakenRoom
{
    /// <summary>A park of this many, all in view, still has every head and body kept clear of.</summary>
    private const int MostFigures = 256;

    /// <summary>How many places around its owner a name may take.</summary>
    private const int NamePlaces = 8;

    /// <summary>The places from this one on stand beside or under the owner's figure.</summary>
    private const int FirstBesideFigure = 5;

    /// <summary>How much worse it is to cover a head, a name or a bubble than the same room of a body.</summary>
    private const int HeadWeight = 2;

    /// <summary>The room between a name and a figure that it stands beside or under.</summary>
    private const int FigureGap = 2;

    private static readonly Box[] heads = new Box[MostFigures];
    private static readonly Box[] bodies = new Box[MostFigures];
    private static readonly object?[] figureOwners = new object?[MostFigures];
    private static int figureCount;

    private static readonly CellIndex takenCells = new(MostBoxes);
    private static readonly CellIndex figureCells = new(MostFigures);

    /// <summary>Marks where a character's head and body are drawn, while a map frame is open, for the others' names.</summary>
    public static void TakeFigure(Box head, Box body, object owner)
    {
        if (isOpen && figureCount < MostFigures)
        {
            (heads[figureCount], bodies[figureCount], figureOwners[figureCount]) = (head, body, owner);
            var (left, top) = (Math.Min(head.X, body.X), Math.Min(head.Y, body.Y));
            figureCells.Add(
                figureCount,
                new Box(left, top, Math.Max(head.Right, body.Right) - left, Math.Max(head.Bottom, body.Bottom) - top));
            figureCount++;
        }
    }

    /// <summary>
    /// The place for a name whose own place over its owner's head is <paramref name="wanted"/>. The places tried are,
    /// in this order: its own; one and two names higher; half its width to the left and to the right; beside the
    /// owner's head on either side; under the owner's feet. Each is kept clear of the icons, below the top of the
    /// canvas and within its sides as far as the name's own place is. The first that covers nothing wins. Where each
    /// covers something, the one that covers the least wins, a head, a name or a bubble counting
    /// <see cref="HeadWeight"/> times the same room of a body, and the first of those that cover as little. The
    /// owner's own figure does not count.
    /// </summary>
    public static Box placeName(Box wanted, Box ownFigure, object owner)
    {
        if (!isOpen)
        {
            return wanted;
        }

        var best = (Box: Canvas.paint.keepClearOfIcons(wanted), Cost: float.MaxValue);
        for (var place = 0; place < NamePlaces && best.Cost > 0; place++)
        {
            if (place >= FirstBesideFigure && ownFigure.IsEmpty)
            {
                break;
            }

            // Another place may not leave the canvas further than the name's own.
            var box = Canvas.paint.keepClearOfIcons(namePlace(place, wanted, ownFigure));
            if (place > 0 && (box.Y < 0 || box.X < Math.Min(0, wanted.X) || box.Right > Math.Max(Canvas.w, wanted.Right)))
            {
                continue;
            }

            var cost = coverOf(box, owner, best.Cost);
            if (cost < best.Cost)
            {
                best = (box, cost);
            }
        }

        return best.Box;
    }

    private static Box namePlace(int place, Box wanted, Box own)
    {
        var step = wanted.Height + 1;
        var besideTop = Math.Max(own.Y, wanted.Bottom);
        return place switch
        {
            0 => wanted,
            1 => wanted with { Y = wanted.Y - step },
            2 => wanted with { Y = wanted.Y - (2 * step) },
            3 => wanted with { X = wanted.X - (wanted.Width / 2) },
            4 => wanted with { X = wanted.X + (wanted.Width / 2) },
            5 => wanted with { X = own.X - wanted.Width - FigureGap, Y = besideTop },
            6 => wanted with { X = own.Right + FigureGap, Y = besideTop },
            _ => wanted with { Y = own.Bottom + FigureGap },
        };
    }

    /// <summary>How much of others a name's box covers, weighed; it stops counting at <paramref name="enough"/>.</summary>
    private static float coverOf(Box box, object owner, float enough)
    {
        var cost = 0f;
        var spaced = widened(box);
        var cells = takenCells.CellsOf(spaced);
        for (var row = cells.FirstRow; row <= cells.LastRow && cost < enough; row++)
        {
            for (var column = cells.FirstColumn; column <= cells.LastColumn && cost < enough; column++)
            {
                for (var i = 0; i < takenCells.CountIn(column, row) && cost < enough; i++)
                {
                    var number = takenCells.NumberAt(column, row, i);
                    if (takenCells.IsFirstMeeting(number, column, row, cells))
                    {
                        cost += HeadWeight * areaOf(spaced.Intersect(taken[number]));
                    }
                }
            }
        }

        cells = figureCells.CellsOf(box);
        for (var row = cells.FirstRow; row <= cells.LastRow && cost < enough; row++)
        {
            for (var column = cells.FirstColumn; column <= cells.LastColumn && cost < enough; column++)
            {
                for (var i = 0; i < figureCells.CountIn(column, row) && cost < enough; i++)
                {
                    var number = figureCells.NumberAt(column, row, i);
                    var (head, body) = (heads[number], bodies[number]);
                    if (box.Bottom > Math.Min(head.Y, body.Y) && box.Y < Math.Max(head.Bottom, body.Bottom)
                        && figureOwners[number] != owner
                        && figureCells.IsFirstMeeting(number, column, row, cells))
                    {
                        cost += (HeadWeight * areaOf(box.Intersect(head))) + areaOf(box.Intersect(body));
                    }
                }
            }
        }

        return cost;
    }

    /// <summary>The room that two boxes share, where they do more than touch at an edge.</summary>
    private static float areaOf(Box shared) =>
        shared.Width > FigureGap && shared.Height > FigureGap ? shared.Width * shared.Height : 0;
}

namespace Quvelo.Client.World.Maps;

/// <summary>Breadth-first search over a grid of cell codes. One finder serves every search on its map.</summary>
public sealed class PathFinder(int columns, int rows)
{
    private const int NotQueued = -1;

    /// <summary>Up, left, right, down: of two equally short paths, the one that turns that way first wins.</summary>
    private static readonly (int X, int Y)[] Neighbours = [(0, -1), (-1, 0), (1, 0), (0, 1)];

    /// <summary>The queue of cells, and for each cell the one that it was reached from.</summary>
    private readonly int[] to = new int[columns * rows], from = new int[columns * rows];

    private readonly int[] mPath = new int[columns * rows];

    /// <summary>The cell of the last path found that lies this many steps before its target.</summary>
    public int CellBeforeTarget(int steps) => mPath[steps];

    /// <summary>Searches for a shortest path and gives its number of steps; 0 when there is none.</summary>
    public int Find(int[] codes, int fromColumn, int fromRow, int toColumn, int toRow)
    {
        if (!IsInside(fromColumn, fromRow) || !IsInside(toColumn, toRow))
        {
            return 0;
        }

        var start = fromColumn + (fromRow * columns);
        var target = toColumn + (toRow * columns);
        Array.Fill(from, NotQueued);
        from[start] = to[0] = start;
        for (int head = 0, tail = 1; head < tail && from[target] == NotQueued; head++)
        {
            var cell = to[head];
            foreach (var (dx, dy) in Neighbours)
            {
                var next = cell + dx + (dy * columns);
                if (IsInside((cell % columns) + dx, (cell / columns) + dy)
                    && from[next] == NotQueued
                    && IsOpen(codes[next], codes[target], next == target))
                {
                    from[next] = cell;
                    to[tail++] = next;
                }
            }
        }

        return from[target] == NotQueued ? 0 : Trace(start, target);
    }

    private static bool IsOpen(int code, int targetCode, bool isTarget)
    {
        // Game tables stand side by side, and a walk along them would open the first one in its way.
        if (code is >= LoadMap.T_TL and <= LoadMap.T_BC)
        {
            return code == targetCode;
        }

        return code == LoadMap.T_EMPTY || CellCodes.IsPassable(code) || (isTarget && CellCodes.IsTarget(code));
    }

    private bool IsInside(int column, int row) => column >= 0 && column < columns && row >= 0 && row < rows;

    private int Trace(int start, int target)
    {
        var steps = 0;
        for (var cell = target; cell != start; cell = from[cell])
        {
            mPath[steps++] = cell;
        }

        return steps;
    }
}

namespace Quvelo.Client.World.Maps;

/// <summary>Breadth-first search over a grid of cell codes. One finder serves every search on its map.</summary>
public sealed class PathFinder(int columns, int rows)
{
    private const int NotQueued = -1;

    /// <summary>Up, left, right, down: of two equally short paths, the one that turns that way first wins.</summary>
    private static readonly (int X, int Y)[] Neighbours = [(0, -1), (-1, 0), (1, 0), (0, 1)];

    private readonly int[] queue = new int[columns * rows];
    private readonly int[] parents = new int[columns * rows];
    private readonly int[] path = new int[columns * rows];

    /// <summary>The cell of the last path found that lies this many steps before its target.</summary>
    public int CellBeforeTarget(int steps) => path[steps];

    /// <summary>Searches for a shortest path and gives its number of steps; 0 when there is none.</summary>
    public int Find(int[] codes, int fromColumn, int fromRow, int toColumn, int toRow)
    {
        if (!IsInside(fromColumn, fromRow) || !IsInside(toColumn, toRow))
        {
            return 0;
        }

        var start = fromColumn + (fromRow * columns);
        var target = toColumn + (toRow * columns);
        Array.Fill(parents, NotQueued);
        parents[start] = queue[0] = start;
        for (int head = 0, tail = 1; head < tail && parents[target] == NotQueued; head++)
        {
            var cell = queue[head];
            foreach (var (dx, dy) in Neighbours)
            {
                var next = cell + dx + (dy * columns);
                if (IsInside((cell % columns) + dx, (cell / columns) + dy)
                    && parents[next] == NotQueued
                    && IsOpen(codes[next], codes[target], next == target))
                {
                    parents[next] = cell;
                    queue[tail++] = next;
                }
            }
        }

        return parents[target] == NotQueued ? 0 : Trace(start, target);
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
        for (var cell = target; cell != start; cell = parents[cell])
        {
            path[steps++] = cell;
        }

        return steps;
    }
}

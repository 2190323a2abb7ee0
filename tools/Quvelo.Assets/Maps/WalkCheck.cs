/*
 * Compares each group of special cells with the largest connected stretch of floor. Run gathers a
 * group by flooding over equal tiles, asks whether it touches that floor, and for a door also asks
 * where an arrival would stand. Faults are collected and thrown together, so one run reports them
 * all.
 */
using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Maps;

/// <summary>
/// Makes sure that every door, stall and seat can be walked to, and that every arrival is on free floor.
/// </summary>
public static class WalkCheck
{
    /// <summary>
    /// Without diagonals, two floors that meet only at a corner count as separate.
    /// </summary>
    private static readonly (int X, int Y)[] Steps = [(0, -1), (-1, 0), (1, 0), (0, 1)];

    public static void Run(MapSource map)
    {
        var floor = LargestFloor(map);
        var seen = new HashSet<(int X, int Y)>();
        var faults = new List<string>();
        foreach (var at in map.Positions)
        {
            var cell = map[at.X, at.Y];
            // Cells of a group already judged are skipped, so a wide door yields one fault at
            // most.
            if (cell.Role is CellRole.Floor or CellRole.Obstacle || seen.Contains(at))
            {
                continue;
            }

            // A seat is judged alone: it needs floor beside itself, even if the next seat has
            // some.
            var group = cell.Role == CellRole.Seat ? [at] : Flood(map, at, other => other.Tile == cell.Tile);
            seen.UnionWith(group);
            var name = $"tile {cell.Tile} at column {at.X}, row {at.Y}";
            if (!group.SelectMany(Neighbours).Any(floor.Contains))
            {
                faults.Add($"{name} cannot be walked to");
            }
            else if (cell.Role == CellRole.Door && !(Arrival(map, at, group) is { } arrival && floor.Contains(arrival)))
            {
                faults.Add($"{name} needs two cells side by side, and free floor before their middle");
            }
        }

        if (faults.Count > 0)
        {
            throw new BakeException(string.Join("; ", faults));
        }
    }

    /// <summary>The cell in which the client puts a character that comes in by a door.</summary>
    private static (int X, int Y)? Arrival(MapSource map, (int X, int Y) first, HashSet<(int X, int Y)> door)
    {
        // The middle is counted from the first cell, which must therefore be the leftmost or
        // topmost. A door at (4, 5) and (5, 5) gives (5, 6), or (5, 4) if row 5 is one of the last
        // two. A single cell gives null, which Run reports.
        var across = door.Count(at => at.Y == first.Y);
        var down = door.Count(at => at.X == first.X);
        return across > 1 ? (first.X + (across / 2), first.Y + (first.Y >= map.Rows - 2 ? -1 : 1))
            : down > 1 ? (first.X + (first.X == 0 ? 1 : -1), first.Y + (down / 2))
            : null;
    }

    internal static HashSet<(int X, int Y)> LargestFloor(MapSource map)
    {
        var remaining = map.Positions.Where(at => map[at.X, at.Y].Role == CellRole.Floor).ToHashSet();
        var largest = new HashSet<(int X, int Y)>();
        // Once 30 cells are found and 25 remain, no larger area is possible. Each flood removes at
        // least its start, so the loop ends; without floor the result is empty.
        while (remaining.Count > largest.Count)
        {
            var area = Flood(map, remaining.Min(), cell => cell.Role == CellRole.Floor);
            remaining.ExceptWith(area);
            largest = area.Count > largest.Count ? area : largest;
        }

        return largest;
    }

    private static HashSet<(int X, int Y)> Flood(MapSource map, (int X, int Y) start, Func<Cell, bool> belongs)
    {
        // The start belongs without being tested. Add refuses a cell already in the area, so none
        // is queued twice.
        HashSet<(int X, int Y)> area = [start];
        var queue = new Queue<(int X, int Y)>(area);
        while (queue.TryDequeue(out var at))
        {
            foreach (var next in Neighbours(at))
            {
                if (map.Contains(next.X, next.Y) && belongs(map[next.X, next.Y]) && area.Add(next))
                {
                    queue.Enqueue(next);
                }
            }
        }

        return area;
    }

    private static IEnumerable<(int X, int Y)> Neighbours((int X, int Y) at) =>
        Steps.Select(step => (at.X + step.X, at.Y + step.Y));
}

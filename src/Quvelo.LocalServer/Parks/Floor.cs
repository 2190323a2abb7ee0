namespace Quvelo.LocalServer.Parks;

/// <summary>Where one can walk and sit in a room, as the baker wrote it down: a letter for each cell.</summary>
public sealed class Floor(string plan)
{
    public const int CellSize = 24;

    private const char Free = '.';
    private const char Passage = ',';
    private const char Bench = 'h';
    private const char Blocked = '#';

    private static readonly (int X, int Y)[] Steps = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    private readonly char[][] rows =
        [.. plan.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Enumerable.ToArray)];

    /// <summary>Where one may linger: neither behind a lamp, stall or shelter, nor where players arrive.</summary>
    public (int X, int Y)[] FreeCells => CellsMarked(Free);

    public (int X, int Y)[] Benches => CellsMarked(Bench);

    public static (int X, int Y) CellAt((int X, int Y) position) => (position.X / CellSize, position.Y / CellSize);

    public static (int X, int Y) CentreOf((int X, int Y) cell) =>
        ((cell.X * CellSize) + (CellSize / 2), (cell.Y * CellSize) + (CellSize / 2));

    public bool IsBench((int X, int Y) cell) => MarkOf(cell) == Bench;

    /// <summary>Whether a cell lies on the map at all, open or not.</summary>
    public bool Contains((int X, int Y) cell) =>
        cell.X >= 0 && cell.Y >= 0 && cell.Y < rows.Length && cell.X < rows[cell.Y].Length;

    /// <summary>Takes a run of cells up with something that the plan does not show.</summary>
    public void Furnish(int column, int row, int cells, bool isBench) =>
        rows[row].AsSpan(column, cells).Fill(isBench ? Bench : Blocked);

    /// <summary>The cells of a shortest way over free floor, without its start; empty when there is none.</summary>
    public List<(int X, int Y)> Route((int X, int Y) from, (int X, int Y) to)
    {
        // Searching from the far end leaves every cell pointing at the next one to step on.
        var next = new Dictionary<(int X, int Y), (int X, int Y)> { [to] = to };
        var queue = new Queue<(int X, int Y)>([to]);
        while (!next.ContainsKey(from) && queue.TryDequeue(out var cell))
        {
            foreach (var (dx, dy) in Steps)
            {
                var neighbour = (cell.X + dx, cell.Y + dy);
                if ((neighbour == from || MarkOf(neighbour) is Free or Passage) && next.TryAdd(neighbour, cell))
                {
                    queue.Enqueue(neighbour);
                }
            }
        }

        List<(int X, int Y)> route = [];
        for (var cell = from; cell != to && next.TryGetValue(cell, out cell);)
        {
            route.Add(cell);
        }

        return route;
    }

    private char MarkOf((int X, int Y) cell) => Contains(cell) ? rows[cell.Y][cell.X] : Blocked;

    private (int X, int Y)[] CellsMarked(char mark) =>
        [.. from y in Enumerable.Range(0, rows.Length)
            from x in Enumerable.Range(0, rows[y].Length)
            where rows[y][x] == mark
            select (x, y)];
}

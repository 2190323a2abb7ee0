using System.Text;

namespace Quvelo.LocalServer.Parks;

/// <summary>Where one can walk and sit in a room, as the baker wrote it down: a letter for each cell.</summary>
public sealed class Floor
{
    public const int CellSize = 24;

    private const char Free = '.';
    private const char Bench = 'h';

    private static readonly (int X, int Y)[] Steps = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    private readonly string[] rows;

    public Floor(string plan)
    {
        rows = plan.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        FreeCells = CellsMarked(Free);
        Benches = CellsMarked(Bench);
    }

    public (int X, int Y)[] FreeCells { get; }

    public (int X, int Y)[] Benches { get; }

    public static Floor Of(Game game, int room) => new(Encoding.ASCII.GetString(game.ReadAsset($"floors/{room + 1}")));

    public static (int X, int Y) CellAt((int X, int Y) position) => (position.X / CellSize, position.Y / CellSize);

    public static (int X, int Y) CentreOf((int X, int Y) cell) =>
        ((cell.X * CellSize) + (CellSize / 2), (cell.Y * CellSize) + (CellSize / 2));

    public bool IsBench((int X, int Y) cell) => MarkOf(cell) == Bench;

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
                if ((neighbour == from || MarkOf(neighbour) == Free) && next.TryAdd(neighbour, cell))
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

    private char MarkOf((int X, int Y) cell) =>
        cell.Y >= 0 && cell.Y < rows.Length && cell.X >= 0 && cell.X < rows[cell.Y].Length ? rows[cell.Y][cell.X] : ' ';

    private (int X, int Y)[] CellsMarked(char mark) =>
        [.. from y in Enumerable.Range(0, rows.Length)
            from x in Enumerable.Range(0, rows[y].Length)
            where rows[y][x] == mark
            select (x, y)];
}

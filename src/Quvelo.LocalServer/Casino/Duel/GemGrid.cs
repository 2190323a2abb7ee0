namespace Quvelo.LocalServer.Casino.Duel;

/// <summary>The referee's board. A cell is 8 x row + column, with row 0 at the top.</summary>
public sealed class GemGrid(GemKind[] gems)
{
    private const int Side = 8;
    private const int Cells = Side * Side;
    private const int ShortestLine = 3;

    /// <summary>What new gems are drawn from. Weapons come more often, since both players keep clearing them.</summary>
    private static readonly GemKind[] Kinds =
        [.. Enum.GetValues<GemKind>(), .. Enum.GetValues<GemKind>(), GemKind.Sword, GemKind.Fire];

    private static readonly int[][] Columns =
        [.. Enumerable.Range(0, Side).Select(column => Enumerable.Sequence(column, Cells - 1, Side).ToArray())];

    /// <summary>Every three cells in a row or in a column.</summary>
    private static readonly int[][] Triples =
    [
        .. Enumerable.Range(0, Cells).Chunk(Side).Concat(Columns).SelectMany(line =>
            Enumerable.Range(0, Side - ShortestLine + 1).Select(start => line[start..(start + ShortestLine)])),
    ];

    public IReadOnlyList<GemKind> Gems => gems;

    /// <summary>A board with no line and at least one move.</summary>
    public static GemGrid Deal(Random random)
    {
        while (true)
        {
            var grid = new GemGrid(random.GetItems(Kinds, Cells));
            if (grid.Lines().Length == 0 && grid.Moves().Any())
            {
                return grid;
            }
        }
    }

    /// <summary>The cells that lie in lines, in ascending order.</summary>
    public int[] Lines() =>
    [
        .. Triples.Where(cells => gems[cells[0]] == gems[cells[1]] && gems[cells[1]] == gems[cells[2]])
            .SelectMany(cells => cells).Distinct().Order(),
    ];

    /// <summary>The gems that a swap would clear at first; none when it is no legal move.</summary>
    public GemKind[] Yield(int first, int second)
    {
        var (low, high) = (Math.Min(first, second), Math.Max(first, second));
        if (low < 0 || high >= Cells || !(high - low == Side || (high - low == 1 && high % Side != 0)))
        {
            return [];
        }

        var trial = new GemGrid([.. gems]);
        trial.Swap(first, second);
        return Array.ConvertAll(trial.Lines(), cell => trial.Gems[cell]);
    }

    public IEnumerable<(int First, int Second)> Moves() =>
        from first in Enumerable.Range(0, Cells)
        from second in new[] { first + 1, first + Side }
        where Yield(first, second).Length > 0
        select (first, second);

    public void Swap(int first, int second) => (gems[first], gems[second]) = (gems[second], gems[first]);

    /// <summary>Removes gems, lets the rest fall, and returns the cells at the top that got new ones.</summary>
    public List<int> Clear(int[] cells, Random random)
    {
        var refilled = new List<int>();
        foreach (var column in Columns)
        {
            var kept = column.Except(cells).Select(cell => gems[cell]).ToList();
            var missing = Side - kept.Count;
            refilled.AddRange(column[..missing]);
            foreach (var (cell, gem) in column.Zip(random.GetItems(Kinds, missing).Concat(kept)))
            {
                gems[cell] = gem;
            }
        }

        return refilled;
    }
}

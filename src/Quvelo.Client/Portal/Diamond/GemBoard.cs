namespace Quvelo.Client.Portal.Diamond;

/// <summary>
/// The 8 x 8 gems of a duel: lines, swaps and gravity. A cell is named by 8 x row + column, and its kind changes at
/// once; only the drawn positions take their time.
/// </summary>
public sealed partial class GemBoard
{
    public const int Side = 8;
    public const int Cells = Side * Side;

    /// <summary>The kind of a cell that waits for a new gem from the server.</summary>
    public const int Placeholder = -2;

    /// <summary>The other two cells of each line of three that a cell can lie in.</summary>
    private static readonly Pattern[] LinePatterns =
    [
        new(0, -1, 0, -2), new(-1, 0, -2, 0), new(0, 1, 0, 2), new(1, 0, 2, 0), new(0, -1, 0, 1), new(-1, 0, 1, 0),
    ];

    /// <summary>The other two cells of each three equal gems that one swap brings into a line.</summary>
    private static readonly Pattern[] MovePatterns =
    [
        new(0, 1, 0, -2), new(0, 1, -1, -1), new(0, 1, 1, -1), new(0, 1, 0, 3), new(0, 1, -1, 2), new(0, 1, 1, 2),
        new(1, 0, 3, 0), new(1, 0, 2, -1), new(1, 0, 2, 1), new(1, 0, -2, 0), new(1, 0, -1, -1), new(1, 0, -1, 1),
        new(-1, -1, -1, 1), new(1, -1, 1, 1), new(-1, -1, 1, -1), new(-1, 1, 1, 1),
    ];

    private readonly Gem[] array = [.. Enumerable.Range(0, Cells).Select(_ => new Gem())];

    public Gem this[int cell] => array[cell];

    /// <summary>Replaces the kinds without any motion.</summary>
    public void onData(int[] kinds)
    {
        for (var cell = 0; cell < Cells; cell++)
        {
            array[cell].itemID = kinds[cell];
        }
    }

    /// <summary>Whether the gem of a cell lies in a line of three.</summary>
    public bool setSelected(int cell) => fitsAny(cell, LinePatterns);

    /// <summary>The cells of all lines of three or more, row by row.</summary>
    public int[] findLines() => [.. Enumerable.Range(0, Cells).Where(setSelected)];

    /// <summary>Whether some swap would make a line.</summary>
    public bool setOutPath() => Enumerable.Range(0, Cells).Any(cell => fitsAny(cell, MovePatterns));

    /// <summary>Exchanges the gems of two cells, which then slide to their new homes.</summary>
    public void change(int first, int second)
    {
        var (a, b) = (array[first], array[second]);
        (a.itemID, a.x, a.y, b.itemID, b.x, b.y) = (b.itemID, b.x, b.y, a.itemID, a.x, a.y);
        a.isSliding = b.isSliding = true;
    }

    /// <summary>Removes gems and closes their columns, leaving placeholders in the top cells.</summary>
    public void removePoint(IEnumerable<int> cells)
    {
        foreach (var cell in cells)
        {
            array[cell].itemID = Gem.Removed;
        }

        createPoint();
    }

    private void createPoint()
    {
        for (var cell = Cells - 1; cell >= 0; cell--)
        {
            while (array[cell].itemID == Gem.Removed)
            {
                setChange(cell);
            }
        }
    }

    /// <summary>Moves everything above a cell down by one.</summary>
    private void setChange(int cell)
    {
        isTrans = true;
        var hop = FirstHop;
        for (; cell >= Side; cell -= Side)
        {
            var (gem, above) = (array[cell], array[cell - Side]);
            (gem.itemID, gem.y) = (above.itemID, above.y);
            if (!gem.isFire)
            {
                gem.drop(hop++);
            }
        }

        var top = array[cell];
        top.itemID = Placeholder;
        top.y = (top.isFire ? top.y : 0) - EntryHeight;
        if (!top.isFire)
        {
            top.drop(hop);
        }
    }

    private bool fitsAny(int cell, Pattern[] patterns)
    {
        var (row, column) = Math.DivRem(cell, Side);
        var kind = array[cell].itemID;
        return kind >= 0 && Array.Exists(patterns, pattern =>
            holds(row + pattern.RowA, column + pattern.ColumnA, kind)
            && holds(row + pattern.RowB, column + pattern.ColumnB, kind));
    }

    private bool holds(int row, int column, int kind) =>
        row is >= 0 and < Side && column is >= 0 and < Side && array[row * Side + column].itemID == kind;

    /// <summary>Two cells, by their distance from a third.</summary>
    private readonly record struct Pattern(int RowA, int ColumnA, int RowB, int ColumnB);
}

namespace Quvelo.Client.World.Chat;

/// <summary>
/// The numbers of a frame's boxes by the cells of the canvas that each reaches into, so that what a box would lie on
/// is looked for only among those that stand near it, across and down: in a crowd that fills the canvas, each one
/// more then costs the same however many there are already.
/// </summary>
internal sealed class CellIndex(int capacity)
{
    private const int CellSize = 64;

    /// <summary>The canvas and some room at either side; whatever lies beyond falls in the end columns.</summary>
    private const int Columns = 24;

    /// <summary>The canvas and some room above and below; whatever lies beyond falls in the end rows.</summary>
    private const int Rows = 13;

    private const int FirstCellEdge = -(2 * CellSize);

    /// <summary>
    /// Each cell's numbers, one after another in a row of <c>capacity</c>. Numbers stay below the capacity, which is a
    /// few hundred, so they are kept short to keep the whole in a few hundred KB.
    /// </summary>
    private readonly ushort[] numbers = new ushort[Columns * Rows * capacity];

    private readonly int[] counts = new int[Columns * Rows];
    /// <summary>The first and last column and row of cells that each number reaches into.</summary>
    private readonly (int FirstColumn, int LastColumn, int FirstRow, int LastRow)[] cellsOf = new (int FirstColumn, int LastColumn, int FirstRow, int LastRow)[capacity];

    /// <summary>One more than the highest number added since the frame began, for <see cref="TrimFrom"/>.</summary>
    private int top;

    public void Clear()
    {
        Array.Clear(counts);
        top = 0;
    }

    public void Add(int number, Box box)
    {
        var cells = CellsOf(box);
        cellsOf[number] = cells;
        top = Math.Max(top, number + 1);
        for (var row = cells.FirstRow; row <= cells.LastRow; row++)
        {
            for (var column = cells.FirstColumn; column <= cells.LastColumn; column++)
            {
                var cell = (row * Columns) + column;
                if (counts[cell] < capacity)
                {
                    numbers[(cell * capacity) + counts[cell]++] = (ushort)number;
                }
            }
        }
    }

    /// <summary>
    /// Forgets the numbers from <paramref name="mark"/> on, which are the last added in every cell; only the cells
    /// that those reach into are looked at.
    /// </summary>
    public void TrimFrom(int mark)
    {
        for (var number = mark; number < top; number++)
        {
            var cells = cellsOf[number];
            for (var row = cells.FirstRow; row <= cells.LastRow; row++)
            {
                for (var column = cells.FirstColumn; column <= cells.LastColumn; column++)
                {
                    var cell = (row * Columns) + column;
                    while (counts[cell] > 0 && numbers[(cell * capacity) + counts[cell] - 1] >= mark)
                    {
                        counts[cell]--;
                    }
                }
            }
        }

        top = Math.Min(top, Math.Max(mark, 0));
    }

    public (int FirstColumn, int LastColumn, int FirstRow, int LastRow) CellsOf(Box box) =>
        (indexAt(box.X, Columns), indexAt(box.Right, Columns), indexAt(box.Y, Rows), indexAt(box.Bottom, Rows));

    public int CountIn(int column, int row) => counts[(row * Columns) + column];

    public int NumberAt(int column, int row, int index) => numbers[(((row * Columns) + column) * capacity) + index];

    /// <summary>
    /// Whether a box that lies in several cells is met for the first time in this one by a box whose cells begin at
    /// <paramref name="from"/>: the first cell that both reach into, across and down, and each is then counted once.
    /// </summary>
    public bool IsFirstMeeting(int number, int column, int row, (int FirstColumn, int LastColumn, int FirstRow, int LastRow) from) =>
        Math.Max(cellsOf[number].FirstColumn, from.FirstColumn) == column
        && Math.Max(cellsOf[number].FirstRow, from.FirstRow) == row;

    private static int indexAt(float at, int count) => Math.Clamp((int)MathF.Floor((at - FirstCellEdge) / CellSize), 0, count - 1);
}

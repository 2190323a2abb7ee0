namespace Quvelo.Client.World.Chat;

/// <summary>
/// The numbers of a frame's boxes by the columns of the canvas that each reaches into, so that what a box would lie
/// on is looked for only among those that stand near it: in a crowd, each one more then costs the same however many
/// there are already.
/// </summary>
internal sealed class ColumnIndex(int capacity)
{
    private const int ColumnWidth = 64;

    /// <summary>The canvas and some room at either side; whatever lies beyond falls in the end columns.</summary>
    private const int Columns = 24;

    private const int FirstColumnLeft = -(2 * ColumnWidth);

    private readonly int[,] numbers = new int[Columns, capacity];
    private readonly int[] counts = new int[Columns];
    private readonly int[] firstColumns = new int[capacity];

    public void Clear() => Array.Clear(counts);

    public void Add(int number, Box box)
    {
        var (first, last) = ColumnsOf(box);
        firstColumns[number] = first;
        for (var column = first; column <= last; column++)
        {
            if (counts[column] < capacity)
            {
                numbers[column, counts[column]++] = number;
            }
        }
    }

    /// <summary>Forgets the numbers from <paramref name="mark"/> on, which are the last added in every column.</summary>
    public void TrimFrom(int mark)
    {
        for (var column = 0; column < Columns; column++)
        {
            while (counts[column] > 0 && numbers[column, counts[column] - 1] >= mark)
            {
                counts[column]--;
            }
        }
    }

    public (int First, int Last) ColumnsOf(Box box) => (columnAt(box.X), columnAt(box.Right));

    public int CountIn(int column) => counts[column];

    public int NumberAt(int column, int index) => numbers[column, index];

    /// <summary>
    /// Whether a box that lies in several columns is met for the first time in this one by a box whose columns begin
    /// at <paramref name="from"/>: each is then counted once.
    /// </summary>
    public bool IsFirstMeeting(int number, int column, int from) => Math.Max(firstColumns[number], from) == column;

    private static int columnAt(float x) => Math.Clamp((int)MathF.Floor((x - FirstColumnLeft) / ColumnWidth), 0, Columns - 1);
}

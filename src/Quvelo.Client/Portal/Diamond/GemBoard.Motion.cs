namespace Quvelo.Client.Portal.Diamond;

// Where the gems are drawn: dropping in, sliding and falling.
public sealed partial class GemBoard
{
    /// <summary>How far above the board, or above the new gem before it, a new gem appears.</summary>
    private const int EntryHeight = 24;

    // A gem hops before it falls, the higher the further up a column or right on a new board it is.
    private const int FirstHop = 4;
    private const int DealtHop = 13;

    /// <summary>The size of a cell.</summary>
    public int wCell { get; private set; }

    /// <summary>Gems have been dealt or removed, and the board has not settled since.</summary>
    public bool isTrans { get; private set; }

    public bool isSliding { get; private set; }

    /// <summary>Lays the present gems out at a cell size.</summary>
    public void resize(int cellSize)
    {
        wCell = cellSize;
        for (var cell = 0; cell < Cells; cell++)
        {
            (array[cell].xTo, array[cell].yTo) = (cell % Side * wCell, cell / Side * wCell);
            array[cell].goHome();
        }
    }

    /// <summary>Deals a whole board, which drops in column by column.</summary>
    public void setArray(int[] kinds)
    {
        putAtRest();
        onData(kinds);
        isTrans = true;
        for (var cell = 0; cell < Cells; cell++)
        {
            var column = cell % Side;
            array[cell].y = -column * wCell - EntryHeight;
            array[cell].drop(DealtHop + column);
        }
    }

    public void putAtRest()
    {
        Array.ForEach(array, static gem => gem.goHome());
        isTrans = isSliding = false;
    }

    /// <summary>Moves the gems on by a tick; none falls while one slides. True when the board settles.</summary>
    public bool update()
    {
        isSliding = false;
        foreach (var gem in array)
        {
            isSliding |= gem.slide();
        }

        if (isSliding || !isTrans)
        {
            return false;
        }

        isTrans = false;
        foreach (var gem in array)
        {
            isTrans |= gem.fall();
        }

        return !isTrans;
    }
}

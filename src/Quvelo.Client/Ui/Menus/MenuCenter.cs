namespace Quvelo.Client.Ui.Menus;

/// <summary>A centred box with a list of text rows.</summary>
public sealed class MenuCenter() : ColumnMenu(samplesEveryTick: true)
{
    private const int Width = 350;
    private const int RowHeight = 70;
    private const int ListTop = 10;

    /// <summary>A short menu keeps the room of this many rows, and a box this tall, where a street stands under them.</summary>
    private const int FewestRows = 5;

    private const int ShortestHeight = 400;

    public static MenuCenter? me;

    private int x, y;

    /// <summary>
    /// Whole rows only, so that the list neither starts nor ends on a row cut in half, and as many as the canvas
    /// holds, so that no row waits unseen below the others.
    /// </summary>
    private int listHeight;

    private int Height => Math.Max(ShortestHeight, listHeight + 2 * ListTop);

    public static MenuCenter gI() => me ??= new MenuCenter();

    public void startAt(MyVector<Command> list)
    {
        var mostRows = (Canvas.hCan - 2 * ListTop) / RowHeight;
        listHeight = Math.Clamp(list.size(), FewestRows, Math.Max(FewestRows, mostRows)) * RowHeight;
        x = (Canvas.w - Width) / 2;
        y = (Canvas.hCan - Height) / 2;
        open(list, RowHeight, list.size() * RowHeight - listHeight);
    }

    public override void updateKey() => track(x, y, Width, Height, y + ListTop);

    public override void update() => advance(Height / 2, listHeight / 2);

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintPopupBack(g, x, y, Width, Height, -1, false);
        PanelScenery.PaintStreet(g, x + Width / 2, y + Height, y + ListTop + list.size() * rows.RowSize);
        g.setClip(x, y + ListTop, Width, listHeight);
        paintRows(g, list, rows, x + 20, y + ListTop, Width - 40, FontX.CENTER);
        Canvas.resetTrans(g);
    }

    protected override void click1(Command? command)
    {
        Canvas.menuMain = null;
        command?.perform();
    }
}

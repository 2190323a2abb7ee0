namespace Quvelo.Client.Ui.Menus;

/// <summary>A centred box with a list of text rows.</summary>
public sealed class MenuCenter() : ColumnMenu(samplesEveryTick: true)
{
    private const int Width = 350;
    private const int RowHeight = 70;
    private const int ListTop = 10;

    /// <summary>Whole rows only, so that the list neither starts nor ends on a row cut in half.</summary>
    private const int ListHeight = 5 * RowHeight;

    private const int Height = ListHeight + 2 * ListTop;

    public static MenuCenter? me;

    private int x, y;

    public static MenuCenter gI() => me ??= new MenuCenter();

    public void startAt(MyVector<Command> list)
    {
        x = (Canvas.w - Width) / 2;
        y = (Canvas.hCan - Height) / 2;
        open(list, RowHeight, list.size() * RowHeight - ListHeight);
    }

    public override void updateKey() => track(x, y, Width, Height, y + ListTop);

    public override void update() => advance(Height / 2, ListHeight / 2);

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintPopupBack(g, x, y, Width, Height, -1, false);
        PanelScenery.PaintStreet(g, x + Width / 2, y + Height, y + ListTop + list.size() * rows.RowSize);
        g.setClip(x, y + ListTop, Width, ListHeight);
        paintRows(g, list, rows, x + 20, y + ListTop, Width - 40, FontX.CENTER);
        Canvas.resetTrans(g);
    }

    protected override void click1(Command? command)
    {
        Canvas.menuMain = null;
        command?.perform();
    }
}

namespace Quvelo.Client.Ui.Menus;

/// <summary>A centred box with a list of text rows.</summary>
public sealed class MenuCenter() : ColumnMenu(samplesEveryTick: true)
{
    private const int Width = 350;
    private const int Height = 400;
    private const int RowHeight = 70;
    private const int ListTop = 10;
    private const int ListHeight = 370;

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
        g.setClip(x, y + ListTop, Width, ListHeight);
        for (var i = 0; i < list.size(); i++)
        {
            var top = y + ListTop + i * RowHeight - rows.Offset;
            if (rows.ShowsHighlightOn(i))
            {
                paintHighlight(g, x + 20, top, Width - 40, RowHeight);
            }

            var textTop = top + RowHeight / 2 - hNormal / 2;
            Canvas.normalFont.drawString(g, list[i].caption, x + Width / 2, textTop, FontX.CENTER);
        }

        Canvas.resetTrans(g);
    }

    protected override void click1(Command? command)
    {
        Canvas.menuMain = null;
        command?.perform();
    }
}

namespace Quvelo.Client.Ui.Menus;

/// <summary>A pop-up menu. At most one is open, as <see cref="Canvas.menuMain"/>, and it takes all touches.</summary>
public abstract class MenuMain : QvMain
{
    private const int PlateHeight = 56;
    private const int PlateEnd = 16;

    private static readonly Image imgRow = Image.load("effect/menuRow");

    public virtual void update()
    {
    }

    /// <summary>Draws the commands as captioned plates, from where the first one begins when not scrolled.</summary>
    protected static void paintRows(
        MyGraphics g, MyVector<Command> list, KineticList rows, int x, int y, int w, int align)
    {
        var textX = align == FontX.CENTER ? x + w / 2 : x + PlateEnd;
        for (var i = 0; i < list.size(); i++)
        {
            var middle = y + i * rows.RowSize + rows.RowSize / 2 - rows.Offset;
            int top = middle - PlateHeight / 2, source = rows.ShowsHighlightOn(i) ? PlateHeight : 0;
            g.drawRegion(imgRow, 0, source, w - PlateEnd, PlateHeight, 0, x, top, 0);
            g.drawRegion(imgRow, imgRow.w - PlateEnd, source, PlateEnd, PlateHeight, 0, x + w - PlateEnd, top, 0);
            Canvas.normalFont.drawString(g, list[i].caption, textX, middle - hNormal / 2, align);
        }
    }
}

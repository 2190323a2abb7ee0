namespace Quvelo.Client.Ui.Menus;

/// <summary>A pop-up menu. At most one is open, as <see cref="Canvas.menuMain"/>, and it takes all touches.</summary>
public abstract class MenuMain : QvMain
{
    private const int PlateHeight = 56;
    private const int TextInset = 16;

    public virtual void update()
    {
    }

    /// <summary>Closes the menu as a tap outside it does.</summary>
    public virtual void closeMenu() => Canvas.menuMain = null;

    /// <summary>Draws the commands as captioned plates, from where the first one begins when not scrolled.</summary>
    protected static void paintRows(
        MyGraphics g, MyVector<Command> list, KineticList rows, int x, int y, int w, int align)
    {
        var textX = align == FontX.CENTER ? x + w / 2 : x + TextInset;
        for (var i = 0; i < list.size(); i++)
        {
            var middle = y + i * rows.RowSize + rows.RowSize / 2 - rows.Offset;
            Plate.City.Paint(g, x, middle - PlateHeight / 2, w, PlateHeight, rows.ShowsHighlightOn(i));
            Canvas.normalFont.drawString(g, list[i].caption, textX, middle - hNormal / 2, align);
        }
    }
}

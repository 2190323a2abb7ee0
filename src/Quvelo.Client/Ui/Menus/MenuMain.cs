namespace Quvelo.Client.Ui.Menus;

/// <summary>A pop-up menu. At most one is open, as <see cref="Canvas.menuMain"/>, and it takes all touches.</summary>
public abstract class MenuMain : QvMain
{
    private const int HighlightColor = 0xFFFFFF;

    public virtual void update()
    {
    }

    /// <summary>Draws the bar behind the row that is being pressed.</summary>
    protected static void paintHighlight(MyGraphics g, int x, int y, int w, int h) =>
        PaintPopup.fill(x, y, w, h, HighlightColor, g);
}

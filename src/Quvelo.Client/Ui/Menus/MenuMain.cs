namespace Quvelo.Client.Ui.Menus;

/// <summary>A pop-up menu. At most one is open, as <see cref="Canvas.menuMain"/>, and it takes all touches.</summary>
public abstract class MenuMain : QvMain
{
    /// <summary>The bar behind the row that is being pressed.</summary>
    protected const int HighlightColor = 0xFFFFFF;

    public virtual void update()
    {
    }
}

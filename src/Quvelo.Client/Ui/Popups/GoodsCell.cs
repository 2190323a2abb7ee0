namespace Quvelo.Client.Ui.Popups;

/// <summary>A cell of the item grid: a picture, and a text while it is focused.</summary>
public abstract class GoodsCell(string caption, IAction? action) : Command(caption, action)
{
    /// <summary>Its place in its tab.</summary>
    public int Position { get; set; }

    protected bool IsFocused => Position == PopupShop.focus;

    public override void update()
    {
        if (IsFocused)
        {
            PopupShop.resetIsTrans();
            foreach (var line in Describe())
            {
                PopupShop.addStr(line);
            }
        }
    }

    public override void paint(MyGraphics g, int x, int y) =>
        PaintIcon(g, x + PopupShop.wCell / 2, y + PopupShop.wCell / 2);

    protected static string PriceLine(int xu, int gold) => T.priceStr + Canvas.getPriceMoney(xu, gold);

    protected abstract IEnumerable<string> Describe();

    protected abstract void PaintIcon(MyGraphics g, int x, int y);
}

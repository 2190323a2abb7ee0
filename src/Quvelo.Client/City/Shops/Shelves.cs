namespace Quvelo.Client.City.Shops;

/// <summary>What the city's views of the item grid have in common.</summary>
public static class Shelves
{
    /// <summary>Makes cells a tab, telling each its place there.</summary>
    public static MyVector<Command> Tab(IEnumerable<GoodsCell> cells)
    {
        var tab = new MyVector<Command>();
        foreach (var cell in cells)
        {
            cell.Position = tab.size();
            tab.addElement(cell);
        }

        return tab;
    }

    /// <summary>Shows the item grid as two rows under the purse, on its first tab.</summary>
    public static PopupShop Open(string[] names, MyVector<Command>?[] tabs, int[]? icons = null)
    {
        var popup = PopupShop.gI();
        popup.switchToMe();
        popup.setHorizontal(true);
        popup.addElement(names, tabs, null, icons);
        return popup;
    }

    /// <summary>Lets swipes turn whole pages, and shows a tab with its buttons.</summary>
    public static void ShowPaged(int tab)
    {
        PopupShop.isQuaTrang = true;
        PopupShop.focusTap = tab;
        PopupShop.gI().setTap(0);
    }

    public static void CloseIfOpen() => (Canvas.currentMyScreen as PopupShop)?.close();
}

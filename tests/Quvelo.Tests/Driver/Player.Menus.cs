namespace Quvelo.Tests.Driver;

// The menus behind the icon in the corner of a screen.
public sealed partial class Player
{
    public const string MenuIcon = "hd/iconMenu/menu0";

    /// <summary>Stands in for <see cref="MenuIcon"/> on the maps of the city.</summary>
    public const string ActionMenuIcon = "hd/iconMenu/menuAction0";

    /// <summary>Opens the screen's menu, and clicks down through its entries.</summary>
    public Player Choose(params string[] entries) =>
        entries.Aggregate(TapPicture(MenuIcon), (menu, entry) => menu.Tap(entry));

    /// <summary>Clicks an entry of the menu on a map of the city.</summary>
    public Player OpenMenu(string entry) => TapPicture(ActionMenuIcon).Tap(entry);
}

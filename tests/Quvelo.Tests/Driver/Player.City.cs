using Quvelo.Sdl.Drawing;

namespace Quvelo.Tests.Driver;

// Which screen of the city is up, told by what it draws, as a player tells it.
public sealed partial class Player
{
    /// <summary>The pins of the places on a chart, which only the overview draws: the chosen one, and the others.</summary>
    public static readonly string[] OverviewPins = ["hd/effect/b_p", "hd/effect/sIc"];

    /// <summary>The bus that brings the player to a region and takes them back.</summary>
    public const string BusPicture = "hd/home/839";

    /// <summary>The button at the top right corner of a grid of items, such as the basket or a shop.</summary>
    public const string CloseButton = "hd/iconMenu/closenot0";

    /// <summary>The tab of a grid of items that is shown.</summary>
    public const string ChosenTab = "hd/iconMenu/tabfocus1";

    /// <summary>A row of a menu, a list or a grid's purse: a pop-up frame is open.</summary>
    public const string Plate = "hd/effect/plate";

    /// <summary>The glow at the foot of every pop-up frame: a menu, a question or a grid.</summary>
    public const string PopupGlow = "hd/effect/effectPopupBack";

    private const int Black = 0x000000;

    /// <summary>
    /// Whether the black curtain hangs over the screen: two bands, one from the top and one from the foot, that close
    /// while a screen is made and part once it is.
    /// </summary>
    public bool ShowsCurtain => frame.Any(call => IsBand(call) && call.Bounds.Y <= 0)
        && frame.Any(call => IsBand(call) && call.Bounds.Y > 0 && call.Bounds.Bottom >= size.Height);

    /// <summary>Whether a chart of places is up, the city's or a server's, and no curtain hangs over it.</summary>
    public bool ShowsOverview => ShowsChart && !ShowsCurtain;

    private bool ShowsChart => OverviewPins.Any(ShowsPicture);

    /// <summary>Whether a street or room of the city is up, which its own menu icon stands for.</summary>
    public bool ShowsCityMap => ShowsPicture(ActionMenuIcon);

    /// <summary>Whether a grid of items is open, such as the basket, a shop or an info card.</summary>
    public bool ShowsGrid => ShowsPicture(ChosenTab);

    /// <summary>Whether a pop-up frame is drawn: a menu, a question or a grid is open.</summary>
    public bool ShowsPopup => ShowsPicture(PopupGlow);

    /// <summary>
    /// Whether the ring is up that offers everybody under a tap, each a figure under its name: the screen is dimmed
    /// and, unlike the action bar, has no buttons.
    /// </summary>
    public bool ShowsRing => ShowsPicture("hd/effect/trans") && !ShowsPicture("hd/temp/backcmd");

    /// <summary>Whether the menu icon of a home shows, and no street's: the player is in a house.</summary>
    public bool ShowsHome => ShowsPicture(MenuIcon) && ShowsPicture("hd/iconMenu/feel0") && !ShowsChart;

    private bool IsBand(DrawCall call) => call is { Kind: DrawKind.Rectangle, Color: Black }
        && call.Bounds.Width >= size.Width && call.Bounds.Height is > 0 and var height && height <= size.Height / 2 + 1;
}

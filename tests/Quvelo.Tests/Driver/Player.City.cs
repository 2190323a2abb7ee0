using Quvelo.Sdl.Drawing;

namespace Quvelo.Tests.Driver;

// Which screen of the city is up and what it holds, told by what it draws, as a player tells it.
public sealed partial class Player
{
    /// <summary>The pins of the places on a chart, which only the overview draws: the chosen one, and the others.</summary>
    public static readonly string[] OverviewPins = ["hd/effect/b_p", "hd/effect/sIc"];

    /// <summary>The bus that brings the player to a region and takes them back.</summary>
    public const string BusPicture = "hd/home/839";

    /// <summary>The button at the top right corner of a grid of items, such as the basket or a shop.</summary>
    public const string CloseButton = "hd/iconMenu/closenot0";

    /// <summary>The coin before the xu, and the ingot before the lượng, on a purse or an info card.</summary>
    public const string XuIcon = "hd/myinfo/icon0", LuongIcon = "hd/myinfo/icon1";

    /// <summary>The glow at the foot of every pop-up frame: a menu, a question or a grid.</summary>
    public const string PopupGlow = "hd/effect/effectPopupBack";

    private const int Black = 0x000000;

    /// <summary>The cells of a grid of items, plain and chosen.</summary>
    private static readonly string[] GridCells = ["hd/iconMenu/focusCell0", "hd/iconMenu/focusCell1"];

    /// <summary>
    /// Whether the black curtain hangs over the screen: two bands, one from the top and one from the foot, that close
    /// while a screen is made and part once it is.
    /// </summary>
    public bool ShowsCurtain => frame.Any(call => IsBand(call) && call.Bounds.Y <= 0)
        && frame.Any(call => IsBand(call) && call.Bounds.Y > 0 && call.Bounds.Bottom >= size.Height);

    /// <summary>Whether the curtain has closed and waits for the screen behind it.</summary>
    public bool ShowsClosedCurtain =>
        ShowsCurtain && frame.Any(call => IsBand(call) && call.Bounds.Y <= 0 && call.Bounds.Bottom >= size.Height / 2);

    /// <summary>Whether a chart of places is up, the city's or a server's, and no curtain hangs over it.</summary>
    public bool ShowsOverview => ShowsChart && !ShowsCurtain;

    /// <summary>How many pins of places the overview draws in the window.</summary>
    public int PinCount => Drawn(DrawKind.Picture).Count(call => OverviewPins.Contains(call.Picture!.Name));

    /// <summary>The place chosen on the overview: the name that stands right above the chosen pin.</summary>
    public string? ChosenPlace
    {
        get
        {
            if (FindPicture(OverviewPins[0]) is not { } pin)
            {
                return null;
            }

            var names = Drawn(DrawKind.Text).ToList();
            return names.Count == 0 ? null : names.MinBy(name => double.Hypot(
                name.Bounds.X + name.Bounds.Width / 2 - (pin.X + pin.Width / 2), name.Bounds.Bottom - pin.Y)).Text;
        }
    }

    /// <summary>Whether a street or room of the city is up, which its own menu icon stands for.</summary>
    public bool ShowsCityMap => ShowsPicture(ActionMenuIcon);

    /// <summary>
    /// Whether the player is in a house, whose rooms are drawn from pictures that the server made, without names: the
    /// icons of somebody who can act show beside the plain menu icon, which a street has in place of its own.
    /// </summary>
    public bool ShowsHouse => ShowsPicture(MenuIcon) && ShowsPicture("hd/iconMenu/feel0") && !ShowsChart;

    /// <summary>Whether a pop-up frame is drawn: a menu, a question or a grid is open.</summary>
    public bool ShowsPopup => ShowsPicture(PopupGlow);

    /// <summary>How many pop-up frames are drawn, one over the other.</summary>
    public int PopupCount => Drawn(DrawKind.Picture).Count(call => call.Picture!.Name == PopupGlow);

    /// <summary>
    /// Whether a grid of items is open, such as the basket or a shop, by its cells; or an info card, by the purse on
    /// it.
    /// </summary>
    public bool ShowsGrid => GridCells.Any(ShowsPicture) || ShowsPicture(XuIcon);

    /// <summary>
    /// Whether the ring is up that offers everybody under a tap, each a figure under its name: the screen is dimmed
    /// and, unlike the action bar, has no buttons.
    /// </summary>
    public bool ShowsRing => ShowsPicture("hd/effect/trans") && !ShowsPicture("hd/temp/backcmd");

    /// <summary>Whether the hearts of a kiss rise over somebody.</summary>
    public bool ShowsKiss => ShowsPicture("hd/effect/2");

    private bool ShowsChart => OverviewPins.Any(ShowsPicture);

    /// <summary>
    /// The amount after an icon on the purse above a shop's grid, which holds the player's own money; null where no
    /// grid shows it.
    /// </summary>
    public int? PurseAmount(string icon)
    {
        if (!GridCells.Any(ShowsPicture) || FindPicture(icon) is not { } mark)
        {
            return null;
        }

        var amount = Drawn(DrawKind.Text).FirstOrDefault(call => call.Bounds is var box && box.X >= mark.Right - 1
            && box.X <= mark.Right + mark.Width && box.Y < mark.Bottom && box.Bottom > mark.Y).Text;
        return int.TryParse(amount?.Replace(".", "", StringComparison.Ordinal), out var value) ? value : null;
    }

    private bool IsBand(DrawCall call) => call is { Kind: DrawKind.Rectangle, Color: Black }
        && call.Bounds.Width >= size.Width && call.Bounds.Height is > 0 and var height && height <= size.Height / 2 + 1;
}

using Quvelo.Client.Ui.Popups;
using Quvelo.Client.World.Maps;
using Quvelo.Sdl.Drawing;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.City;

/// <summary>The clicks and looks that the journeys through shops and company share.</summary>
internal static class CitySteps
{
    public const string Square = "Khu giải trí", ShoppingQuarter = "Khu mua sắm";

    private const int VisibleColumns = 6;

    /// <summary>The ground of a cell of a grid of items, plain or chosen.</summary>
    private const string GridCell = "hd/iconMenu/focusCell";

    /// <summary>Two players who stand a few steps apart.</summary>
    public static (Player Lan, Player Minh) Meet(LocalTown town)
    {
        var (lan, minh) = (town.NewPlayer().Visit(Square), town.NewPlayer().Visit(Square));
        return (lan.WalkTo(300, 110), minh.WalkTo(348, 110).Wait(1));
    }

    /// <summary>Clicks a character and an entry of the action bar.</summary>
    public static Player DoTo(this Player player, string name, string entry) =>
        player.TapCharacter(name).TapOnBar(entry);

    /// <summary>On the action bar a button stands under its caption.</summary>
    public static Player TapOnBar(this Player player, string caption)
    {
        var box = player.Sees(caption).Wait(0.5).Find(caption)!.Value;
        return player.Tap(box.X + (box.Width / 2), box.Y + (box.Height / 2) + 40);
    }

    /// <summary>
    /// Nothing that the screen draws over the overview (icons, banner, news, the guide's box, buttons) hides a place's
    /// name or the chosen place's pin, nor, with <paramref name="everyPin"/>, any other pin in the window; and no two
    /// names are printed over each other.
    /// </summary>
    public static Player AssertOverviewClear(this Player player, bool everyPin = true)
    {
        string[] pins = everyPin ? ["hd/effect/sIc", "hd/effect/b_p", "hd/effect/k"] : ["hd/effect/b_p", "hd/effect/k"];
        var frame = player.Frame;

        // The chart is drawn first, its clouds last of all; every text under them is the name of a place.
        var clouds = frame.Index().LastOrDefault(drawn => drawn.Item.Picture?.Name.Contains("clMini", StringComparison.Ordinal) == true);
        var chart = clouds.Item.Picture is null ? frame.Count : clouds.Index;
        var marks = frame.Take(chart).Index()
            .Where(drawn => pins.Contains(drawn.Item.Picture?.Name) || drawn.Item.Kind == DrawKind.Text).ToList();
        var lastOfMap = Math.Max(chart, marks.LastOrDefault().Index);
        var overlays = frame.Skip(lastOfMap + 1).Where(call => call.Kind != DrawKind.Viewport && !call.Visible.IsEmpty);
        // A name kept at the view's edge stays whole, a little inside the window and under what covers the top.
        const int ScreenWidth = 1200, SideRoom = 8, RoomBelow = 6;
        var texts = marks.Select(mark => mark.Item).Where(call => call.Text is not null).ToList();
        Assert.All(texts, name => Assert.True(name.Visible.X >= SideRoom && name.Visible.Right <= ScreenWidth - SideRoom,
            $"{name.Text} at {name.Visible} is at the window's side"));
        foreach (var over in overlays)
        {
            var touched = texts.Where(name => !name.Visible.Intersect(over.Visible with { Height = over.Visible.Height + RoomBelow }).IsEmpty
                && name.Visible.Intersect(over.Visible).IsEmpty);
            Assert.True(!touched.Any(), $"{over.Kind} {over.Picture?.Name ?? over.Text} touches "
                + string.Join(", ", touched.Select(name => name.Text)));
            var hidden = marks.Where(mark => !mark.Item.Visible.Intersect(over.Visible).IsEmpty);
            Assert.True(!hidden.Any(), $"{over.Kind} {over.Picture?.Name ?? over.Text} covers "
                + string.Join(", ", hidden.Select(mark => mark.Item.Text ?? mark.Item.Picture!.Name)));
        }

        // Two names may touch with the outlines of their letters, and the accents of one line, bobbing with its pin,
        // may reach into the one above.
        const int outlines = 3, accents = 6;
        var placeNames = marks.Select(mark => mark.Item).Where(call => call.Text is not null).ToList();
        foreach (var name in placeNames)
        {
            var under = placeNames.Where(other => other.Text != name.Text
                && other.Visible.Intersect(name.Visible) is { Width: > outlines, Height: > accents });
            Assert.True(!under.Any(), $"{name.Text} is printed over {string.Join(", ", under.Select(other => other.Text))}");
        }

        // The names in the highest row are those held under the top edge, which stand side by side: one of them with
        // another right under it, across half the shorter one or more, would read as a single name of two lines.
        var highest = placeNames.Select(name => name.Visible.Y).DefaultIfEmpty().Min();
        foreach (var name in placeNames.Where(name => name.Visible.Y <= highest + outlines))
        {
            var below = placeNames.Where(other => other.Visible.Y > name.Visible.Bottom - accents
                && other.Visible.Y < name.Visible.Bottom + (name.Visible.Height / 2)
                && Math.Min(other.Visible.Right, name.Visible.Right) - Math.Max(other.Visible.X, name.Visible.X)
                    >= Math.Min(other.Visible.Width, name.Visible.Width) / 2);
            Assert.True(!below.Any(), $"{string.Join(", ", below.Select(other => other.Text))} stands under {name.Text}");
        }

        return player;
    }

    public static Player OpenBasket(this Player player) => player.OpenMenu("Giỏ đồ").Sees("Rương đồ");

    /// <summary>Clicks a cell of the item grid by its place in the window.</summary>
    public static Player TapGridCell(this Player player, int column, int row = 0)
    {
        // The cells are clipped to the part of the grid in view, from whose corner the columns count.
        player.Until(() => FirstCell(player) is not null, what: "the grid shows");
        var (x, y) = (FirstCell(player)!.Value.Clip!.Value.X, FirstCell(player)!.Value.Clip!.Value.Y);
        return player.Tap(x + ((column + 0.5f) * PopupShop.wCell), y + ((row + 0.5f) * PopupShop.wCell));
    }

    /// <summary>Clicks through the visible cells until one is described by this name.</summary>
    public static Player Pick(this Player player, string name)
    {
        for (var cell = 0; cell < 2 * VisibleColumns && !player.Texts.Contains(name); cell++)
        {
            player.TapGridCell(cell % VisibleColumns, cell / VisibleColumns);
        }

        return player.Sees(name, within: 1);
    }

    private static DrawCall? FirstCell(Player player) => player.Frame
        .Where(call => call.Picture?.Name.StartsWith(GridCell, StringComparison.Ordinal) == true)
        .Select(call => (DrawCall?)call).FirstOrDefault();

    /// <summary>Clicks a tab of the item grid, counted from the left among those in view.</summary>
    public static Player TapTab(this Player player, int tab)
    {
        string[] middles = ["hd/iconMenu/tabfocus1", "hd/iconMenu/tabnotfocus1"];
        var tabs = player.Frame.Where(call => middles.Contains(call.Picture?.Name) && !call.Visible.IsEmpty)
            .Select(call => call.Visible).OrderBy(box => box.X).ToList();
        return player.Tap(tabs[tab]);
    }

    public static Player CloseGrid(this Player player) =>
        player.TapPicture(Player.CloseButton).Until(() => !player.ShowsGrid, what: "the grid closes");

    /// <summary>Walks through a door of the street into an interior.</summary>
    public static Player GoInto(this Player player, string region, int door) => player.Visit(region).EnterDoor(door);

    /// <summary>What a player sees somebody wear, with the pet last.</summary>
    public static int[] SeesOn(this Player player, int id) => player.Inside(() =>
        LoadMap.getQuvelo(id) is { } character
            ? character.seriPart.toArray().Select(part => part.idPart).Append(character.idPet).ToArray()
            : []);
}

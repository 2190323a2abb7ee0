using Quvelo.Client.City.Houses;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Houses;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.City.Houses;

/// <summary>Getting into a house and working in it by clicks.</summary>
public static class HouseSteps
{
    public const string Agent = "Cô Thổ";

    public const int CellPixels = 48;

    public static Player OnStreet(this Player player) => player.Visit("Khu nhà ở");

    public static Player GoHome(this Player player, int door = LoadMap.T_HOUSE_1) =>
        player.UseCell(door).Tap("Về nhà").IsInHouse();

    public static Player NewOwner(this LocalTown town) => town.NewPlayer().OnStreet().GoHome();

    public static Player IsInHouse(this Player player) =>
        player.Until(() => player.ShowsHouse, what: "the house shows").Arrives().Wait(.5);

    public static Player WalkOut(this Player player) => player.EnterDoor(LoadMap.T_ROAD_HOUSE);

    /// <summary>Restarts both the server and the game, and goes back to the house street.</summary>
    public static Player NextDay(this Player player)
    {
        player.Quit();
        player.Town.RestartServer();
        player.Wire.Clear();
        return player.Restart().SignIn().OnStreet();
    }

    public static Player Repair(this Player player, params string[] entries) =>
        player.Choose(["Chỉnh sửa nhà", .. entries]);

    public static Player TapCell(this Player player, int column, int row)
    {
        var (x, y) = player.MiddleOf(column * CellPixels, row * CellPixels);
        return player.Tap(x, y);
    }

    /// <summary>Drags the held item to a cell, taking hold of it so far above its marker.</summary>
    public static Player DragTo(this Player player, int column, int row, int above = 0)
    {
        var marker = player.Frame
            .Last(call => call.Visible is { Width: > 0 and < 3 } dot && dot.Height == 2 * dot.Width).Visible;
        var (x, y) = player.MiddleOf(column * CellPixels, row * CellPixels);
        return player.Drag(marker.X, marker.Y - above, x, y - above);
    }

    public static Player TapHandle(this Player player, Handle handle) => player.Tap(
        player.Frame.Where(call => call.Picture?.Name == "hd/temp/buyItem").ElementAt((int)handle).Visible);

    /// <summary>Closes the item strip, and the group menu that comes back in its place.</summary>
    /// <summary>Shuts the strip of furniture with its close button, which leaves no other menu open.</summary>
    public static Player LeaveCatalogue(this Player player) =>
        player.Wait(.5).TapPicture(Player.CloseButton)
            .Until(() => !player.ShowsPicture(Player.CloseButton) && !player.ShowsPopup, within: 1, what: "no menu is open");

    /// <summary>Clicks one of the four pictures in the menu of the flower stand.</summary>
    public static Player TapFlower(this Player player, int index) =>
        player.SeesPicture(Player.CloseButton).Wait(1).Tap(
            player.Frame.Where(call => call.Picture is not null && !call.Picture.Name.Contains("close", StringComparison.Ordinal))
                .TakeLast(4).ElementAt(index).Visible);

    public static int CodeAt(this Player player, int column, int row) =>
        player.Inside(() => LoadMap.type[column + row * LoadMap.wMap]);

    public static int[] Layout(this Player player) => player.Inside(() => LoadMap.map.ToArray());

    /// <summary>Each piece as "type column row direction", in an order that does not depend on the list's.</summary>
    public static string[] Furniture(this Player player) => player.Inside(() => HouseScr.gI().listItem.toArray()
        .Select(item => $"{item.typeID} {item.xTo / 24} {item.yTo / 24} {item.dir}").Order().ToArray());

    public static string[] StoredFurniture(this Player player) => player.Town.Server.Run(game =>
        game.Get<LandRegister>().HomeOf(player.Id, Home.Cottage).Furniture
            .Select(piece => $"{piece.Type.Id} {piece.Column} {piece.Row} {piece.Direction}").Order().ToArray());

    public static (float X, float Y) MiddleOf(this Player player, int left, int top) => player.Inside(() => (
        (left + CellPixels / 2 - QvCamera.gI().xCam) * QvMain.zoom,
        (top + CellPixels / 2 - QvCamera.gI().yCam) * QvMain.zoom + Canvas.transTab));
}

/*
 * Lists the scenes that random visits start from. RandomInputTests takes the visit's number modulo
 * the length of All, so adding, removing or moving an entry changes which scene a number replays.
 * RestlessVisit signs a player in, provides friends and perhaps money, calls Arrive and then
 * fidgets from wherever that ends. The helpers below hold the first steps that several routes
 * share, and all of them expect a player who is signed in and on the overview.
 */
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Attacks.Fuzzing;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.City;
using Quvelo.Tests.Journeys.City.Houses;
using Quvelo.Tests.Journeys.City.Tutorial;
using Quvelo.Tests.Journeys.Farm;
using Quvelo.Tests.Journeys.Portal;

namespace Quvelo.Tests.Attacks.RandomInput;

/// <summary>Where visits begin: the scenes of every area, and screens that chance alone seldom reaches.</summary>
internal static class Screens
{
    /// <summary>
    /// The length is also the usual number of visits, and visits are numbered consecutively, so a
    /// usual run starts once from each entry.
    /// </summary>
    public static readonly Scene[] All =
    [
        // That scene holds the server's answer back, which no player can do.
        .. Scenes.All.Except([Scenes.SignIn]),
        Screen("login form", lan => LoggedOut(lan).Tap("Đổi tài khoản")),
        Screen("character creation", lan => LoggedOut(lan).Tap("Chơi mới").ChooseServer().Sees("Tạo nhân vật")),
        Screen("tour", lan => NewCharacter(lan).Visit("Khu giải trí")),
        Screen("tour of the farm", lan => NewCharacter(lan).Visit("Nông trại")),
        Screen("options", lan => lan.Choose("Cài đặt")),
        Screen("password form", lan => lan.Choose("Đổi mật khẩu")),
        Screen("basket", lan => InPark(lan).OpenMenu("Giỏ đồ")),
        Screen("friends", lan => InPark(lan).OpenMenu("Bạn bè")),
        Screen("messages", lan => InPark(lan).OpensMessages()),
        Screen("services", lan => InPark(lan).OpenMenu("Tiện ích")),
        Screen("own card", lan => InPark(lan).OpenMenu("Thông tin")),
        Screen("city news", lan => lan.Choose("Thông tin")),
        Screen("area chooser", lan => InPark(lan).UseCell(LoadMap.T_CHECK_POINT)),
        Screen("top-up", lan => lan.Visit("Khu mua sắm").UseCell(LoadMap.T_BANK)),
        Screen("town hall", lan => lan.Visit("Khu giải trí").EnterDoor(LoadMap.T_TASK)),
        Screen("handbook", lan => InPark(lan).EnterDoor(LoadMap.T_PARK).TapCharacter("Ông Giáo").Tap("Cẩm nang")),
        Screen("goldsmith", lan => InSuburb(lan).EnterDoor(LoadMap.T_MR_DOOM).TapCharacter("Thợ kim hoàn")),
        Screen("game hall", lan => lan.Visit("Khu giải trí").EnterDoor(LoadMap.T_CASINO)),
        Screen("wedding hall", lan => lan.Visit("Khu giải trí").EnterDoor(LoadMap.T_CONG_SANH_CUOI)),
        Screen("suburb", lan => InSuburb(lan)),
        Screen("farm shop", lan => lan.GoesToFarmRoad().UseCell(LoadMap.T_CUAHANG)),
        Screen("farm's money point", lan => lan.GoesToFarmRoad().UseCell(LoadMap.T_BANK)),
        Screen("busy farm", lan => lan.WhoseFarm(farm => farm.Money = 1_000_000).GoesHome()),
        Screen("furniture catalogue", lan => AtHome(lan).Repair("Mua đồ", "Ghế ngồi")),
        Screen("furniture being moved", lan => AtHome(lan).Repair("Chuyển, bán đồ").TapCell(16, 7)),
        Screen("floor being painted", lan => AtHome(lan).Repair("lát gạch, sơn tường")),
        Screen("furniture being placed", lan => AtHome(lan).Repair("Mua đồ", "Ghế ngồi", "Ghế sô pha")),
        Screen("chest", lan => AtHome(lan).Choose("Rương đồ")),
        Screen("portal", lan => ThroughTheHall(lan)),
        Screen("room list", lan => ThroughTheHall(lan).OpenGame(MenuEntry.Phom)),
        .. Enum.GetValues<MenuEntry>().Except([MenuEntry.Chips]).Select(Game),
    ];

    /// <summary>
    /// Play is left empty because a random visit calls only Arrive; these scenes are not in the
    /// list that Traffic records.
    /// </summary>
    private static Scene Screen(string name, Action<Player> arrive) => new(name, arrive, _ => { });

    /// <summary>
    /// Taps "Sẵn sàng" as part of the arrival, so the fidgeting begins six seconds after the player
    /// is ready. The table scenes leave that tap to Play, which no visit runs, and so start at a
    /// table where it is still to be made.
    /// </summary>
    private static Scene Game(MenuEntry game) => Screen(
        $"game of {game}",
        lan => lan.EnterPortal().SitAt(game, PortalSteps.RegularsTable).TapCentre("Sẵn sàng").Wait(6));

    /// <summary>
    /// Into the portal's menu as a player comes: the server lets out of it only whom it has let in, and a menu that it
    /// has not opened would leave the way-out search with nothing but refusals.
    /// </summary>
    private static Player ThroughTheHall(Player lan) => lan.Visit("Khu giải trí").EnterDoor(LoadMap.T_CASINO)
        .UseCell(LoadMap.T_CT).Sees("Danh sách trò chơi");

    /// <summary>
    /// The route of the "house" scene, as the start for the screens that open from inside the
    /// house.
    /// </summary>
    private static Player AtHome(Player lan) => lan.OnStreet().GoHome();

    private static Player InSuburb(Player lan) => lan.Visit("Khu ngoại ô");

    private static Player InPark(Player lan) => lan.Visit("Công viên");

    /// <summary>
    /// Visits hand over a player who is signed in, so the login screens are reached by logging out.
    /// Waiting for the logo keeps the callers' next tap from coming before that screen is drawn.
    /// </summary>
    private static Player LoggedOut(Player lan)
    {
        Arena.LogOut(lan);
        return lan.SeesPicture(Player.LoginLogo);
    }

    /// <summary>
    /// Starts from the login screen, lets Tourist make the character there, and then takes the
    /// plain Player back out so that the usual steps can follow. The friends and money of the visit
    /// were given earlier, to the id that was signed in at that time.
    /// </summary>
    private static Player NewCharacter(Player lan) =>
        new Tourist(LoggedOut(lan).Tap("Chơi mới")).MakesCharacter().Player;
}

/*
 * Defines the places in which a client is attacked, each with a way there from the overview and
 * something to do on arrival. Traffic runs them one after another with a single client, signing in
 * before Arrive and logging out after Play, and keeps the last excerpt of the transcript as the
 * scene's honest conversation. The random visits reuse the list but call only Arrive, so whatever
 * a visit needs must happen there. Payloads are written as hex bytes, and most scenes send them
 * straight over the wire through Asks instead of working the menus.
 */
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.City.Houses;
using Quvelo.Tests.Journeys.Minigames;
using Quvelo.Tests.Journeys.Portal;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>At least one scene for every area handler and every table game.</summary>
internal static class Scenes
{
    /// <summary>
    /// High byte first, this is 1001, the id of the first player in a town, so the requests that
    /// carry it suit only that player.
    /// </summary>
    private const string Own = "00 00 03 E9";
    /// <summary>
    /// The same layout gives 1,000,000,001.
    /// </summary>
    private const string Resident = "3B 9A CA 01";

    /// <summary>
    /// Has a field of its own because Screens takes it out of the list by this value.
    /// </summary>
    public static readonly Scene SignIn = new("sign-in", WaitForTheLoginReply, LetTheLoginThrough);
    /// <summary>
    /// Traffic compares against this field to found a lively town for the park alone.
    /// </summary>
    public static readonly Scene Park = new("park", lan => lan.Visit("Công viên"), Socialise);

    /// <summary>
    /// Static fields are initialised in textual order, so this list must stay below SignIn and
    /// Park, or it would hold nulls in their place.
    /// </summary>
    public static readonly Scene[] All =
    [
        SignIn,
        new("overview", _ => { }, lan => lan.Asks((SET_BIG, ""), (REQUEST_SERVICE, "03 00 00"))),
        Park,
        new("island", FlyToTheBeach, lan => lan.Wait(2)),
        new("shop", lan => lan.Visit("Khu mua sắm").EnterDoor(LoadMap.T_SHOP), Shop),
        new("pet shop", lan => lan.Visit("Khu mua sắm").EnterDoor(LoadMap.T_PET_SHOP), TalkToKeeper),
        new("street of houses", lan => lan.OnStreet(), lan => lan.GoHome()),
        new("house", lan => lan.OnStreet().GoHome(), KeepHouse),
        new("farm", lan => lan.Visit("Nông trại").EnterDoor(LoadMap.T_FARM), Farm),
        new("fishing ground", SitDownToFish, lan => lan.Tap("Quăng câu").Sees("Cắn câu", within: 30).Wait(8)),
        new("dial", OpenDial, lan => lan.Press(600, 510).Wait(1).Release(600, 510).Wait(1)),
        new("race", lan => lan.Visit(MinigameSteps.Entertainment).EnterRace(), WatchARace),
        Table(MenuEntry.TienLen),
        Table(MenuEntry.Phom),
        Table(MenuEntry.BaLa),
        Table(MenuEntry.BauCua),
        Table(MenuEntry.Diamond),
    ];

    private static Scene Table(MenuEntry game) =>
        new($"{game} table", lan => lan.EnterPortal().SitAt(game, PortalSteps.RegularsTable), SitThroughAGame);

    /// <summary>
    /// Arrive gets a player who is already signed in, hence the logout. The hold on LOGIN must be
    /// in place before the server is chosen, or the answer could come and end the wait that this
    /// scene is about.
    /// </summary>
    private static void WaitForTheLoginReply(Player lan)
    {
        Arena.LogOut(lan);
        lan.Wire.Withhold = request => request.Command == LOGIN;
        lan.UntilInside(() => !Canvas.isBannerShown).Tap("Chơi tiêp").ChooseServer();
    }

    /// <summary>
    /// Lifts the hold first, then requests the client's own LOGIN again, so that the recorded
    /// conversation contains an honest reply.
    /// </summary>
    private static void LetTheLoginThrough(Player lan)
    {
        lan.Wire.Withhold = _ => false;
        lan.Wire.Request(lan.Sends(LOGIN));
        lan.ReachesOverview();
    }

    private static void Socialise(Player lan) => lan.Say("Xin chào").Wait(3).Asks(
        (PARK_BOARD_LIST, "0B"), (REQUEST_YOUR_INFO, Own), (QUVELO_FEEL, "05"), (ACTION, $"{Resident} 00 65"),
        (QUVELO_REQUEST_ADD_FRIEND, Resident), (CHAT_TO, $"{Resident} 00 02 41 41"), (REQUEST_FRIENDLIST, ""),
        (REQUEST_CHARGE_MONEY_INFO, ""), (COMMUNICATE, "00 00 00 00"), (PARK_BUY_ITEM, "00 01"));

    private static void FlyToTheBeach(Player lan) => lan.ChooseOnOverview("Sân bay").Sees("Bãi Dừa").Visit("Bãi Dừa");

    /// <summary>
    /// The removal names the same bytes as the purchase, 00 3A 01, and so has to come after it.
    /// </summary>
    private static void Shop(Player lan) => lan.Asks(
        (OPEN_SHOP, "0C"), (QUVELO_BUY_ITEM, "00 3A 01"), (CONTAINER, Own), (USING_PART, "00 38 01"),
        (REMOVE_ITEM, "00 3A 01"), (UPDATE_CONTAINER, "00"));

    private static void TalkToKeeper(Player lan) => lan.Wait(2.5).TapCharacter("Anh Mộc").Tap("Thú nuôi").Wait(1);

    /// <summary>
    /// Buying and deleting share 00 02 09 08, so the deletion finds what was bought only in this
    /// order.
    /// </summary>
    private static void KeepHouse(Player lan) => lan.Asks(
        (GET_IMG_OBJ_INFO, ""), (CUSTOM_CHEST, ""), (UPGRADE_CHEST, "00"), (FLOWER_LOVE, ""),
        (BUY_ITEM_HOUSE, "00 02 09 08 01"), (DEL_ITEM_HOUSE, "00 02 09 08 00"), (GET_TYPE_HOUSE, "01"));

    private static void Farm(Player lan) => lan.Asks(
        (BUY_ITEM, "00 02 05 01"), (PLANT_SEED, $"{Own} 01 02"), (USING_ITEM, $"{Own} 01 00 64"),
        (BUY_ANIMAL, "32 01"), (BUY_ANIMAL, "33 01"), (BUY_ANIMAL, "36 01"), (PRICE_ANIMAL, $"{Own} 00"),
        (REQUEST_SLOT, Own), (UPDATE_FARM_CATTLE, "00"), (GET_INFO_STARFRUIT, ""), (INVENTORY, ""), (JOIN, Own));

    /// <summary>
    /// Waiting for "Quăng câu" at the end matters, since Play starts by tapping it.
    /// </summary>
    private static void SitDownToFish(Player lan)
    {
        lan.Asks((QUVELO_BUY_ITEM, "00 DC 01")).Tap("OK").Visit("Khu sinh thái").EnterDoor(LoadMap.T_FISING_1);
        lan.UseCell(LoadMap.T_FISHING_CHAIR).Sees("Quăng câu");
    }

    private static void OpenDial(Player lan) => lan.Visit(MinigameSteps.Entertainment)
        .TapCharacter("Chị Lộc").Tap("Xem vé quay").Tap("Quay số").Tap("Quay bình thường");

    private static void WatchARace(Player lan) =>
        lan.Asks((PET_INFO, "01"), (DAT_CUOC, "01 00 00 03 E8"), (HISTORY_PET_RACE, "")).HurriesTo(WINER_INFO);

    // The server plays for someone who lets every turn run out.
    private static void SitThroughAGame(Player lan) => lan.TapCentre("Sẵn sàng").HurriesTo(FINISH);

    /// <summary>
    /// Each leap gives the client a quarter of a second and then skips three seconds of the town's
    /// time, so 300 leaps cover at most 15 skipped minutes. It returns at once if the command is
    /// already among the received messages, and quietly if the leaps run out.
    /// </summary>
    private static void HurriesTo(this Player player, int command)
    {
        for (var leaps = 0; leaps < 300 && player.Wire.ReceivedWith(command).Count == 0; leaps++)
        {
            player.Wait(0.25).Town.Skip(TimeSpan.FromSeconds(3));
        }
    }

    /// <summary>
    /// Sends the requests in order, with half a second for each answer. The connection is checked
    /// after every one, so the failure names the request after which it was lost.
    /// </summary>
    private static Player Asks(this Player player, params (int Command, string Payload)[] requests)
    {
        foreach (var (command, payload) in requests)
        {
            player.Wire.Request(command, payload);
            player.Wait(0.5);
            Assert.True(player.Wire.IsConnected, $"Request {command} is malformed.");
        }

        return player;
    }
}

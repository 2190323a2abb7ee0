/*
 * Pins down the command numbers and payloads that client requests put on the wire. Each test hands
 * a table of actions and expected texts to one shared helper, which runs them inside a single
 * player and compares what was recorded. An expected text is the command in decimal and then the
 * payload bytes in hex, so "-55 [03 00 00]" is command -55 with three bytes. The rows run in order
 * on the same player, so static values set by one row are still there for the next ones.
 */
using Quvelo.Client.City.Streets;
using Quvelo.Client.Network.Requests;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Client.World.Objects;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Network;

/// <summary>The bytes of the requests. The local server reads them with the same code, so it could not tell.</summary>
public class RequestTests
{
    /// <summary>
    /// Looked up on each use, so gI() is called when a row's action runs inside the player and not
    /// when the table is built.
    /// </summary>
    private static GlobalService Global => GlobalService.gI();

    private static QuveloService Data => QuveloService.gI();

    private static ParkService Park => ParkService.gI();

    /// <summary>
    /// The house rows expect x and y as 01 and 02, which is whole-number division by 24: 47 / 24 =
    /// 1 and 48 / 24 = 2, one value on either side of a tile edge. typeID 300 takes two bytes, 01
    /// 2C.
    /// </summary>
    private static MapItem Chair => new() { typeID = 300, x = 47, y = 48, type = 1, dir = 2 };

    /// <summary>
    /// Arguments such as 258 have bytes that differ, so a wrong width or byte order shows: it must
    /// come out as 01 02. A city map of -1 is sent as no payload at all, while 0 is sent as one
    /// byte. The requestJoinAny row sets two MapScr fields first, because they are the 01 02 in
    /// front of its argument.
    /// </summary>
    [Fact]
    public void Global_requests() => AssertSent(
        (() => Global.requestService(3, null), "-55 [03 00 00]"),
        (() => Global.doRegisterByEmail("a", "b", "c"), "-25 [00 01 61 00 01 62 00 01 63 00]"),
        (() => Global.doChangePass("a", "b"), "-62 [00 01 61 00 01 62]"),
        (() => Global.requestCityMap(-1), "-92 []"),
        (() => Global.requestCityMap(0), "-92 [00]"),
        (() => Global.doSelectedMiniMap(1, 2), "-93 [01 02]"),
        (() => Global.requestTileMap(7), "-94 [07]"),
        (() => { (MapScr.idCityMap, MapScr.idSelectedMini) = (1, 2); Global.requestJoinAny(4); }, "-95 [01 02 00 04]"),
        (() => Global.doJoinOfflineMap(5), "-99 [05]"),
        (() => Global.joinQuvelo(), "-96 []"),
        (() => Global.doCommunicate(2000000001), "-61 [77 35 94 01]"),
        (() => Global.doRequestCmdRotate(3, -1), "-83 [00 03 FF FF FF FF]"),
        (() => Global.requestPartDynaMic(2000), "-97 [07 D0]"),
        (() => Global.requestImagePart(258), "-98 [01 02]"),
        (() => Global.doRequestSoundData(1), "-51 [01]"),
        (() => Global.requestShop(26), "-49 [1A]"),
        (() => Global.doSendOpenShopHouse(1, 2), "-107 [01 00 02]"),
        (() => Global.doUsingItem(5, 1), "-48 [00 05 01]"),
        (() => Global.doRemoveItem(5, 1), "-36 [00 05 01]"),
        (() => Global.doRequestContainer(1), "-47 [00 00 00 01]"),
        (() => Global.doUpdateContainer(1), "-53 [01]"),
        (() => Global.doRequestChest(), "-87 []"),
        (() => Global.doEnterPass("a", 0), "-88 [00 00 01 61]"),
        (() => Global.doChangeChestPass("a", "b"), "-88 [01 00 01 61 00 01 62]"),
        (() => Global.doTransChestPart(1, 2, 3), "-89 [01 00 02 00 03]"),
        (() => Global.doUpdateChest(0), "-90 [00]"),
        (() => Global.doFlowerLove(), "-105 []"),
        (() => Global.doFlowerLoveSelected(2), "-106 [02]"),
        (() => Global.requestChargeMoneyInfo(), "-23 []"),
        (() => Global.doLoadCard("a", "b", "c"), "-56 [00 01 61 00 01 62 00 01 63]"),
        (() => Global.doRequestMoneyLoad("a"), "-91 [00 01 61]"),
        (() => Global.transXeng(256), "-102 [00 00 01 00]"),
        (() => Global.sendSMSSuccess("a", "b"), "57 [00 01 61 00 01 62]"),
        (() => Global.chatTo(1, "a"), "-6 [00 00 00 01 00 01 61]"),
        (() => Global.doRemoveFriend(1), "-20 [00 00 00 01]"),
        (() => Global.requestInfoOf(1), "34 [00 00 00 01]"),
        (() => Global.doServerKick(1, "a"), "-72 [00 00 00 01 00 01 61]"),
        (() => Global.doMenuOption(1, 2, 3), "-59 [00 00 00 01 02 03]"),
        (() => Global.doTextBox(1, 2, "a"), "-60 [00 00 00 01 02 00 01 61]"),
        (() => Global.doCustomTab(4), "-58 [04]"),
        (() => Global.doListCustom(1, 2, 3, 4), "-81 [00 00 00 01 02 00 03 04]"),
        (() => Global.doDialLucky(1, 2), "-64 [00 01 00 02]"),
        (() => Global.doJoinRoomRace(), "1 []"),
        (() => Global.doPetInfo(3), "2 [03]"),
        (() => Global.doDatCuoc(3, 256), "5 [03 00 00 01 00]"),
        (() => Global.doHistoryRace(), "8 []"),
        (() => Global.chatToBoard("a"), "9 [00 01 61]"),
        (() => Global.setGameType(22), "61 [16]"),
        (() => Global.setPassword(1, 2, "a"), "18 [01 02 00 01 61]"),
        (() => Global.setMoney(1, 2, 256), "19 [01 02 00 00 01 00]"),
        (() => Global.startGame(1, 2), "20 [01 02]"));

    /// <summary>
    /// A row may send several messages, which are joined without a separator, or none: doFeel sends
    /// nothing when CLIENT_TYPE is 10 and command 57 when it is 11. doCreateHome writes the array's
    /// length as 00 02 and one byte for each entry, so -1 becomes FF and 300 (01 2C) is cut to 2C.
    /// doSetPassMyHouse writes its last argument first and adds the 7 when that is 1, but not when
    /// it is 0.
    /// </summary>
    [Fact]
    public void Data_and_house_requests() => AssertSent(
        (() => Data.getBigData(), "-11 []"),
        (() => Data.getBigImage(2), "-14 [00 02]"),
        (() => { Data.getImageData(); Data.getQuveloPart(); Data.getItemInfo(); }, "-15 []-16 []-37 []"),
        (() => { Data.getMapItemType(); Data.getMapItem(); }, "-40 []-41 []"),
        (() => Data.doGetImgIcon(839), "-80 [03 47]"),
        (() => Data.doRequestEffectData(3), "-84 [03]"),
        (() => { GameMidlet.CLIENT_TYPE = 10; Data.doFeel(5); }, ""),
        (() => { GameMidlet.CLIENT_TYPE = 11; Data.doFeel(5); }, "57 [05]"),
        (() => Data.doBuyItem(5, 2), "-24 [00 05 02]"),
        (() => Data.doSMSServerLoad("a"), "-76 [00 01 61]"),
        (() => Data.doJoinHouse(1), "-65 [00 00 00 01]"),
        (() => Data.doJoinHouse4(1), "-104 [00 00 00 01]"),
        (() => Data.getTypeHouse(1), "-67 [01]"),
        (() => Data.doCreateHome([-1, 300], 1), "-46 [00 01 00 02 FF 2C 00 00]"),
        (() => Data.doGetTileInfo(), "-43 []"),
        (() => Data.doGetTileMap(), "-73 []"),
        (() => Data.doBuyItemHouse(Chair), "-74 [01 2C 01 02 01]"),
        (() => Data.dodelItem(Chair), "-66 [01 2C 01 02 02]"),
        (() => Data.doSortItem(1, 2, 3, 4, 5, 6), "-71 [00 01 02 03 04 05 06]"),
        (() => Data.doSetPassMyHouse("", 7, 0), "-75 [00 00 00]"),
        (() => Data.doSetPassMyHouse("a", 7, 1), "-75 [01 00 01 61 00 00 00 07]"),
        (() => Data.doKickOutHome(1), "-69 [00 00 00 01]"));

    /// <summary>
    /// The two chatToBoard rows cannot be swapped: the first expects command 55, and the second
    /// sets CLIENT_TYPE to 10, which turns the same call into command 77. The last four bytes of
    /// doJoinPark come from the LoadMap fields, and doFinishFishing puts the count 02 in front of
    /// its entries.
    /// </summary>
    [Fact]
    public void Park_requests() => AssertSent(
        (() => { (LoadMap.xJoinCasino, LoadMap.yJoinCasino) = (1, 2); Park.doJoinPark(9, -1); },
            "50 [09 FF 00 01 00 02]"),
        (() => Park.doMove(256, 3, 2), "54 [01 00 00 03 02]"),
        (() => Park.chatToBoard("a"), "55 [00 01 61]"),
        (() => { GameMidlet.CLIENT_TYPE = 10; Park.chatToBoard("a"); }, "77 [00 01 61]"),
        (() => Park.doRequestAddFriend(1), "-21 [00 00 00 01]"),
        (() => Park.doAddFriend(1, true), "-19 [00 00 00 01 01]"),
        (() => Park.doGiftGiving(1, 2, 3), "58 [00 00 00 01 00 02 03]"),
        (() => Park.doGivingDeferrent(1, 101), "59 [00 00 00 01 00 65]"),
        (() => Park.doRequestYourInfo(1), "-22 [00 00 00 01]"),
        (() => Park.doRequestBoardList(9), "60 [09]"),
        (() => Park.doBuyItem(2), "-38 [00 02]"),
        (() => Park.doBossShop(1, 2, 3), "-78 [00 00 00 01 02 00 03]"),
        (() => Park.doCustomPopup(1, 2, 3), "-77 [00 00 00 01 02 03]"),
        (() => Park.doGetDropPart(1), "89 [00 00 00 00 01]"),
        (() => Park.doInviteToMyHome(1, 2), "-68 [01 00 00 00 02]"),
        (() => Park.doRequestWedding(19, 0), "93 [13 00]"),
        (() => Park.doStartFishing(), "86 []"),
        (() => Park.doQuanCau(), "82 []"),
        (() => Park.doFinishFishing(true, [1, 4]), "84 [01 02 01 04]"),
        (() => Park.doCauCaXong(), "85 []"));

    private static void AssertSent(params (Action Send, string Expected)[] requests)
    {
        using var town = LocalTown.Start();
        var player = town.NewPlayer().Wait(1);
        // Set only after the player's first wait, so messages sent during that wait do not go
        // through this predicate.
        player.Wire.Withhold = _ => true;
        // Assert.All goes through the whole table and collects the failures, so one wrong row does
        // not hide the others.
        Assert.All(requests, request =>
        {
            // Without this the messages of earlier rows would stand in front of this one in the
            // joined text.
            player.Wire.Clear();
            player.Inside(request.Send);
            town.Settle();
            Assert.Equal(request.Expected, string.Concat(player.Wire.Sent));
        });
    }
}

/*
 * Moves the player into another area once the server has named it. doGetHandler passes the area to
 * enterArea, which installs that area's message handler first and then sends the request or loads
 * the map that fits. Where exactly the player lands depends on static fields set beforehand,
 * mostly in MapScr, in which -1 means that nothing is pending. GameMidlet.CLIENT_TYPE holds the
 * area being left until entering is done.
 */
namespace Quvelo.Client.Network.Handlers;

// The answer to GET_HANDLER: the new area's handler takes over and asks for the place that the player is going to.
public sealed partial class GlobalLogicHandler
{
    private const int NothingPending = -1;
    /// <summary>
    /// Sent to the park service in place of an area number. It equals NothingPending but is a
    /// request argument, not a state.
    /// </summary>
    private const int AnyArea = -1;

    /// <summary>Shop n is map n plus this, which is also the map kind of the first one, the clothes shop.</summary>
    private const int ShopMapBase = 57;

    /// <summary>
    /// An index that enterArea has no case for installs no handler, yet is still stored as the
    /// current area.
    /// </summary>
    public void doGetHandler(int index)
    {
        // CLIENT_TYPE is still the old area here, so the flag is cleared on an answer that arrives
        // while the player is in the park, whichever area comes next.
        if (GameMidlet.CLIENT_TYPE == AreaHandler.Park)
        {
            isNewVersion = false;
        }

        // Before the login has succeeded this is only the echo of the hello.
        if (GlobalMessageHandler.gI().miniGameMessageHandler != null)
        {
            enterArea(index);
        }

        // Last, because entering looks at where the player comes from.
        GameMidlet.CLIENT_TYPE = index;
    }

    private static void enterArea(int index)
    {
        switch (index)
        {
            case AreaHandler.Casino:
                CasinoMsgHandler.onHandler();
                MapScr.gI().onJoinCasino();
                break;
            case AreaHandler.City:
                QuveloMsgHandler.onHandler();
                enterCity();
                break;
            case AreaHandler.Park:
                ParkMsgHandler.onHandler();
                enterParks();
                break;
            case AreaHandler.Farm:
                FarmMsgHandler.onHandler();
                FarmData.enter();
                break;
            case AreaHandler.House:
                HomeMsgHandler.onHandler();
                enterHouses();
                break;
            case AreaHandler.Race:
                RaceMsgHandler.onHandler();
                GlobalService.gI().doJoinRoomRace();
                break;
        }
    }

    private static void enterCity()
    {
        // A pending offline map goes before a shop or the city map. It is cleared once requested,
        // or each later entry to the city would ask for it again. This path returns early and so
        // leaves the open dialog alone.
        if (MapScr.idMapOffline != NothingPending)
        {
            GlobalService.gI().doJoinOfflineMap(MapScr.idMapOffline);
            MapScr.idMapOffline = NothingPending;
            return;
        }
        if (MapScr.typeJoin == NothingPending)
        {
            MapScr.gI().joinCitymap();
        }
        else
        {
            enterShop();
        }
        Canvas.endDlg();
    }

    /// <summary>
    /// Needs a typeJoin other than -1. Shop 0 loads map 57 and shop 2 loads map 59; the welcome for
    /// a new character is started only in shop 0.
    /// </summary>
    private static void enterShop()
    {
        MapScr.localShopJoin = MapScr.typeJoin;
        Canvas.loadMap.load(ShopMapBase + MapScr.typeJoin);
        if (Canvas.isInitChar && LoadMap.TYPEMAP == ShopMapBase)
        {
            Canvas.welcome = new Welcome();
            Canvas.welcome.initShop(MapScr.gI());
        }
        GameMidlet.quvelo.setFeel(Quvelo.NOT_FEEL);
    }

    /// <summary>
    /// The first condition that holds decides, so the order matters: a pending move or the main
    /// menu's flag outranks the area the player comes from, and that outranks a pending shop or an
    /// earlier map.
    /// </summary>
    private static void enterParks()
    {
        if (LoadMap.xDichChuyen != NothingPending)
        {
            LoadMap.idTileImg = -1;
        }
        else if (lxMainMenu.isLotrix)
        {
            lxMainMenu.gI().switchToMe();
            Canvas.endDlg();
        }
        else if (GameMidlet.CLIENT_TYPE == AreaHandler.Race)
        {
            LoadMap.w = LoadMap.CellSize;
            LoadMap.rememMap = -1;
            Canvas.load = Canvas.LoadWaiting;
            ParkService.gI().doJoinPark(MapScr.indexMap, AnyArea);
        }
        else if (GameMidlet.CLIENT_TYPE == AreaHandler.Casino)
        {
            ParkService.gI().doJoinPark(MapScr.roomID, AnyArea);
        }
        else if (MapScr.typeJoin != NothingPending)
        {
            MapScr.gI().doSetHandlerSuccess();
        }
        else if (MapScr.idMapOld != NothingPending)
        {
            // The old map is used once: after it is cleared, a later entry with nothing else
            // pending falls through to doJoin.
            ParkService.gI().doJoinPark(MapScr.idMapOld, AnyArea);
            MapScr.idMapOld = NothingPending;
        }
        else
        {
            MapScr.gI().doJoin();
        }
    }

    private static void enterHouses()
    {
        LoadMap.TYPEMAP = -1;
        HomeMsgHandler.joinStreet();
        // The street is joined in either case; the player's own house is asked for only when a
        // house id is pending.
        if (MapScr.idHouse != NothingPending)
        {
            HomeMsgHandler.askForOwnHouse();
        }
    }
}

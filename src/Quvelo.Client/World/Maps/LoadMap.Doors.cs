/*
 * Decides what a cell does when the player walks onto it or uses it. doJoin reads the code of the
 * cell under a point and offers it to travel, enterBuilding, useCounter and FarmCells.Use in turn;
 * each runs the matching action and returns true, or returns false to pass the code on. Actions
 * that wait for an answer open the wait dialog around their request. Whatever a later step relies
 * on, such as the player's spot, the casino's city and region or the bus stop, is stored in static
 * fields before the request or the drive begins.
 */
namespace Quvelo.Client.World.Maps;

// What happens when the player is about to step on a cell. Most actions send one request and wait for the server.
public partial class LoadMap
{
    /// <summary>The casino is door 4 of region 0 in city 1, wherever its entrance stands.</summary>
    private const int CasinoCity = 1, CasinoRegion = 0, CasinoDoor = 4;

    // Whom the player talks to at a ranking board or the fish shop.
    private const int CasinoRanking = 1, FishingRanking = 2, FarmRanking = 3, FishShop = 4;

    private const int IceCreamStock = 4, PetFoodStock = 5;

    private static MapScr city => MapScr.gI();

    private static bool isInCasino => TYPEMAP is T_CASINO or T_CASINO_2;

    /// <summary>Runs the action of the cell under a point; false when it has none.</summary>
    public bool doJoin(int x, int y)
    {
        // While isGo is set, setFocus returns at once, so clearing it here lets the focus follow
        // the player again.
        isGo = false;
        var code = getTypeMap(x, y);
        // The fishing chair is settled before the chain, and the result is whatever doSat returns,
        // so false can come back for this code too.
        if (code == T_FISHING_CHAIR)
        {
            return FishingScr.gI().doSat(x, y);
        }

        // The four share no code, so their order does not matter now; a code added to two of them
        // would run only in the earlier one. T_EMPTY and T_OUTSIDE match none and give false.
        return travel(code, x, y) || enterBuilding(code) || useCounter(code, x, y) || FarmCells.Use(code, x, y);
    }

    /// <summary>Shows the advert that stands on a cell, if there is one.</summary>
    public static void getAd(int column, int row)
    {
        // Adverts are looked up under the map kind plus one: T_PARK (0) asks for 1, T_CITY (9) for
        // 10.
        foreach (var (advert, cell) in advertsOn(TYPEMAP + 1))
        {
            // Compared in cells, not map units, so callers divide by w first. The first match
            // wins; a second advert on the same cell would not show.
            if (cell.x == column && cell.y == row)
            {
                var follow = new Command(T.OK, () => followAdvert(advert));
                Canvas.msgdlg.setInfoLR(advert.text, follow, new Command(T.close, Canvas.endDlg));
                return;
            }
        }
    }

    private static bool travel(int code, int x, int y)
    {
        switch (code)
        {
            case (>= T_PARK and <= T_PARK_8) or T_PARK_PATH or (>= T_FISHING_ADVANCED and <= T_FISING_3) or T_PRISON
                or T_CONG_SANH_CUOI or T_LE_CUOI:
                city.move();
                ParkService.gI().doJoinPark(code, -1);
                break;
            case T_CITY or T_PARK_ADVANCED or T_SLUM:
                // Nothing is requested yet: returnToStreet is handed to the dialog as its action.
                Canvas.startOKDlg(T.doYouWantExit2, returnToStreet);
                break;
            case T_KHU_MUA_SAM:
                Canvas.startWaitDlg();
                GlobalService.gI().getHandler(AreaHandler.Park);
                break;
            case T_ROAD_HOUSE:
                HouseScr.gI().doOut();
                break;
            case T_SAN_BAY:
                joinAny(0);
                break;
            // The door number is the distance from T_JOIN_ANY: -125 is door 0, -122 is door 3 and
            // -3 is door 122. T_OUTSIDE (-2) lies just past the range, so a point off the grid is
            // never taken for a door.
            case >= T_JOIN_ANY and <= T_JOIN_ANY_LAST:
                typeTemp = code;
                joinAny(code - T_JOIN_ANY);
                break;
            case T_VE_BAY:
                Canvas.startWaitDlg();
                GlobalService.gI().requestCityMap(-1);
                break;
            case MAPMAIN:
                leaveForOverview(getposMap(x, y));
                break;
            default:
                return false;
        }

        return true;
    }

    private static bool enterBuilding(int code)
    {
        switch (code)
        {
            case T_SHOP or T_SHOP_2 or T_BEAUTYSALON or T_BEAUTYSALON_2 or T_GIFT or T_GIFT_2:
                if (code is T_SHOP or T_SHOP_2)
                {
                    city.move();
                }

                // Shops are numbered from T_SHOP, which gives 1 to 3 for codes 57 to 59 and 6 to 8
                // for codes 62 to 64.
                city.doJoinShop(code - T_SHOP + 1);
                break;
            case >= T_HOUSE_1 and <= T_HOUSE_3:
                HouseScr.gI().doJoinFriendHome(code - T_HOUSE_1 + 1);
                break;
            case T_HOUSE_4:
                Canvas.startWaitDlg();
                QuveloService.gI().doJoinHouse4(own.IDDB);
                break;
            case T_TASK or T_MR_DOOM or T_PRIMEUM_SHOP or T_PET_SHOP:
                city.doJoinMapOffline(offlinePlaceOf(code));
                break;
            case T_RACE:
                Canvas.startWaitDlg();
                rememberSpot();
                GlobalService.gI().getHandler(AreaHandler.Race);
                break;
            case T_CASINO or T_CASINO_2:
                // Only the point is stored here; unlike rememberSpot, this leaves MapScr.indexMap
                // as it was.
                xJoinCasino = own.x;
                yJoinCasino = own.y;
                enterCasino();
                break;
            case >= T_TL and <= T_BC:
                sitDownToPlay(code);
                break;
            default:
                return false;
        }

        return true;
    }

    private static bool useCounter(int code, int x, int y)
    {
        switch (code)
        {
            case T_POPUP or T_JOIN:
                // When the condition fails nothing opens, yet the cell still counts as handled and
                // doJoin returns true.
                if (TYPEMAP != T_PRISON && !isInCasino && GameMidlet.CLIENT_TYPE == AreaHandler.City)
                {
                    city.doOpenShopOffline(own, 0);
                }

                break;
            case T_CHECK_POINT:
                Canvas.startWaitDlg();
                ParkService.gI().doRequestBoardList(MapScr.roomID);
                break;
            case T_BANK:
                Canvas.startWaitDlg();
                GlobalService.gI().requestChargeMoneyInfo();
                break;
            case T_ICE_CREAM or T_FOOD_PET:
                city.doOpenIceDream(T.food, code == T_ICE_CREAM ? IceCreamStock : PetFoodStock);
                break;
            case T_AD:
                getAd(x / w, y / w);
                break;
            case T_TOP_FARM:
                // Any map that is neither a casino nor the fishing lakeside gets the farm ranking.
                talkTo(isInCasino ? CasinoRanking : TYPEMAP == T_FISHING_ADVANCED ? FishingRanking : FarmRanking);
                break;
            case T_FISH_SHOP:
                talkTo(FishShop);
                break;
            case T_FLOWER_LOVE:
                Canvas.startWaitDlg();
                GlobalService.gI().doFlowerLove();
                break;
            case T_HO_HOUSE:
                sitInLake(getposMap(x, y));
                break;
            default:
                return false;
        }

        return true;
    }

    /// <summary>
    /// The only caller passes four codes, so the default arm stands for T_MR_DOOM.
    /// </summary>
    private static int offlinePlaceOf(int code) => code switch
    {
        T_PRIMEUM_SHOP => 3,
        T_PET_SHOP => 4,
        T_TASK => 5,
        _ => 6,
    };

    private static void returnToStreet()
    {
        Canvas.startWaitDlg();
        // Only T_CASINO goes straight to the city map; every other kind, T_CASINO_2 included, goes
        // through the park handler.
        if (TYPEMAP == T_CASINO)
        {
            ParkService.gI().doJoinPark(T_CITY, -1);
        }
        else
        {
            GlobalService.gI().getHandler(AreaHandler.Park);
        }
    }

    private static void leaveForOverview(int exitCell)
    {
        city.move();
        if (TYPEMAP == T_FARMWAY)
        {
            FarmScr.gI().doExitBus();
        }

        // Without a background image no bus is sent, and the player leaves at once.
        if (imgBG is null)
        {
            city.doExit();
            return;
        }

        // setBus does nothing without a stop, so one is derived from the exit cell first. A stop
        // already known is kept.
        Bus.posBusStop ??= Bus.stopAt(exitCell);
        // The request for the overview is not sent here: Bus.update sends it once the bus has
        // halted and starts to pull away.
        bus.setBus(Bus.Departing);
    }

    private static void joinAny(int door)
    {
        Canvas.startWaitDlg();
        GlobalService.gI().requestJoinAny(door);
    }

    private static void talkTo(int id)
    {
        Canvas.startWaitDlg();
        GlobalService.gI().doCommunicate(id);
    }

    private static void rememberSpot()
    {
        MapScr.indexMap = TYPEMAP;
        xJoinCasino = own.x;
        yJoinCasino = own.y;
    }

    private static void enterCasino()
    {
        // joinAny takes only the door, so the city and region must be in place before it is
        // called.
        MapScr.idCityMap = CasinoCity;
        MapScr.idSelectedMini = CasinoRegion;
        joinAny(CasinoDoor);
    }

    /// <summary>While the portal is open, the third game door is its entrance.</summary>
    private static void sitDownToPlay(int code)
    {
        // Runs before the branch, so the map kind and the point are kept for the portal and the
        // tables alike.
        rememberSpot();
        if (code == T_CT && Canvas.iOpenLotrix == 1)
        {
            enterCasino();
        }
        else
        {
            // Table kinds count from T_TL: 72 gives 0 and 77 gives 5.
            city.doGetHandlerCasino(code - T_TL);
        }
    }

    private static void sitInLake(int cell)
    {
        // A second call while already in the lake would overwrite xHo and yHo with the bench's own
        // point and lose the spot the player came from.
        if (own.action == Base.TAM)
        {
            return;
        }

        HouseScr.xHo = own.x;
        HouseScr.yHo = own.y;
        own.setPos(x(cell) + (w / 2) + 2, y(cell) + 5);
        city.move();
        own.doAction(Base.TAM);
        QuveloService.gI().doFeel(Base.TAM);
    }

    private static void followAdvert(ObjAd advert)
    {
        // A shop takes precedence over a link, and a link over a text message; -1 marks an advert
        // without a shop.
        if (advert.typeShop != -1)
        {
            GlobalService.gI().requestShop(advert.typeShop);
            Canvas.startWaitDlg();
        }
        else if (!string.IsNullOrEmpty(advert.url))
        {
            GameMidlet.flatForm(advert.url);
        }
        else
        {
            GameMidlet.sendSMS(advert.sms, advert.to, null, null);
        }
    }
}

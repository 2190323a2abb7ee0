using static Quvelo.Client.World.Maps.LoadMap;

namespace Quvelo.Client.World.Maps;

/// <summary>The actions of the cells on the farm and its road.</summary>
internal static class FarmCells
{
    // The kinds of animal, and the farm items' action of feeding them.
    private const int Poultry = 1, Livestock = 2, Dogs = 3;
    private const int Feeding = 5;

    /// <summary>Runs the action of a farm cell at a point; false for any other code.</summary>
    public static bool Use(int code, int x, int y)
    {
        switch (code)
        {
            case T_FARM:
                FarmScr.gI().doEnterOwnFarm();
                break;
            case T_FARMWAY:
                FarmScr.gI().doGoFarmWay();
                break;
            case T_STORE:
                FarmScr.gI().doOpenKhoHang();
                break;
            case T_CUAHANG:
                FarmScr.gI().doOpenCuaHang();
                break;
            case T_FARM_FRIEND:
                FarmScr.gI().doMenuFarmFriend();
                break;
            case T_PIG_TROUGH or T_DOG_TROUGH:
                FarmScr.gI().doCattleFeeding(code == T_PIG_TROUGH ? Livestock : Dogs, Feeding);
                break;
            case T_MILK_BUCKET:
                FarmScr.gI().doHarvestAnimal(Livestock, SlotAt(x, y, Cattle.posBucket), FarmScr.listBucket);
                break;
            case T_NEST:
                FarmScr.gI().doHarvestAnimal(Poultry, SlotAt(x, y, Chicken.posNest), FarmScr.listNest);
                break;
            case T_UPDATE_CATTLE or T_UPDATE_FISH:
                AskToEnlarge(code);
                break;
            case T_STAR_FRUIT:
                FarmScr.gI().doMenuStarFruit();
                break;
            case T_COOKING:
                FarmScr.gI().doOpenCooking();
                break;
            default:
                return false;
        }

        return true;
    }

    /// <summary>Buckets and nests stand in a row, and are numbered from the first.</summary>
    private static int SlotAt(int x, int y, QvPosition? first) =>
        first is null ? -1 : getposMap(x, y) - getposMap(first.x, first.y);

    private static void AskToEnlarge(int code)
    {
        Canvas.startWaitDlg();
        FarmScr.xRemember = GameMidlet.quvelo.x;
        FarmScr.yRemember = GameMidlet.quvelo.y;
        if (code == T_UPDATE_CATTLE)
        {
            FarmService.gI().doUpdateFarm(0, 0);
        }
        else
        {
            FarmService.gI().doUpdateFish(0, 0);
        }
    }
}

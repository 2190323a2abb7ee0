namespace Quvelo.Client.City.Tutorial;

// What the guide says and points at in each place. Positions are map units.
public partial class Welcome
{
    // The steps of the farm road: its shop, two that are read inside the shop, and the gate.
    private const int FarmShopStep = 0, ChooseSeedStep = 1, QuantityStep = 2, FarmGateStep = 3;

    // The steps of the own farm. Those before the barn wait for the player's work on the fields.
    private const int BarnStep = 3, KitchenStep = 4, StarFruitStep = 5, PondStep = 6;

    private const int FarmShopDoor = 372, FarmGate = 220, FarmRoadArrowY = 25, FarmArrowY = 36;
    private const int FarmExitFromSign = 77, FarmExitY = 178;

    // The next step of each script. "Khu mua sắm" is the shopping area, and tasks are given in the town hall.
    public static int indexMapScr, indexFarmPath, indexFish;
    private static int indexMiniMap, indexKhuMuaSam, indexFarm, indexShop, indexTask;

    private static readonly int[] indexWelcomeMiniMap =
        [Regions.Entertainment, Regions.Farm, Regions.Shopping, Regions.Lakeside, Regions.Park];

    /// <summary>The town hall and the race track.</summary>
    private static readonly int[] entertainmentDoors = [312, 720];

    /// <summary>The clothes shop, the pet shop and the beauty salon.</summary>
    private static readonly int[] shoppingDoors = [865, 445, 95];

    /// <summary>The ways to the three fishing grounds, the easiest first.</summary>
    private static readonly (int X, int Y)[] fishingGrounds = [(12, 110), (480, 110), (230, 12)];

    private static readonly (int X, int Y)
        clothesCounter = (204, 135),
        entertainmentExit = (288, 150),
        shoppingExit = (640, 150),
        clothesShopExit = (180, 240),
        farmRoadExit = (170, 150),
        fishingExit = (170, 170);

    /// <summary>A seed has been sown: the guide goes on, unless it is nearly through with the farm.</summary>
    public static void goFarm()
    {
        if (indexFarm < StarFruitStep)
        {
            (Canvas.welcome = new Welcome()).initFarm();
        }
    }

    /// <summary>The farm shop has closed, so whatever was still to be read inside it is passed over.</summary>
    public static void leaveFarmShop()
    {
        if (indexFarmPath == QuantityStep)
        {
            indexFarmPath = FarmGateStep;
        }

        (Canvas.welcome = new Welcome()).initFarmPath(MapScr.gI());
    }

    /// <summary>The overview, where the tour starts, returns after each region, and ends.</summary>
    public void initMiniMap()
    {
        var script = Canvas.t.getTextMiniMap();
        if (indexMiniMap == script.Length)
        {
            endTour();
            return;
        }

        lastScr = MiniMap.gI();
        if (indexMiniMap < indexWelcomeMiniMap.Length)
        {
            MiniMap.gI().highlight(indexWelcomeMiniMap[indexMiniMap]);
        }

        read(script, ref indexMiniMap);
    }

    /// <summary>The entertainment area.</summary>
    public void initMapScr()
    {
        lastScr = MapScr.gI();
        var script = Canvas.t.getTextMapScr();
        if (indexMapScr == script.Length)
        {
            close(entertainmentExit);
            return;
        }

        if (indexMapScr > 0)
        {
            pointAtDoor(entertainmentDoors[indexMapScr - 1]);
        }

        read(script, ref indexMapScr);
    }

    /// <summary>The town hall.</summary>
    public void initTash()
    {
        lastScr = MapScr.gI();
        var script = Canvas.t.getTextToaThiChinh();
        if (indexTask == script.Length)
        {
            Canvas.welcome = null;
            return;
        }

        read(script, ref indexTask);
    }

    /// <summary>The shopping area.</summary>
    public void initKhuMuaSam()
    {
        lastScr = MapScr.gI();
        var script = Canvas.t.getTextMuaSam();
        if (indexKhuMuaSam == script.Length)
        {
            close(shoppingExit);
            return;
        }

        if (indexKhuMuaSam > 0)
        {
            pointAtDoor(shoppingDoors[indexKhuMuaSam]);
        }

        read(script, ref indexKhuMuaSam);
    }

    /// <summary>The clothes shop: first its floor, then the goods on its counter.</summary>
    public void initShop(MyScreen last)
    {
        lastScr = last;
        var script = Canvas.t.getTextShop();
        if (indexShop == script.Length)
        {
            close(clothesShopExit);
            return;
        }

        if (indexShop == 0)
        {
            pointAt(clothesCounter);
        }

        holdCamera();
        read(script, ref indexShop);
    }

    /// <summary>The farm road and its shop.</summary>
    public void initFarmPath(MyScreen last)
    {
        lastScr = last;
        var script = Canvas.t.getTextFarmPath();
        if (indexFarmPath == script.Length)
        {
            close(farmRoadExit);
            return;
        }

        if (indexFarmPath is ChooseSeedStep or QuantityStep)
        {
            removeArrow();
            holdCamera();
        }
        else
        {
            pointAtDoor(indexFarmPath == FarmShopStep ? FarmShopDoor : FarmGate, FarmRoadArrowY);
        }

        read(script, ref indexFarmPath);
    }

    /// <summary>The own farm.</summary>
    public void initFarm()
    {
        lastScr = FarmScr.gI();
        var script = Canvas.t.getTextFarm();
        if (indexFarm == script.Length)
        {
            Canvas.welcome = null;
            return;
        }

        var (x, y) = farmSight(indexFarm);
        removeArrow();
        putArrow(x, y);
        aimCamera(x, FarmArrowY);
        read(script, ref indexFarm);
        FarmScr.gI().left = null;
    }

    /// <summary>The fishing area, whose arrows stay until the way out is shown.</summary>
    public void initFish()
    {
        lastScr = MapScr.gI();
        var script = Canvas.t.getTextFish();
        if (indexFish == script.Length)
        {
            close(fishingExit);
            return;
        }

        if (indexFish > 0 && indexFish <= fishingGrounds.Length)
        {
            pointAt(fishingGrounds[indexFish - 1]);
        }

        read(script, ref indexFish);
    }

    /// <summary>Worked out at each step, since the farm grows when its barn or pond is enlarged.</summary>
    private static (int X, int Y) farmSight(int step) => step switch
    {
        BarnStep => (FarmScr.posBarn.x + (LoadMap.w / 2), FarmScr.posBarn.y + (2 * LoadMap.w)),
        KitchenStep => (FarmScr.xPosCook, FarmScr.yPosCook + 15),
        StarFruitStep => (FarmScr.starFruil.x, FarmArrowY),
        PondStep => (FarmScr.posPond.x + (LoadMap.w / 2), FarmScr.posPond.y),
        _ => ((FarmScr.gI().posTree[0].x * LoadMap.w) + (LoadMap.w / 2), FarmArrowY),
    };

    /// <summary>From the barn on, the farm's steps follow one another up to the way out.</summary>
    private void goRoundFarm()
    {
        if (indexFarm > PondStep)
        {
            close((FarmScr.posName.x + FarmExitFromSign, FarmExitY));
        }
        else
        {
            initFarm();
        }
    }

    /// <summary>Shows the way out.</summary>
    private void close((int X, int Y) exit)
    {
        isOut = true;
        removeArrow();
        pointAt(exit);
        setText(Canvas.t.getTextOut());
    }
}

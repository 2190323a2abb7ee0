namespace Quvelo.Client.Farm.Screen;

// Entering a farm, laying it out and leaving it.
public partial class FarmScr
{
    private const int FarmMap = 25;
    private const int PondDecoration = 849;

    /// <summary>The next JOIN answer must rebuild the map although the player is already on it.</summary>
    public static bool isReSize;

    // Where the player stood when using an upgrade point; -1 for none.
    public static int xRemember = -1;
    public static int yRemember = -1;

    /// <summary>False while the awaited JOIN answer is only to be stored, for the gate to use later.</summary>
    private bool isJoin = true;

    /// <summary>Joins the farm road and fetches the own farm meanwhile.</summary>
    public static void enterFarmArea()
    {
        ParkService.gI().doJoinPark(LoadMap.T_FARMWAY, 0);
        init();
        gI().doJoinFarm(player.IDDB, false);
    }

    public static void init() => initImg();

    /// <summary>Drops what belongs to the account that was signed in.</summary>
    public static void forgetAccount()
    {
        isInventoryKnown = false;
        cell = null;
        idFarm = FarmIds.None;
        isReSize = false;
    }

    /// <summary>Only the own farm and a friend's can be entered; for any other this tells the player so.</summary>
    public static bool admits(int ownerId)
    {
        if (ownerOf(ownerId) is null)
        {
            Canvas.startOKDlg(T.notOnFarm);
            return false;
        }

        return true;
    }

    /// <summary>A farm fetched again while it is on screen brings a new tree for the place of the old.</summary>
    public static void replaceStarFruit(StarFruitObj tree)
    {
        (tree.x, tree.y, tree.index) = (starFruil.x, starFruil.y, starFruil.index);
        if (LoadMap.treeLists.indexOf(starFruil) is >= 0 and var place)
        {
            LoadMap.treeLists[place] = tree;
        }

        starFruil = tree;
    }

    public void doJoinFarm(int ownerId, bool join)
    {
        isJoin = join;
        service.doJoinFarm(ownerId);
    }

    /// <summary>The gate on the farm road, which needs the server only when the own farm is not at hand.</summary>
    public void doEnterOwnFarm()
    {
        if (cell is not null && isOwnFarm)
        {
            layOutAgain();
            return;
        }

        Canvas.startWaitDlg();
        doJoinFarm(player.IDDB, true);
    }

    public void layOutAgain() => onJoin(idFarm, fields, animalLists, numBarn, numPond, foodID, remainTime);

    public void onJoin(int ownerId, MyVector<CellFarm> cells, MyVector<Animal> animals, int barnColumns,
        int pondColumns, int dish, int dishSeconds)
    {
        if (!admits(ownerId))
        {
            return;
        }

        (idFarm, cell, numBarn, numPond, foodID, remainTime) =
            (ownerId, cells, barnColumns, pondColumns, dish, dishSeconds);
        nameFarm = displayName(ownerOf(ownerId)!);
        if (!isOnFarmMap && animalLists.size() == 0)
        {
            animalLists = animals;
        }

        setAnimal();
        if (isJoin)
        {
            show();
        }

        isJoin = true;
        left = center = right = null;
        commandTab(EndSelectionTab);
        QvCamera.gI().setPosFollowPlayer();
    }

    public void doGoFarmWay()
    {
        reset();
        right = null;
        ParkService.gI().doJoinPark(LoadMap.T_FARMWAY, 0);
    }

    public void doMenuFarmFriend() => ListScr.gI().setFriendList(true);

    public void doExitBus() => resetImg();

    /// <summary>The owner's dog has caught the visitor.</summary>
    public void onKick()
    {
        if (isOnFarmMap)
        {
            Canvas.menuMain = null;
            Canvas.startOK(T.youAreBittenByDogByHound, doGoFarmWay);
        }
    }

    private static Quvelo? ownerOf(int id) => id == player.IDDB ? player : ListScr.getQuvelo(id);

    private static string displayName(Quvelo owner)
    {
        if (string.IsNullOrEmpty(owner.showName))
        {
            owner.setName(owner.name);
        }

        return owner.showName;
    }

    private static void continueTutorial()
    {
        if (Canvas.isInitChar)
        {
            Canvas.welcome = new Welcome();
            Canvas.welcome.initFarm();
        }
    }

    // The tree's type is the id of its picture, which may well lie in the same range.
    private static bool belongsToFields(MyObject item) =>
        item is not StarFruitObj and (CellFarm or SubObject { type: SubObject.LandSign or (>= 100 and <= 799) });

    private static void removeMapObjects(Predicate<MyObject> isRemoved)
    {
        for (var i = LoadMap.treeLists.size() - 1; i >= 0; i--)
        {
            if (isRemoved(LoadMap.treeLists[i]))
            {
                LoadMap.treeLists.removeElementAt(i);
            }
        }
    }

    /// <summary>Repeats one column of the barn and one of the pond for every column bought.</summary>
    private static void resizeMap()
    {
        if (LoadMap.loadDataMap(FarmMap) is not { } cells)
        {
            return;
        }

        var barnColumn = posBarn.x / CellSize + 2;
        var pondColumn = posPond.x / CellSize;
        var tiles = new List<int>();
        for (var i = 0; i < cells.Length; i++)
        {
            var column = i % LoadMap.wMap;
            var copies = 1 + (column == barnColumn ? numBarn : 0) + (column == pondColumn ? numPond : 0);
            tiles.AddRange(Enumerable.Repeat((int)cells[i], copies));
        }

        LoadMap.map = [.. tiles];
        LoadMap.wMap += numBarn + numPond;
        LoadMap.treeLists.removeAllElements();
        Canvas.loadMap.setMap(null, FarmMap, true);
        player.x += numBarn * CellSize;

        var decorationX = posPond.x + CRes.rnd(numTilePond - 2) * CellSize + CellSize / 2;
        LoadMap.addObjTree(PondDecoration, decorationX, posPond.y + CRes.rnd(3) * CellSize + CellSize / 2, -1);
    }

    private void show()
    {
        if (isReSize || !isOnFarmMap)
        {
            buildMap();
        }

        removeMapObjects(belongsToFields);
        (player.xCur, player.yCur) = (player.x, player.y);
        setCellAll();
        if (Canvas.currentMyScreen != this)
        {
            switchToMe();
        }

        continueTutorial();
    }

    private void buildMap()
    {
        reset();
        posTree = new QvPosition[FieldBlocks];
        Canvas.loadMap.load(FarmMap);
        Canvas.load = Canvas.LoadWaiting;
        resizeMap();
        setChickNest(FarmItem.T_POULTRY, Chicken.posNest, LoadMap.T_NEST, NestObject, listNest);
        setChickNest(FarmItem.T_CATTLE, Cattle.posBucket, LoadMap.T_MILK_BUCKET, BucketObject, listBucket);
        foreach (var animal in animalLists)
        {
            animal.setInit();
            LoadMap.playerLists.addElement(animal);
        }

        // The place remembered at an upgrade point is stale if that upgrade was declined.
        if (isReSize && xRemember != -1)
        {
            player.setPos(xRemember, yRemember);
            QvCamera.gI().init();
        }

        xRemember = yRemember = -1;
        isReSize = false;
        Canvas.load = Canvas.LoadOpening;
        Canvas.endDlg();
    }

    /// <summary>Forgets everything that only lasts while the player is on the map.</summary>
    private void reset()
    {
        stopWork();
        listAction.Clear();
        (focusCell.x, focusCell.y) = (-1, -1);
        isTrans = isTran = false;
        Cattle.itemID = Dog.itemID = FarmIds.None;
        foreach (var grains in listFood)
        {
            grains.removeAllElements();
        }
    }
}

namespace Quvelo.Client.City.Streets;

// The server's answers to a join.
public partial class MapScr
{
    private const int WalkingSpeed = 6;

    /// <summary>The curtain may have closed in expectation of the map, and a dialog behind it takes no input.</summary>
    public void onJoinRefused(string reason)
    {
        LoadMap.xDichChuyen = LoadMap.yDichChuyen = -1;
        LoadMap.openCurtain();
        Canvas.startOKDlg(reason);
    }

    public void onJoinPark(int roomID1, int boardID1, MyVector<MyObject> listPlayer,
        MyVector<MapItemType>? mapItemType1, MyVector<MapItem>? mapItem1)
    {
        Canvas.clearKeyReleased();
        roomID = roomID1;
        boardID = boardID1;
        own.task = Quvelo.TASK_NONE;
        LoadMap.clearFocus();
        loadQuvelo();
        enterMap();
        placeOwnCharacter();
        if (LoadMap.idTileImg == -1)
        {
            // A server-made map has its items already: they came with its cells.
            LoadMap.mapItemType = mapItemType1;
            LoadMap.mapItem = mapItem1;
            LoadMap.setMapItemType();
        }

        switchToMe();
        addOccupants(listPlayer);
        announceArrival();
        lxMainMenu.isLotrix = false;
        Canvas.currentFace = null;
        Canvas.setSize(ScaleGUI.WIDTH, ScaleGUI.HEIGHT);
        frameArrival();
        SoundManager.stop();
        if (LoadMap.TYPEMAP == LoadMap.T_FISHING_ADVANCED)
        {
            SoundManager.playSoundBG(SoundManager.snd_bg_fishing);
        }

        Canvas.endDlg();
    }

    /// <summary>A server-made region has arrived; it is built as soon as its tile sheet is at hand.</summary>
    public void onSelectedMiniMap(byte[] map, int idMap, int idTileImg, int wMap, Image? img, int[] idImg,
        MyVector<MapItemType>? mapItemType, MyVector<MapItem>? mapItem)
    {
        if (wMap < 1 || map.Length < wMap)
        {
            Canvas.endDlg();
            return;
        }

        Canvas.load = 0;
        MapScr.idImg = idImg;
        roomID = idMap;
        LoadMap.mapItemType = mapItemType;
        LoadMap.mapItem = mapItem;
        Canvas.loadMap.setServerCells(map, wMap, img);
        if (LoadMap.idTileImg == idTileImg)
        {
            Canvas.loadMap.setMapAny();
        }
        else
        {
            GlobalService.gI().requestTileMap(idTileImg);
        }
    }

    /// <summary>Adds somebody who was in the place before the player came.</summary>
    public void addOccupant(Quvelo character)
    {
        character.setPos(character.x, character.y);
        character.dirFirst = character.direct;
        character.orderSeriesPath();
        setGender(character);
        LoadMap.addPlayer(character);
    }

    private static void enterMap()
    {
        var isFishingGround = LoadMap.idTileImg == -1 && roomID is >= LoadMap.T_FISING_1 and <= LoadMap.T_FISING_3;
        if (LoadMap.imgMap is null || Canvas.isInitChar || LoadMap.TYPEMAP != roomID || isFishingGround)
        {
            own.v = WalkingSpeed;
            Canvas.loadMap.load(roomID + 1);
            return;
        }

        // Another area of the same room: only the people change, and those who stay behind give up their seats.
        foreach (var item in LoadMap.playerLists)
        {
            (item as Quvelo)?.resetTypeChair();
        }

        listFish.removeAllElements();
        LoadMap.playerLists.removeAllElements();
        LoadMap.dynamicLists.removeAllElements();
        LoadMap.addPlayer(own);
        LoadMap.stepClearOfAreaBoard();
        LoadMap.openCurtain();
    }

    /// <summary>Puts a player who comes back from the card portal where they left.</summary>
    private static void placeOwnCharacter()
    {
        if (lxMainMenu.isLotrix && LoadMap.xJoinCasino != -1)
        {
            own.setPos(LoadMap.xJoinCasino, LoadMap.yJoinCasino);
            LoadMap.xJoinCasino = LoadMap.yJoinCasino = -1;
        }
    }

    private void addOccupants(MyVector<MyObject> occupants)
    {
        foreach (var occupant in occupants)
        {
            if (occupant is Drop_Part drop)
            {
                drop.x0 = drop.x;
                drop.y0 = drop.y;
                LoadMap.playerLists.addElement(drop);
            }
            else if (occupant is Quvelo character && character.IDDB != own.IDDB)
            {
                addOccupant(character);
            }
        }
    }

    /// <summary>The others keep a newcomer hidden until it has moved.</summary>
    private void announceArrival()
    {
        if (LoadMap.xDichChuyen != -1)
        {
            own.setPos(LoadMap.xDichChuyen, LoadMap.yDichChuyen);
            LoadMap.xDichChuyen = LoadMap.yDichChuyen = -1;
            move();
        }

        if (Bus.isRun && Bus.posBusStop is { } stop)
        {
            doMove(stop.x, stop.y, own.direct);
        }
        else
        {
            own.y++;
            move();
        }

        doSellectFeel(own.feel);
    }

    /// <summary>Puts the view on the player at once, or leaves it to the tutorial.</summary>
    private void frameArrival()
    {
        var camera = QvCamera.gI();
        camera.setPosFollowPlayer();
        if (LoadMap.TYPEMAP == LoadMap.T_CASINO)
        {
            camera.notTrans();
        }

        if (Canvas.isInitChar)
        {
            startTutorial();
            left = center = null;
        }
        else
        {
            camera.xCam = camera.xTo = Math.Min(camera.xTo, camera.xLimit);
        }
    }

    private void startTutorial()
    {
        switch (LoadMap.TYPEMAP)
        {
            case LoadMap.T_CITY when !Bus.isRun && Welcome.indexMapScr != 0:
                (Canvas.welcome = new Welcome()).initMapScr();
                break;
            case LoadMap.T_KHU_MUA_SAM when !Bus.isRun:
                (Canvas.welcome = new Welcome()).initKhuMuaSam();
                break;
            case LoadMap.T_FARMWAY when !Bus.isRun && Welcome.indexFarmPath >= 1:
                (Canvas.welcome = new Welcome()).initFarmPath(this);
                break;
        }
    }
}

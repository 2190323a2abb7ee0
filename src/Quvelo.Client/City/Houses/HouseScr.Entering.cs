namespace Quvelo.Client.City.Houses;

// The way in and out: the doors on the house street, the tile sheet, and building the house that the server sends.
public partial class HouseScr
{
    /// <summary>The one type that offers every kind of furniture.</summary>
    public const int Villa = 4;

    private const string SheetRecord = "quveloTileMap";
    private const int OwnHouse = 0, FriendsHouses = 1;
    private const int NoHost = -1, UnknownType = -1;

    /// <summary>The player enters this far above the bottom edge of the map.</summary>
    private const int EntryDepth = 30;

    /// <summary>The tiles below this number are floors; the others are walls.</summary>
    public static int numW;

    /// <summary>The tile sheet of all houses. Its picture is missing while it is being fetched.</summary>
    private BigImgInfo? imgTileMap;

    /// <summary>The player has stepped on the door of a house of this type.</summary>
    public void doJoinFriendHome(int houseType)
    {
        typeHome = houseType;
        if (own.typeHome != UnknownType && own.typeHome != houseType)
        {
            onRoadFriend();
            return;
        }

        MenuCenter.gI().startAt(new([
            new Command(T.goHome, () => QuveloService.gI().doJoinHouse(own.IDDB)),
            new Command(T.joinFrHome, onRoadFriend),
        ]));
    }

    /// <summary>Lists the friends who live behind this door, once the friends and their houses are known.</summary>
    public void onRoadFriend()
    {
        if (ListScr.friendL is null)
        {
            Canvas.startWaitDlg();
            CasinoService.gI().requestFriendList();
            ListScr.typeListFriend = ListScr.ForHouseVisit;
        }
        else if (ListScr.isGetTypeHouse)
        {
            ListScr.isGetTypeHouse = false;
            Canvas.startWaitDlg();
            QuveloService.gI().getTypeHouse(FriendsHouses);
        }
        else
        {
            showNeighbours(new([.. ListScr.friendL.toArray().Where(friend => friend.typeHome == typeHome)]));
        }
    }

    public void onGetTypeHouse(int kind, int houseType, int verTile, MyVector<Quvelo>? list)
    {
        if (kind == OwnHouse)
        {
            onOwnHouse(houseType, verTile);
            return;
        }

        foreach (var owner in list ?? new())
        {
            if (ListScr.getQuvelo(owner.IDDB) is { } friend)
            {
                friend.typeHome = owner.typeHome;
            }
        }

        Canvas.endDlg();
        onRoadFriend();
    }

    /// <summary>Takes the sheet that was asked for, and goes on to the house of a host who is waiting.</summary>
    public void saveTileMap(byte[] png, int floorTiles)
    {
        if (imgTileMap is null || CRes.createImgByByteArray(png) is not { } picture)
        {
            imgTileMap = null;
            MapScr.idHouse = NoHost;
            Canvas.endDlg();
            return;
        }

        numW = floorTiles;
        imgTileMap.img = picture;
        storeTileMap(imgTileMap.ver, png);
        if (!joinHost())
        {
            Canvas.endDlg();
        }
    }

    public void onJoin(
        int houseType, int idOwner, int[] cells, int width, MyVector<MapItem> items, MyVector<Quvelo> players)
    {
        if (houseType is < 1 or > Villa || width < 1 || cells.Length < 2 * width || imgTileMap?.img is not { } sheet)
        {
            // The player stays on the street, whose doors need the house handler.
            HomeMsgHandler.onHandler();
            LoadMap.openCurtain();
            Canvas.endDlg();
            return;
        }

        // The friend list that the house was picked from would go on taking touches.
        Canvas.cameraList.close();
        leaveModes();
        (typeHome, idHouse) = (houseType, idOwner);
        loadCells(cells, width, sheet);
        addOccupants(players);
        furnish(items);
        MapScr.gI().move();
        switchToMe();
        Canvas.endDlg();
    }

    /// <summary>Walks out of the door, onto the house street.</summary>
    public void doOut()
    {
        listP_Con = listP_Chest = null;
        HomeMsgHandler.joinStreet();
        LoadMap.rememMap = -1;
    }

    private static void showNeighbours(MyVector<Quvelo> friends)
    {
        if (friends.size() > 0)
        {
            ListScr.gI().showHousePicker(friends, new Command(T.selectt, visit));
            return;
        }

        if (Canvas.currentMyScreen is ListScr list)
        {
            Canvas.cameraList.close();
            list.backMyScreen?.switchToMe();
        }

        Canvas.startOKDlg(T.noFriend);

        void visit() => QuveloService.gI().doJoinHouse(friends[ListScr.gI().selected].IDDB);
    }

    /// <summary>Asks to enter the house to which the player was invited, if there is one.</summary>
    private static bool joinHost()
    {
        if (MapScr.idHouse == NoHost)
        {
            return false;
        }

        QuveloService.gI().doJoinHouse(MapScr.idHouse);
        MapScr.idHouse = NoHost;
        return true;
    }

    /// <summary>The stored sheet; none when there is no record or it is damaged.</summary>
    private static BigImgInfo? loadTileMap()
    {
        if (QuveloData.initLoad(SheetRecord) is not { } record || record.available() <= 2 * sizeof(short))
        {
            return null;
        }

        var (version, floorTiles) = (record.readShort(), record.readShort());
        if (CRes.createImgByByteArray(record.readRest()) is not { } picture)
        {
            return null;
        }

        numW = floorTiles;
        return new BigImgInfo { ver = version, img = picture };
    }

    private static void storeTileMap(int version, byte[] png)
    {
        try
        {
            var record = new myWriter().writeShort(version).writeShort(numW);
            record.write(png);
            RMS.saveRMS(SheetRecord, record.getData());
        }
        catch (Exception e)
        {
            Out.report(e, "storing the house tiles");
        }
    }

    private static void addOccupants(MyVector<Quvelo> players)
    {
        foreach (var player in players)
        {
            if (player.IDDB != own.IDDB)
            {
                MapScr.gI().addOccupant(player);
            }
        }
    }

    private void onOwnHouse(int houseType, int verTile)
    {
        leaveModes();
        own.typeHome = houseType;
        MapScr.gI().switchToMe();
        if (!getTileMap(verTile))
        {
            Canvas.load = Canvas.LoadOpening;
        }
        else if (!joinHost())
        {
            Canvas.load = Canvas.LoadOpening;
            Canvas.endDlg();
        }
    }

    /// <summary>Whether a sheet is held or already on its way. If not, the server is asked for it.</summary>
    private bool getTileMap(int verTile)
    {
        if (imgTileMap is not null)
        {
            return true;
        }

        imgTileMap = loadTileMap();
        if (imgTileMap?.ver == verTile)
        {
            return true;
        }

        imgTileMap?.img?.Dispose();
        imgTileMap = new BigImgInfo { ver = verTile };
        QuveloService.gI().doGetTileMap();
        return false;
    }

    private void loadCells(int[] cells, int width, Image sheet)
    {
        LoadMap.wMap = width;
        LoadMap.Hmap = cells.Length / width;
        LoadMap.map = cells[..(width * LoadMap.Hmap)];
        Canvas.loadMap.load(1 + (typeHome == Villa ? LoadMap.T_HOUSE_4 : LoadMap.T_HOUSE_1 + typeHome - 1));

        // The city's own sheet has to be built again after this one.
        LoadMap.rememMap = -1;
        LoadMap.imgMap = new FrameImage(sheet, LoadMap.CellSize * hd, LoadMap.CellSize * hd);
        var door = HouseCells.Decode(doorTile: LoadMap.imgMap.nFrame - 1);
        posJoin = new QvPosition(door, LoadMap.Hmap * LoadMap.CellSize - EntryDepth);
        LoadMap.removePlayer(own);
        standAtDoor();
        LoadMap.addPlayer(own);
        frameView();
    }
}

namespace Quvelo.Client.World.Maps;

// Building the map from a packaged cell file.
public partial class LoadMap
{
    /// <summary>The kind of door label that hangs half a cell lower than the others.</summary>
    internal const int LowLabel = 2;

    private const int RaceCellSize = 12;
    private const byte NoTile = 255;

    /// <summary>The cells of a packaged map; none for a map that has no file, such as a house.</summary>
    public static byte[]? loadDataMap(int index)
    {
        var path = $"map/{index}";
        return Host.Current.Resources.Exists(path) ? Host.Current.Resources.LoadBytes(path) : null;
    }

    /// <summary>Where a character stands in front of the door that starts at a cell; none for a single cell.</summary>
    public static QvPosition? setPosPlayer(int cell)
    {
        if (runLength(type, cell, 1) is > 1 and var width)
        {
            var dy = cell / wMap >= Hmap - 2 ? -w : w;
            return new QvPosition(x(cell) + (w * width / 2), y(cell) + dy + (w / 2));
        }

        if (runLength(type, cell, wMap) is > 1 and var height)
        {
            var dx = cell % wMap == 0 ? w : -w;
            return new QvPosition(x(cell) + dx + (w / 2), y(cell) + (w * height / 2));
        }

        return null;
    }

    public void load(int index)
    {
        // A list from which a farm or a house was picked is left without being closed.
        Canvas.cameraList.close();
        if (index is >= MapIndex.FirstFishingGround and <= MapIndex.LastFishingGround)
        {
            QvMain.zoom = 1;
        }

        if (Session_ME.connected)
        {
            Canvas.load = Canvas.LoadWaiting;
            Canvas.endDlg();
        }

        ipKeyboard.isReset = true;
        Canvas.rh = 0;
        idTileImg = -1;
        w = index == MapIndex.RaceTrack ? RaceCellSize : CellSize;
        clearMap();
        loadPictures(index);
        var cells = loadDataMap(index);
        if (cells is not null)
        {
            Hmap = MapIndex.Rows(index);
        }

        MyScreen.colorBar = barColorOf(index);

        // The decoder reads the kind of the map just left, to find the door that leads back to it.
        setMap(cells, index, newType: true);
        TYPEMAP = index - 1;
        if (weather != -1 && backgroundOf(TYPEMAP) != NoBackground && TYPEMAP != T_RACE)
        {
            new AnimateEffect(weather, false, 0).show();
        }

        setClound();
        if (Session_ME.connected)
        {
            addPlayer(own);
        }

        openCurtain();
    }

    /// <summary>Decodes a grid and puts the player and the camera on it.</summary>
    /// <param name="cells">A cell file, or none when <see cref="map"/> already holds the tiles.</param>
    /// <param name="index">The number of the map.</param>
    /// <param name="newType">False keeps the codes that the builder of a server-made map has written.</param>
    public void setMap(byte[]? cells, int index, bool newType)
    {
        if (cells is not null)
        {
            wMap = cells.Length / Hmap;
            map = [.. cells.Take(wMap * Hmap).Select(tile => tile == NoTile ? Tiles.None : tile)];
        }

        if (newType)
        {
            type = new int[map.Length];
        }

        try
        {
            var isHouse = cells is null && GameMidlet.CLIENT_TYPE == AreaHandler.House;
            new MapDecoder(index, hasScenery: newType, hasMarkers: !isHouse).Decode();
        }
        catch (Exception e)
        {
            Out.report(e, "decoding a map");
        }

        camera.followPlayer = own;
        setMapItem(index);
        orderVector(treeLists);
        arrive();
        camera.init();
        initFindPath();
    }

    /// <summary>The server moves the player ("dịch chuyển"); the answer to the join puts them on the spot.</summary>
    public void onDichChuyen(int roomID, int boardID, int x, int y)
    {
        xDichChuyen = x;
        yDichChuyen = y;
        idTileImg = -1;
        Canvas.startWaitDlg();
        if (GameMidlet.CLIENT_TYPE != AreaHandler.Park)
        {
            GlobalService.gI().getHandler(AreaHandler.Park);
        }

        ParkService.gI().doJoinPark(roomID, boardID);
    }

    /// <summary>Lets the loading curtain open, if it is closed.</summary>
    public static void openCurtain()
    {
        if (Canvas.load == Canvas.LoadWaiting)
        {
            Canvas.load = Canvas.LoadOpening;
        }
    }

    /// <summary>Forgets all that belonged to the last map.</summary>
    private static void clearMap()
    {
        dropPath();
        isCasino = false;
        cmdNext.caption = T.next;
        own.ableShow = false;
        own.action = Base.STAND;
        Bus.isRun = false;
        Bus.posBusStop = null;
        QvCamera.disable = false;
        resetObject();
        MapScr.listFish.removeAllElements();
        clearFocus();
    }

    private static int barColorOf(int index) => index switch
    {
        MapIndex.City or MapIndex.ParkPath or MapIndex.FishingHub or MapIndex.HouseStreet => MyScreen.colorCity[status],
        MapIndex.Slum or MapIndex.FarmRoad => MyScreen.colorFarmPath[status],
        _ => MyScreen.colorMiniMap,
    };

    /// <summary>
    /// Puts the player in front of the door that leads back to where they came from, if there is one.
    /// </summary>
    private static void arrive()
    {
        if (TYPEMAP == T_FARM && FarmScr.idFarm != own.IDDB)
        {
            TYPEMAP = T_FARM_FRIEND;
        }

        var door = Array.IndexOf(type, TYPEMAP != MAPMAIN && isServerMade ? typeAny : TYPEMAP);
        if (door < 0 && getTypeMap(own.x, own.y) is not T_EMPTY and var ground && !CellCodes.IsSeat(ground))
        {
            // The position on the last map would be inside a wall here, or off the grid altogether.
            door = Array.IndexOf(type, MAPMAIN);
        }

        if (door >= 0 && setPosPlayer(door) is { } spot)
        {
            own.setPos(spot.x, spot.y);
        }

        if (typeTemp != -1)
        {
            typeAny = typeTemp;
        }

        stepClearOfAreaBoard();
    }

    /// <summary>A player who would stand in front of an area board's number steps aside, so that it can be read.</summary>
    public static void stepClearOfAreaBoard()
    {
        // The number is written from 15 to 28 units above the board's foot; a character is 42 units tall.
        const int Apart = 32, NumberBottom = 15, NumberTop = 28, Tall = 42;
        foreach (var item in treeLists)
        {
            if (item is not ImageObj { type: Props.AreaBoard } board || Math.Abs(own.x - board.x) >= Apart
                || own.y - Tall >= board.y - NumberBottom || own.y <= board.y - NumberTop)
            {
                continue;
            }

            var side = own.x >= board.x ? 1 : -1;
            foreach (var x in (ReadOnlySpan<int>)[board.x + side * Apart, board.x - side * Apart])
            {
                if (isTrans(x, own.y))
                {
                    own.setPos(x, own.y);
                    return;
                }
            }
        }
    }
}

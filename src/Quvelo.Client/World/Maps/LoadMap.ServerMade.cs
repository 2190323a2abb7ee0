namespace Quvelo.Client.World.Maps;

// Maps that the server sends. With n frames in a column of their sheet, a cell value below n is floor, one below 2n
// an obstacle, and 2n + d is object or door number d.
public partial class LoadMap
{
    private const int MaxRows = 128;
    private const int DoorNumbers = 125;
    private const int ServerBackgroundOverlap = 26;

    private const int AreaBoardValue = 0;
    private const int ExitValue = 2;
    private const int BusStopValue = 3;
    private const int IceCreamValue = 12;
    private const int PetFoodValue = 13;
    private const int CasinoValue = 14;
    private const int TicketValue = 15;

    /// <summary>Takes a region's cell values and background, to be built once its tile sheet is at hand.</summary>
    public void setServerCells(byte[] cells, int columns, Image? background)
    {
        w = CellSize;
        wMap = columns;
        Hmap = cells.Length / columns;
        map = [.. cells.Take(wMap * Hmap).Select(value => (int)value)];
        type = new int[map.Length];

        // The sheet may never come, and then the player is left standing on this grid.
        dropPath();
        initFindPath();
        imgBG = background;
        rememBg = -1;
        if (background is not null)
        {
            colorBackGr = background.getPixel(0, 0);
        }
    }

    public void onTileImg(int id, byte[] picture)
    {
        idTileImg = id;
        imgMap = CRes.createImgByByteArray(picture) is { } sheet ? cutIntoTiles(sheet) : null;
        Canvas.load = Canvas.LoadWaiting;
        setMapAny();
    }

    /// <summary>Builds the map from the received cell values and joins its room.</summary>
    public void setMapAny()
    {
        rememMap = rememBg = -1;
        if (imgMap is not { nFrame: > 0 } || map.Length == 0 || Hmap > MaxRows)
        {
            idTileImg = -1;
            MapScr.gI().doExit();
            return;
        }

        clearMap();
        addPlayer(own);
        var painted = translateServerCells(imgMap.nFrame);
        imgTreeBg = null;
        imgCreateMap = null;
        setClound();
        setMap(null, MapScr.roomID + 1, newType: false);
        x0_imgBG = ServerBackgroundOverlap;
        TYPEMAP = MapScr.roomID;
        map = painted;
        Canvas.endDlg();
        setMapItemType();
        ParkService.gI().doJoinPark(MapScr.roomID, -1);
        Canvas.paint.setColorBar();
    }

    /// <summary>
    /// Rewrites <see cref="map"/> into the tiles that the decoder knows, and gives the tiles to draw.
    /// </summary>
    private static int[] translateServerCells(int framesInColumn)
    {
        int[] painted = [.. map];
        var counts = new int[DoorNumbers];
        type = new int[map.Length];
        for (var cell = 0; cell < map.Length; cell++)
        {
            var number = map[cell] - (2 * framesInColumn);
            if (number < 0)
            {
                map[cell] = map[cell] < framesInColumn ? Tiles.ServerFloor : Tiles.ServerObstacle;
            }
            else if (number >= DoorNumbers)
            {
                map[cell] = Tiles.ServerObstacle;
                setMapPaint(cell, painted);
            }
            else
            {
                translateServerObject(cell, number, counts[number]++, painted);
            }
        }

        return painted;
    }

    private static void translateServerObject(int cell, int number, int count, int[] painted)
    {
        var tile = tileOfServerObject(number);
        if (tile is Tiles.ServerGameTable or Tiles.ServerDoor)
        {
            setPopup(cell, count, 0);
        }

        if (number == AreaBoardValue)
        {
            treeLists.addElement(new ImageObj(Props.AreaBoard, x(cell) + (w / 2), y(cell) + (w / 2), 0, 0));
        }
        else if (count == 0 && number <= MapScr.idImg.Length && MapScr.idImg[number - 1] is not -1 and var picture)
        {
            treeLists.addElement(new ImageObj(picture, x(cell) + getWTileImg(cell, painted), y(cell) + w - 4, 0, 0));
        }

        setTypeMap(cell, T_JOIN_ANY + number, tile);
        if (number == CasinoValue)
        {
            isCasino = true;
            painted[cell] = Tiles.ServerCasinoFloor;
        }
        else
        {
            setMapPaint(cell, painted);
        }
    }

    private static int tileOfServerObject(int number) => number switch
    {
        AreaBoardValue => Tiles.AreaBoard,
        ExitValue => Tiles.Exit,
        BusStopValue => Tiles.BusStop,
        IceCreamValue => Tiles.IceCreamStall,
        PetFoodValue => Tiles.PetFoodStall,
        CasinoValue => Tiles.ServerGameTable,
        TicketValue => Tiles.TicketCounter,
        _ => Tiles.ServerDoor,
    };
}

namespace Quvelo.Client.World.Maps;

/// <summary>
/// The one map that is shown: a grid of cells, each with a tile (what is drawn) and a code (what the cell is), and
/// the objects that stand on it. Positions are in map units, which are drawn <c>hd</c> pixels wide.
/// </summary>
public partial class LoadMap
{
    /// <summary>The side of a cell on every map but the race track.</summary>
    public const int CellSize = 24;

    public const int Day = 0;
    public const int Night = 1;

    /// <summary>The side of a cell in map units.</summary>
    public static int w = CellSize;

    /// <summary>The number of columns.</summary>
    public static int wMap;

    /// <summary>The number of rows.</summary>
    public static int Hmap;

    /// <summary>The tile of each cell, row by row; -1 for none.</summary>
    public static int[] map = [];

    /// <summary>The code of each cell, row by row.</summary>
    public static int[] type = [];

    /// <summary>The kind of the map shown: its map index less one.</summary>
    public static int TYPEMAP = MAPMAIN;

    /// <summary><see cref="Day"/> or <see cref="Night"/>, as decided at the last load.</summary>
    public static int status;

    public static int weather = -1;

    /// <summary>The tile sheet of a server-made map; -1 while a packaged map is shown.</summary>
    public static int idTileImg = -1;

    /// <summary>The server-made map has a casino door.</summary>
    public static bool isCasino;

    /// <summary>The code of the door at which the player arrives on a server-made map.</summary>
    public static int typeAny;

    /// <summary>The code of the last numbered door that the player took; -1 for none.</summary>
    public static int typeTemp = -1;

    /// <summary>Where a pending teleport ("dịch chuyển") ends; -1 for none.</summary>
    public static int xDichChuyen = -1, yDichChuyen = -1;

    /// <summary>Where the player stood when leaving for a card table or the race; -1 for nowhere.</summary>
    public static int xJoinCasino = -1, yJoinCasino = -1;

    /// <summary>The item types that came with the map from the server.</summary>
    public static MyVector<MapItemType>? mapItemType;

    public static MyVector<MapItem>? mapItem;

    /// <summary>The advert places of the last player list. They are read and never drawn.</summary>
    public static MyVector<QvPosition>? listImgAD;

    /// <summary>Characters, pets, animals and drops, in ascending y.</summary>
    public static readonly MyVector<MyObject> playerLists = new();

    /// <summary>Whatever stands still, in ascending y.</summary>
    public static readonly MyVector<MyObject> treeLists = new();

    /// <summary>Moving effects, in ascending y.</summary>
    public static readonly MyVector<MyObject> dynamicLists = new();

    /// <summary>Effects drawn behind the map.</summary>
    public static readonly MyVector<MyObject> effBgList = new();

    /// <summary>Effects drawn over the map.</summary>
    public static readonly MyVector<MyObject> effCameraList = new();

    public static readonly MyVector<EffectManager> effManager = new();

    public static readonly Bus bus = new();

    public static int hd => QvMain.hd;

    public static bool isHouse => TYPEMAP is (>= T_HOUSE_1 and <= T_HOUSE_3) or T_HOUSE_4;

    private static Quvelo own => GameMidlet.quvelo;

    private static QvCamera camera => QvCamera.gI();

    private static int cellPixels => w * hd;

    private static bool isServerMade => idTileImg != -1;

    /// <summary>The left edge of a cell.</summary>
    public static int x(int cell) => cell % wMap * w;

    /// <summary>The top edge of a cell.</summary>
    public static int y(int cell) => cell / wMap * w;

    public static bool isInside(int column, int row) => column >= 0 && column < wMap && row >= 0 && row < Hmap;

    public static bool isType(int column, int row, int code) =>
        isInside(column, row) && type[column + (row * wMap)] == code;

    /// <summary>Sets the code of a cell; one off the grid is skipped.</summary>
    public static void setType(int column, int row, int code)
    {
        if (isInside(column, row))
        {
            type[column + (row * wMap)] = code;
        }
    }

    public static void setTypeMap(int cell, int code, int tile)
    {
        type[cell] = code;
        map[cell] = tile;
    }

    /// <summary>Makes a cell a door of a park, paved to match its row.</summary>
    public static void setTypePark(int cell, int code) =>
        setTypeMap(cell, code, cell < wMap ? Tiles.TopPath : Tiles.Path);

    /// <summary>Makes a cell look like the floor beside it.</summary>
    public static void setMapPaint(int cell, int[] tiles)
    {
        var neighbour = cell % wMap == 0 ? cell + 1 : cell - 1;
        if (neighbour < tiles.Length)
        {
            tiles[cell] = tiles[neighbour];
        }
    }

    /// <summary>Half the width of the run of equal tiles that starts at a cell.</summary>
    public static int getWTileImg(int cell, int[] tiles) =>
        cell < tiles.Length ? w * runLength(tiles, cell, 1) / 2 : 0;

    /// <summary>The code under a point, or <see cref="T_OUTSIDE"/>.</summary>
    public static int getTypeMap(int x, int y)
    {
        var cell = getposMap(x, y);
        return cell < 0 ? T_OUTSIDE : type[cell];
    }

    /// <summary>The cell under a point; negative off the grid.</summary>
    public static int getposMap(int x, int y)
    {
        if (x < 0 || x >= wMap * w)
        {
            return -1;
        }

        var cell = (x / w) + (y / w * wMap);
        return cell < type.Length ? cell : -1;
    }

    /// <summary>Whether a point can be walked on. Seats can, but only by a character that was sent there.</summary>
    public static bool isTrans(int x, int y)
    {
        var code = getTypeMap(x, y);
        return code is T_EMPTY or T_PLANT || (own.task == Quvelo.POINTER && CellCodes.IsSeat(code));
    }

    /// <summary>How many equal values follow each other from a cell on, going by <paramref name="step"/>.</summary>
    private static int runLength(int[] values, int cell, int step)
    {
        var length = 1;
        for (var next = cell + step; next < values.Length && values[next] == values[cell]; next += step)
        {
            length++;
        }

        return length;
    }
}

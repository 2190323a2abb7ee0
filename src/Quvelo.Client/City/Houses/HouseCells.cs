using static Quvelo.Client.World.Maps.LoadMap;

namespace Quvelo.Client.City.Houses;

/// <summary>The cell codes of the house that is shown: what its tiles make of them, and what furniture does.</summary>
public static class HouseCells
{
    /// <summary>The types of the lake ("hồ") and of the flower stand ("hoa"), whose cells have actions.</summary>
    public const int IDHo = 68, IDHoa = 69;

    private const int NoDoor = -1;
    private const int Seat = 1, Bed = 2;

    /// <summary>The column or row that a position is nearest to; negative beyond the left or top edge.</summary>
    public static int Nearest(int position) => (int)Math.Floor((position + CellSize / 2) / (double)CellSize);

    public static int TileAt(int column, int row) => map[column + row * wMap];

    public static bool IsFloor(int tile) => tile < HouseScr.numW;

    public static bool IsFree(int column, int row) => isType(column, row, T_EMPTY);

    public static bool IsUnderWall(int column, int row) =>
        row > 0 && isInside(column, row) && IsFloor(TileAt(column, row)) && !IsFloor(TileAt(column, row - 1));

    /// <summary>Whether the type hangs on the wall above its cell.</summary>
    public static bool Hangs(MapItemType kind) => kind.buy is 2 or 4;

    /// <summary>Gives every cell its code and hides the door marks. Returns the x of the middle of the door.</summary>
    public static int Decode(int doorTile)
    {
        for (var cell = 0; cell < map.Length; cell++)
        {
            type[cell] = IsFloor(map[cell]) ? T_EMPTY : T_ROCK;
        }

        int left = NoDoor, count = 0;
        for (var cell = map.Length - wMap; cell < map.Length; cell++)
        {
            if (map[cell] == doorTile)
            {
                setTypeMap(cell, T_ROAD_HOUSE, map[cell - wMap]);
                left = count++ == 0 ? x(cell) : left;
            }
        }

        return left + count * CellSize / 2;
    }

    /// <summary>Whether a floor item has free floor under its own cell and under all that it covers.</summary>
    public static bool Fits(MapItemType kind, int column, int row)
    {
        foreach (var offset in kind.listNotTrans)
        {
            if (!IsFree(column + offset.x, row + offset.y))
            {
                return false;
            }
        }

        return IsFree(column, row);
    }

    public static void Mark(MapItemType kind, int column, int row)
    {
        var code = (kind.idType, kind.iconID) switch
        {
            (IDHo, _) => T_HO_HOUSE,
            (IDHoa, _) => T_FLOWER_LOVE,
            (_, Seat) => T_CHAIR,
            (_, Bed) => T_NAM_NGHI,
            _ => T_ROCK,
        };
        foreach (var offset in kind.listNotTrans)
        {
            setType(column + offset.x, row + offset.y, code);
        }
    }

    /// <summary>Gives the floor under an item back. A wall that it reached into stays a wall.</summary>
    public static void Free(MapItemType kind, int column, int row)
    {
        foreach (var offset in kind.listNotTrans)
        {
            var (c, r) = (column + offset.x, row + offset.y);
            if (isInside(c, r))
            {
                setType(c, r, IsFloor(TileAt(c, r)) ? T_EMPTY : T_ROCK);
            }
        }
    }
}

using static Quvelo.Client.World.Maps.LoadMap;

namespace Quvelo.Client.World.Maps;

/// <summary>What a walk may do with a cell, by the cell's code.</summary>
public static class CellCodes
{
    public static bool IsSeat(int code) => code is T_NAM_NGHI or T_CHAIR or T_BUS_STOP or T_CHAIR_RED;

    public static bool IsNumberedDoor(int code) => code is >= T_JOIN_ANY and <= T_JOIN_ANY_LAST;

    /// <summary>A path may lead through the cell, whose action then ends the walk.</summary>
    public static bool IsPassable(int code) => IsNumberedDoor(code) || code
        is (>= MAPMAIN and <= T_CITY)
        or (>= T_PARK_PATH and <= T_PRISON)
        or T_ROAD_HOUSE or T_FARM or T_FARMWAY or T_PLANT or T_CUAHANG or T_FARM_FRIEND or T_JOIN
        or (>= T_HOUSE_1 and <= T_BC)
        or T_UPDATE_CATTLE or T_UPDATE_FISH or T_HOUSE_4 or T_FLOWER_LOVE or T_HO_HOUSE;

    /// <summary>A path may end on the cell, whether or not it may lead through it.</summary>
    public static bool IsTarget(int code) => IsNumberedDoor(code) || IsSeat(code) || code
        is MAPMAIN or T_CONG_SANH_CUOI or T_LE_CUOI or T_KHU_MUA_SAM
        or T_POPUP or T_STORE or T_CHECK_POINT or T_CUAHANG or T_FISHING_CHAIR or T_BANK
        or (>= T_SHOP and <= T_GIFT)
        or (>= T_SHOP_2 and <= T_GIFT_2)
        or T_VE_BAY or T_FOOD_PET
        or (>= T_AD and <= T_NEST)
        or T_TOP_FARM
        or (>= T_ICE_CREAM and <= T_MR_DOOM)
        or T_PRIMEUM_SHOP or T_PET_SHOP
        or (>= T_DAU_GIA and <= T_CASINO_2);

    /// <summary>The cell is used from beside it, so a walk ends one cell short.</summary>
    public static bool IsStopShort(int code) => IsTarget(code) && !IsSeat(code);

    /// <summary>A way in or a counter; not the bus bay, which is no part of the scenery above it.</summary>
    public static bool IsDoor(int code) => code != MAPMAIN && (IsPassable(code) || IsStopShort(code));

    /// <summary>A tap anywhere on an object with this index walks to the object's foot.</summary>
    public static bool setJoin(int code) => code
        is T_PRISON or T_FARM or T_FARMWAY or T_CHECK_POINT or T_CUAHANG or T_BANK
        or T_BEAUTYSALON or T_GIFT or T_BEAUTYSALON_2 or T_GIFT_2
        or (>= T_HOUSE_1 and <= T_HOUSE_3)
        or T_TOP_FARM or T_ICE_CREAM or T_FISH_SHOP or T_STAR_FRUIT or T_COOKING
        or T_TASK or T_PRIMEUM_SHOP or T_PET_SHOP
        or (>= T_RACE and <= T_HO_HOUSE);
}

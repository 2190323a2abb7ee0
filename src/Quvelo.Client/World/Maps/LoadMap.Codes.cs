namespace Quvelo.Client.World.Maps;

// Map kinds and cell codes share one number space: a door cell carries the kind of the map it leads to.
public partial class LoadMap
{
    public const int T_PARK = 0;
    public const int T_PARK_1 = 1;
    public const int T_PARK_2 = 2;
    public const int T_PARK_3 = 3;
    public const int T_PARK_4 = 4;
    public const int T_PARK_5 = 5;
    public const int T_PARK_6 = 6;
    public const int T_PARK_7 = 7;
    public const int T_PARK_8 = 8;
    public const int T_CITY = 9;

    /// <summary>The gate of the wedding hall ("cổng sảnh cưới").</summary>
    public const int T_CONG_SANH_CUOI = 10;
    public const int T_PARK_PATH = 11;
    public const int T_PARK_ADVANCED = 12;

    /// <summary>The lakeside from which the three fishing grounds are reached.</summary>
    public const int T_FISHING_ADVANCED = 13;
    public const int T_FISING_1 = 14;
    public const int T_FISING_2 = 15;
    public const int T_FISING_3 = 16;
    public const int T_SLUM = 17;
    public const int T_PRISON = 18;

    /// <summary>The hall of the wedding ceremony ("lễ cưới").</summary>
    public const int T_LE_CUOI = 19;

    /// <summary>The airport ("sân bay").</summary>
    public const int T_SAN_BAY = 20;

    /// <summary>The street of the houses; as a cell, the way out of a house.</summary>
    public const int T_ROAD_HOUSE = 21;

    /// <summary>The shopping quarter ("khu mua sắm").</summary>
    public const int T_KHU_MUA_SAM = 23;
    public const int T_FARM = 24;
    public const int T_FARMWAY = 25;
    public const int T_SHOP = 57;
    public const int T_BEAUTYSALON = 58;
    public const int T_GIFT = 59;
    public const int T_BOARD_WAIT_2 = 60;
    public const int T_BOARD_WAIT_4 = 61;
    public const int T_SHOP_2 = 62;
    public const int T_BEAUTYSALON_2 = 63;
    public const int T_GIFT_2 = 64;
    public const int T_BOARD_WAIT_5 = 65;
    public const int T_HOUSE_1 = 68;
    public const int T_HOUSE_2 = 69;
    public const int T_HOUSE_3 = 70;

    /// <summary>The town hall.</summary>
    public const int T_TASK = 100;
    public const int T_MR_DOOM = 101;
    public const int T_UPGRADE = 102;
    public const int T_PRIMEUM_SHOP = 103;
    public const int T_PET_SHOP = 104;
    public const int T_RACE = 107;
    public const int T_CASINO = 108;
    public const int T_CASINO_2 = 109;
    public const int T_HOUSE_4 = 110;

    /// <summary>Door 0 of a server-made map; door n has this code plus n.</summary>
    public const int T_JOIN_ANY = -125;

    /// <summary>The last code that is a door of a server-made map.</summary>
    public const int T_JOIN_ANY_LAST = -3;

    /// <summary>What <see cref="getTypeMap"/> gives for a point off the grid.</summary>
    public const int T_OUTSIDE = -2;

    /// <summary>As a cell, the exit to the city overview; as a kind, the overview itself.</summary>
    public const int MAPMAIN = -1;

    /// <summary>The counter of a shop.</summary>
    public const int T_POPUP = 27;

    /// <summary>The farm's warehouse.</summary>
    public const int T_STORE = 28;

    /// <summary>The board that lists a park's areas.</summary>
    public const int T_CHECK_POINT = 29;
    public const int T_PLANT = 51;

    /// <summary>The farm shop ("cửa hàng").</summary>
    public const int T_CUAHANG = 52;
    public const int T_FARM_FRIEND = 53;
    public const int T_FISHING_CHAIR = 54;
    public const int T_BANK = 55;

    /// <summary>Another kind of shop counter.</summary>
    public const int T_JOIN = 56;

    /// <summary>A place to lie down ("nằm nghỉ").</summary>
    public const int T_NAM_NGHI = 67;

    /// <summary>The counter for plane tickets ("vé bay").</summary>
    public const int T_VE_BAY = 71;

    /// <summary>The first of the six game doors, which stand in the order of the table kinds.</summary>
    public const int T_TL = 72;
    public const int T_P = 73;
    public const int T_CT = 74;
    public const int T_CR = 75;
    public const int T_DM = 76;
    public const int T_BC = 77;
    public const int T_FOOD_PET = 78;
    public const int T_CHAIR = 79;
    public const int T_EMPTY = 80;
    public const int T_BUS_STOP = 81;
    public const int T_OBJECT = 82;
    public const int T_AD = 83;
    public const int T_PIG_TROUGH = 84;
    public const int T_DOG_TROUGH = 85;
    public const int T_MILK_BUCKET = 86;
    public const int T_NEST = 87;
    public const int T_ROCK = 88;

    /// <summary>A ranking board.</summary>
    public const int T_TOP_FARM = 89;

    /// <summary>A seat that somebody has taken.</summary>
    public const int T_NOTENTER = 90;
    public const int T_NOT_FISHING = 91;
    public const int T_CHAIR_RED = 92;
    public const int T_ICE_CREAM = 93;
    public const int T_FISH_SHOP = 94;
    public const int T_UPDATE_CATTLE = 95;
    public const int T_UPDATE_FISH = 96;
    public const int T_STAR_FRUIT = 97;
    public const int T_COOKING = 98;

    /// <summary>The lucky dial ("quay số").</summary>
    public const int T_QUAY_SO = 99;

    /// <summary>The locksmith ("thợ khóa").</summary>
    public const int T_THO_KHOA = 105;

    /// <summary>The auction ("đấu giá").</summary>
    public const int T_DAU_GIA = 106;
    public const int T_FLOWER_LOVE = 111;

    /// <summary>The bench in a house's lake ("hồ").</summary>
    public const int T_HO_HOUSE = 112;
}

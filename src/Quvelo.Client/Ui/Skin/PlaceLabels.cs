/*
 * Turns the code of a map cell into the text shown for the place it leads to. Of matches the code
 * against the T_ constants of LoadMap and reads one of the label properties, which pass both
 * wordings to Pick. Nothing is cached, so a change of IsEnglish shows at the next call. Labels
 * that Of takes from T or writes out itself do not depend on IsEnglish.
 */
using static Quvelo.Client.World.Maps.LoadMap;

namespace Quvelo.Client.Ui.Skin;

/// <summary>What the door cells of a map are called.</summary>
public sealed class PlaceLabels
{
    /// <summary>
    /// False until it is set, so the labels start out in Vietnamese.
    /// </summary>
    public bool IsEnglish { get; set; }

    /// <summary>
    /// Shared by the whole range T_PARK to T_PARK_8 as well as the park path and the advanced park.
    /// </summary>
    private string park => Pick("Công viên", "Park");
    private string entertaiment => Pick("Khu giải trí", "Entertaiment");

    // "Câu cá" is fishing; perch ("cá rô"), snakehead ("cá lóc") and shark ("cá mập") each have their ground.
    private string cauca => Pick("khu câu cá", " Area fishing");
    private string caro => Pick("khu câu cá rô", " Area anabas");
    private string caloc => Pick("khu câu cá lóc", "Area Snakehead  fish");
    private string camap => Pick("khu câu cá mập", " Area shark");

    private string slum => Pick("Khu ngoại ô", "Area suburban");
    private string prison => Pick("Nhà giam", "Prison");
    private string houseRoad => Pick("Đường vào nhà", "House Road");
    private string farm => Pick("Nông trại", "Farm");
    private string farmroad => Pick("Đường vào nông trại", "Farm road");
    private string store => Pick("Nhà kho", "Warehouse");
    /// <summary>
    /// One wording for five codes: a change here shows on the gift cells as well as on the shops.
    /// </summary>
    private string shop => Pick("Cửa hàng", "Shop");
    private string farmFriend => Pick("Nông trại bạn bè", "Farm Friend");
    /// <summary>
    /// For T_FISHING_CHAIR alone; the fishing grounds have their own labels above.
    /// </summary>
    private string fishing => Pick("Câu cá", "Fishing");
    private string bank => Pick("ATM", "Bank");
    /// <summary>
    /// Does not go through Pick, so it reads the same in both languages, and that is why it can be
    /// static.
    /// </summary>
    private static string salon => "Thẩm mỹ viện";
    private string gotoHouse => Pick("Vào nhà", "Go to House");

    /// <summary>The ticket counter.</summary>
    private string quayVe => Pick("Quày vé", "ticket agent");

    private string petFood => Pick("Thức ăn thú nuôi", "Pet Food");
    private string eatPig => Pick("Cho heo ăn", "Feed Pig");
    private string eatDog => Pick("Cho chó ăn", "Feed Dog");
    private string getMilk => Pick("Lấy sữa", "Get Milk");
    private string getEgg => Pick("Lấy trứng", "Get Egg");
    private string topFarm => Pick("TOP nông trại", "TOP Farm");
    /// <summary>
    /// Used for T_ICE_CREAM; the animals' food is petFood.
    /// </summary>
    private string food => Pick("Thức ăn", "Food");
    /// <summary>
    /// The same text whatever IsEnglish says, like salon.
    /// </summary>
    private static string race => "Đua thú";
    /// <summary>
    /// For the two casino codes; the single games take their names from T.nameCasino in Of.
    /// </summary>
    private string casino => Pick("Hội đánh cờ", "Casino");

    /// <summary>The label of a cell code; none for a cell that leads nowhere.</summary>
    public string? Of(int code) => code switch
    {
        >= T_JOIN_ANY and <= T_OUTSIDE => "Vào",
        MAPMAIN => T.QuytA,
        (>= T_PARK and <= T_PARK_8) or T_PARK_PATH or T_PARK_ADVANCED => park,
        T_CITY => entertaiment,
        T_FISHING_ADVANCED => cauca,
        T_FISING_1 => caro,
        T_FISING_2 => caloc,
        T_FISING_3 => camap,
        T_SLUM => slum,
        T_PRISON => prison,
        T_ROAD_HOUSE => houseRoad,
        T_FARM => farm,
        T_FARMWAY => farmroad,
        T_POPUP or T_CHECK_POINT or T_JOIN or T_AD => T.joinA,
        T_STORE => store,
        T_CUAHANG or T_SHOP or T_GIFT or T_SHOP_2 or T_GIFT_2 => shop,
        T_FARM_FRIEND => farmFriend,
        T_FISHING_CHAIR => fishing,
        T_BANK => bank,
        T_BEAUTYSALON or T_BEAUTYSALON_2 => salon,
        T_HOUSE_1 or T_HOUSE_2 or T_HOUSE_3 => gotoHouse,
        T_VE_BAY => quayVe,
        T_TL => T.nameCasino[0],
        T_P => T.nameCasino[1],
        T_DM => T.nameCasino[2],
        T_BC => T.nameCasino[Canvas.iOpenLotrix != 0 ? 0 : 2],
        T_FOOD_PET => petFood,
        T_PIG_TROUGH => eatPig,
        T_DOG_TROUGH => eatDog,
        T_MILK_BUCKET => getMilk,
        T_NEST => getEgg,
        T_TOP_FARM => topFarm,
        T_ICE_CREAM => food,
        T_RACE => race,
        T_CASINO or T_CASINO_2 => casino,
        _ => null,
    };

    /// <summary>
    /// Reads IsEnglish at each call, which is why the labels are computed properties and not
    /// fields: bank gives "ATM" while it is false and "Bank" once it is true.
    /// </summary>
    private string Pick(string vietnamese, string english) => IsEnglish ? english : vietnamese;
}

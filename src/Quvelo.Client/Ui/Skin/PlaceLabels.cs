using static Quvelo.Client.World.Maps.LoadMap;

namespace Quvelo.Client.Ui.Skin;

/// <summary>What the door cells of a map are called.</summary>
public sealed class PlaceLabels
{
    public bool IsEnglish { get; set; }

    /// <summary>The label of a cell code; none for a cell that leads nowhere.</summary>
    public string? Of(int code) => code switch
    {
        >= T_JOIN_ANY and <= T_OUTSIDE => "Vào",
        MAPMAIN => T.QuytA,
        (>= T_PARK and <= T_PARK_8) or T_PARK_PATH or T_PARK_ADVANCED => Pick("Công viên", "Park"),
        T_CITY => Pick("Khu giải trí", "Entertaiment"),
        T_FISHING_ADVANCED => Pick("khu câu cá", " Area fishing"),
        T_FISING_1 => Pick("khu câu cá rô", " Area anabas"),
        T_FISING_2 => Pick("khu câu cá lóc", "Area Snakehead  fish"),
        T_FISING_3 => Pick("khu câu cá mập", " Area shark"),
        T_SLUM => Pick("Khu ngoại ô", "Area suburban"),
        T_PRISON => Pick("Nhà giam", "Prison"),
        T_ROAD_HOUSE => Pick("Đường vào nhà", "House Road"),
        T_FARM => Pick("Nông trại", "Farm"),
        T_FARMWAY => Pick("Đường vào nông trại", "Farm road"),
        T_POPUP or T_CHECK_POINT or T_JOIN or T_AD => T.joinA,
        T_STORE => Pick("Nhà kho", "Warehouse"),
        T_CUAHANG or T_SHOP or T_GIFT or T_SHOP_2 or T_GIFT_2 => Pick("Cửa hàng", "Shop"),
        T_FARM_FRIEND => Pick("Nông trại bạn bè", "Farm Friend"),
        T_FISHING_CHAIR => Pick("Câu cá", "Fishing"),
        T_BANK => Pick("ATM", "Bank"),
        T_BEAUTYSALON or T_BEAUTYSALON_2 => "Thẩm mỹ viện",
        T_HOUSE_1 or T_HOUSE_2 or T_HOUSE_3 => Pick("Vào nhà", "Go to House"),
        T_VE_BAY => Pick("Quày vé", "ticket agent"),
        T_TL => T.nameCasino[0],
        T_P => T.nameCasino[1],
        T_DM => T.nameCasino[2],
        T_BC => T.nameCasino[Canvas.iOpenLotrix != 0 ? 0 : 2],
        T_FOOD_PET => Pick("Thức ăn thú nuôi", "Pet Food"),
        T_PIG_TROUGH => Pick("Cho heo ăn", "Feed Pig"),
        T_DOG_TROUGH => Pick("Cho bò ăn", "Feed Dog"),
        T_MILK_BUCKET => Pick("Lấy sữa", "Get Milk"),
        T_NEST => Pick("Lấy trứng", "Get Egg"),
        T_TOP_FARM => Pick("TOP nông trại", "TOP Farm"),
        T_ICE_CREAM => Pick("Thức ăn", "Food"),
        T_RACE => "Đua thú",
        T_CASINO or T_CASINO_2 => Pick("Hội đánh cờ", "Casino"),
        _ => null,
    };

    private string Pick(string vietnamese, string english) => IsEnglish ? english : vietnamese;
}

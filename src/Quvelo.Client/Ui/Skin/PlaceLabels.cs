namespace Quvelo.Client.Ui.Skin;

/// <summary>What the door cells of a map are called.</summary>
public sealed class PlaceLabels
{
    public bool IsEnglish { get; set; }

    /// <summary>The label of a cell code; none for a cell that leads nowhere.</summary>
    public string? Of(int code) => code switch
    {
        >= -125 and <= -2 => "Vào",
        -1 => T.QuytA,
        (>= 0 and <= 8) or 11 or 12 => Pick("Công viên", "Park"),
        9 => Pick("Khu giải trí", "Entertaiment"),
        13 => Pick("khu câu cá", " Area fishing"),
        14 => Pick("khu câu cá rô", " Area anabas"),
        15 => Pick("khu câu cá lóc", "Area Snakehead  fish"),
        16 => Pick("khu câu cá mập", " Area shark"),
        17 => Pick("Khu ngoại ô", "Area suburban"),
        18 => Pick("Nhà giam", "Prison"),
        21 => Pick("Đường vào nhà", "House Road"),
        24 => Pick("Nông trại", "Farm"),
        25 => Pick("Đường vào nông trại", "Farm road"),
        27 or 29 or 56 or 83 => T.joinA,
        28 => Pick("Nhà kho", "Warehouse"),
        52 or 57 or 59 or 62 or 64 => Pick("Cửa hàng", "Shop"),
        53 => Pick("Nông trại bạn bè", "Farm Friend"),
        54 => Pick("Câu cá", "Fishing"),
        55 => Pick("ATM", "Bank"),
        58 or 63 => "Thẩm mỹ viện",
        68 or 69 or 70 => Pick("Vào nhà", "Go to House"),
        71 => Pick("Quày vé", "ticket agent"),
        72 => T.nameCasino[0],
        73 => T.nameCasino[1],
        76 => T.nameCasino[2],
        77 => T.nameCasino[Canvas.iOpenLotrix != 0 ? 0 : 2],
        78 => Pick("Thức ăn thú nuôi", "Pet Food"),
        84 => Pick("Cho heo ăn", "Feed Pig"),
        85 => Pick("Cho bò ăn", "Feed Dog"),
        86 => Pick("Lấy sữa", "Get Milk"),
        87 => Pick("Lấy trứng", "Get Egg"),
        89 => Pick("TOP nông trại", "TOP Farm"),
        93 => Pick("Thức ăn", "Food"),
        107 => "Đua thú",
        108 or 109 => Pick("Hội đánh cờ", "Casino"),
        _ => null,
    };

    private string Pick(string vietnamese, string english) => IsEnglish ? english : vietnamese;
}

/*
 * Keeps the wordings that are chosen by position, such as menus, levels and form messages, in
 * tables whose outer index is the language: row 0 Vietnamese, row 1 English. The properties below
 * the tables pick the row at each read, so a switch made by constructing a T or TE shows at the
 * next read. Unlike pick, which falls back to Vietnamese for any number but 1, these tables throw
 * for a language without a row, so a third language needs a row in each. Only nameCasino can be
 * overridden, through narrowedCasino, and nameTab has no language row.
 */
namespace Quvelo.Client.Basics;

/// <summary>The lists, Vietnamese first. Three English ones are shorter: walk a list by its own length.</summary>
public partial class T
{
    /// <summary>
    /// The position is the number of players less two: index 0 is "2 players" and index 2 is "4
    /// players".
    /// </summary>
    private static readonly string[][] numPlayerLists =
    [
        ["2 người", "3 người", "4 người"],
        ["2 players", "3 players", "4 players"],
    ];

    /// <summary>
    /// Indexes 0 to 3 exist in both rows, but index 4, "Ba Lá", exists in Vietnamese only and would
    /// throw in English.
    /// </summary>
    private static readonly string[][] nameCasinoLists =
    [
        ["Tiến Lên", "Phỏm", "Kim Cương", "Bầu Cua", "Ba Lá"],
        ["Tien Len", "Phom", "Diamond", "Bầu cua"],
    ];

    private static readonly string[][] nameCasino1Lists =
    [
        ["Kim cương", "Bầu cua", "Lotrix"],
        ["Diamond", "Bầu cua", "Lotrix"],
    ];

    private static readonly string[][] nameCasinoLotrixLists =
    [
        ["Tiến lên", "Phỏm"],
        ["Tien Len", "Phom"],
    ];

    /// <summary>
    /// The money transfer comes last in both rows, at index 5 in Vietnamese and index 4 in English,
    /// so its position depends on the length of the row.
    /// </summary>
    private static readonly string[][] nameMenuLxLists =
    [
        ["Tiến Lên", "Phỏm", "Kim cương", "Bầu cua", "Ba Lá", "Chuyển tiền"],
        ["Tiến Lên", "Phỏm", "Diamond", "Bầu cua", "Chuyển tiền"],
    ];

    /// <summary>
    /// Entries 0, 1 and 3 end in a colon and a space, ready for a number; entry 2 is the bare word.
    /// </summary>
    private static readonly string[][] levelLists =
    [
        ["C.độ chính: ", "C.độ nông trại: ", "Cấp độ", "Cấp độ câu cá: "],
        ["Main level: ", "Farm level: ", "Level", "Fish level: "],
    ];

    private static readonly string[][] genderLists =
    [
        ["Nam", "Nữ"],
        ["Male", "Female"],
    ];

    /// <summary>
    /// Entry 0 is a prefix for the level number, while entries 1 to 5 are the names of traits.
    /// </summary>
    private static readonly string[][] myIndexLists =
    [
        ["Lv: ", "T.Thiện", "G.Rối", "S.Điệu", "V.Vẻ", "S.Khỏe"],
        ["Level: ", "Friendly", "Harassed", "Stylish", "Happy", "Healthy"],
    ];

    private static readonly string[][] strNameLists =
    [
        ["Nạp tiền", "Chuyển tiền", "Bản thân"],
        ["Recharge", "Transfer money", "Myself"],
    ];

    private static readonly string[][] strTransMoneyLists =
    [
        ["TK chính sang nông trại", "TK nông trại sang chính"],
        ["Main Acc to Farm Acc", "Farm Acc to Main Acc"],
    ];

    /// <summary>
    /// Index 3, "Phòng thi đấu", has no English entry, so English indexes stop at 2.
    /// </summary>
    private static readonly string[][] roomLevelTextLists =
    [
        ["Phòng sơ cấp", "Phòng trung cấp", "Phòng cao thủ", "Phòng thi đấu"],
        ["Primary rooms", "Intermediate rooms", "High defense rooms."],
    ];

    private static readonly string[][] actionStrLists =
    [
        ["Nhảy", "Nằm", "Ngồi bệt", "Quỳ"],
        ["Jump", "Lie", "Sit", "Kneel"],
    ];

    private static readonly string[][] nameRegionLists =
    [
        [
            "Khu nhà ở", "Khu sinh thái", "Sân bay", "Khu giải trí", "Khu mua sắm", "Công viên", "Khu ngoại ô",
            "Nông trại",
        ],
        ["Houses", "Ecological", "Airport", "Center Zone", "Green Park", "VIP Zone", "Suburb", "Farm"],
    ];

    /// <summary>
    /// Both rows hold seven kinds in the same order, so one index names the same kind in either
    /// language: 2 is "Đôi" or "Pair".
    /// </summary>
    private static readonly string[][] cardTypeNameLists =
    [
        ["Cóc", "Sảnh", "Đôi", "Ba lá", "Ba đôi thông", "Bốn đôi thông", "Tứ quý"],
        ["Single", "Straight", "Pair", "Triple", "3-pair sequence", "4-pair sequence", "Four-of-a-kind"],
    ];

    private static readonly string[][] chatHeoLists =
    [
        [
            "Chặt heo đen", "Chặt heo đỏ", "Chặt đôi heo đen", "Chặt đôi heo đỏ", "Chặt đôi heo 1 đen 1 đỏ",
            "Chặt 3 đôi thông", "Chặt tứ quý", "Chặt 4 đôi thông",
        ],
        [
            "Bomb 2-black", "Bomb 2-red", "Bomb a pair of 2-black", "Bomb a pair of 2-red",
            "Bomb a pair of 1-red and 1-black", "Bomb 3-pair sequence", "Bomb four-of-a-kind", "Bomb 4-pair sequence",
        ],
    ];

    /// <summary>
    /// Entries 0 to 2 are the prompts, in the order current, new and repeated password. Entries 3
    /// and 4 are the refusals: the new ones differ, or the new one equals the old.
    /// </summary>
    private static readonly string[][] enterPassLists =
    [
        [
            "Xin nhập mật khẩu hiện tại.", "Xin nhập mật khẩu mới.", "Xin nhập lại mật khẩu mới.",
            "Hai mật khẩu mới phải giống nhau.", "Mật khẩu mới phải khác mật khẩu cũ.",
        ],
        [
            "Please enter your current password.", "Please enter new password.", "Please enter new password again.",
            "Two new password must be the same.", "New password must be different from the old password.",
        ],
    ];

    private static readonly string[][] nameRegLists =
    [
        [
            "Bạn chưa nhập tên", "Bạn chưa nhập mật khẩu", "Bạn chưa nhập lại mật khẩu.",
            "Hai mật khẩu không giống nhau.",
        ],
        [
            "You did not enter a name", "You did not enter a password", "You did not enter the password.",
            "Two new password must be the same.",
        ],
    ];

    private static readonly string[][] enterCardLists =
    [
        ["Bạn chưa nhập số seri.", "Bạn chưa nhập mã số thẻ."],
        ["You did not enter serial number.", "You did not enter card number."],
    ];

    /// <summary>
    /// Each label comes in two parts, so the indexes run language, field, part: [1][2] gives
    /// "Confirm" and "Password".
    /// </summary>
    private static readonly string[][][] nameChangePassLists =
    [
        [["Mật khẩu", "Cũ"], ["Mật khẩu", "Mới"], ["Nhập lại", "Mật khẩu"]],
        [["Current", "Password"], ["New", "Password"], ["Confirm", "Password"]],
    ];

    /// <summary>
    /// Each row is a setting, with its two state words at 0 and 1 and its label at 2. In the last
    /// row the state words follow the language numbers: 0 is "Tiếng việt" and 1 is "English".
    /// </summary>
    private static readonly string[][][] nameLists =
    [
        [
            ["hiện", "ẩn", "Tên"], ["hiện", "ẩn", "Chỉ đường"], ["", "", "âm thanh"], ["GPRS", "Wifi", "Kết nối"],
            ["Tiếng việt", "Tiếng Anh", "Ngôn ngữ"],
        ],
        [
            ["Show", "Hide", "Name"], ["Show", "Hide", "Directions"], ["", "", "Sound"], ["GPRS", "Wifi", "Connect"],
            ["Tiếng việt", "English", "Language"],
        ],
    ];

    private static readonly string[][][] loadCardLists =
    [
        [["Số seri:", ""], ["Mã số thẻ:", ""]],
        [["Serial", "number"], ["Card", "number"]],
    ];

    private static readonly string[][] trasContainterLists =
    [
        ["Bỏ món đồ này vào giỏ ?", "Sử dụng vật phẩm này ?", "Bỏ vào giỏ đồ ?", "Bỏ vào rương ?"],
        ["Send to inventory?", "Use?", "Add to basket?", "Send to inventory?"],
    ];

    private static readonly string[][] youWantFeedingLists =
    [
        ["Cho bò ăn?", "Cho heo ăn?", "Cho chó ăn?"],
        ["Do you want to feed cow ?", "Do you want to feed pig ?", "Do you want to feed dog ?"],
    ];

    private static readonly string[][] listerLists =
    [
        ["Nghe nhỏ", "Nghe vừa", "Nghe lớn"],
        ["Listen minimum", "Listen medium", "Listen maximum"],
    ];

    private static readonly string[][] fallFlowerLists =
    [
        ["Hoa rơi", "Tim bay"],
        ["Fall flower", "Fly heart"],
    ];

    /// <summary>
    /// Hands out the table's own row, not a copy, as the getters below do. Writing to an element
    /// would change the wording for later readers too.
    /// </summary>
    public static string[] numPlayer => numPlayerLists[language];
    public static string[] nameCasino1 => nameCasino1Lists[language];
    public static string[] nameCasinoLotrix => nameCasinoLotrixLists[language];
    public static string[] nameMenuLx => nameMenuLxLists[language];
    public static string[] level => levelLists[language];
    public static string[] gender => genderLists[language];
    public static string[] myIndex => myIndexLists[language];
    public static string[] strName => strNameLists[language];
    public static string[] strTransMoney => strTransMoneyLists[language];
    public static string[] roomLevelText => roomLevelTextLists[language];
    public static string[] actionStr => actionStrLists[language];
    public static string[] nameRegion => nameRegionLists[language];
    /// <summary>
    /// Built once and shared by all readers, with the same Vietnamese words whatever the language.
    /// </summary>
    public static string[] nameTab { get; } = ["Thông tin", "Bản thân"];
    public static string[] cardTypeName => cardTypeNameLists[language];
    public static string[] chatHeo => chatHeoLists[language];
    public static string[] enterPass => enterPassLists[language];
    public static string[] nameReg => nameRegLists[language];
    public static string[] enterCard => enterCardLists[language];
    public static string[][] nameChangePass => nameChangePassLists[language];
    public static string[][] name => nameLists[language];
    public static string[][] loadCard => loadCardLists[language];
    public static string[] trasContainter => trasContainterLists[language];
    public static string[] youWantFeeding => youWantFeedingLists[language];
    public static string[] lister => listerLists[language];
    public static string[] fallFlower => fallFlowerLists[language];

    /// <summary>The games of the casino. The server may narrow them down until the language is next chosen.</summary>
    public static string[] nameCasino
    {
        // The narrowed list wins whatever the language, so an index counts within that list:
        // narrowed to two games, only 0 and 1 are valid.
        get => narrowedCasino ?? nameCasinoLists[language];
        // Keeps the given array itself, untranslated. Null brings back the full list, and so does
        // constructing any T or TE, even for the language already in use.
        set => narrowedCasino = value;
    }
}

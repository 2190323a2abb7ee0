/*
 * Words the farm's labels, questions and notices as static properties that are worked out anew at
 * each read. Where there are two wordings, pick returns the English one only while language equals
 * English, and a property with a single literal skips pick altogether. A switch of language
 * therefore shows at the next read, while a string that a caller has kept stays in the old
 * language.
 */
namespace Quvelo.Client.Basics;

/// <summary>The farm.</summary>
public partial class T
{
    /// <summary>
    /// The closing space lets a value follow directly: "Main account: " plus "500" reads "Main
    /// account: 500". Trim it in either wording and the two run together.
    /// </summary>
    public static string tkChinh => pick("TK Chính: ", "Main account: ");
    public static string tkNew => "Tk game: ";
    public static string inCome => pick("Thu nhập: ", "Income: ");
    public static string doYouWantTransMoney => "Bạn có chắc muốn chuyển tiền không ?";
    public static string storePro => pick("Kho hàng", "Warehouse");
    public static string StoreSeed => pick("Kho Giống", "Seed store");
    public static string StoreEmtpy => pick("Kho đã hết giống.", "You are out of seeds.");
    public static string empty => pick("Đã hết ", "Out of ");
    public static string seed => pick("Giống", "Seeds");
    public static string item => pick("Vật Phẩm", "Items");
    public static string food => pick("Thức ăn", "Feed");
    public static string foodForEmpty => pick("Hết thức ăn.", "Out of feed.");
    public static string land => pick("Làm đất", "Till");
    public static string watering => pick("Tưới nước", "Water");
    public static string harvest => pick("Thu hoạch", "Harvest");
    public static string canHarvest => pick("co the thu hoach", "ready to harvest");
    public static string gettingPrice => "Đang lấy giá ô đất.";
    public static string youWantBreakTree => pick("Bạn muốn phá cây đang có?", "Do you want to dig up this plant?");
    /// <summary>
    /// Asks about selling produce, although the name says buy; moneySellPro words the proceeds.
    /// </summary>
    public static string youWantBuyPro => pick("Bạn có muốn bán nông sản?", "Do you want to sell your produce?");
    public static string moneySellPro => pick("Tiền bán nông sản: ", "Produce sold for: ");
    public static string salePrice => pick("Giá bán: ", "Sells for: ");
    public static string diarrhea => pick("Bị tiêu chảy", "Upset stomach");
    public static string flu => pick("Bị cúm", "Has the flu");
    public static string hunger => pick("Đói bụng", "Hungry");
    public static string tire => pick("Mệt quá", "So tired");
    public static string milk => pick("Sữa bò", "Milk");
    public static string egg => pick("Trứng gà", "Eggs");
    public static string notOnFarm => pick("Không vào được nông trại.", "Cannot enter the farm.");
    public static string notOnFarmOther => pick("Không thể vào.", "Cannot enter.");
    /// <summary>
    /// Both wordings say only that the player was caught, with no mention of a dog.
    /// </summary>
    public static string youAreBittenByDogByHound => pick("Bạn đã bị bắt.", "You have been caught.");
    public static string cook => "Nấu ăn";
    public static string cooking => "Đang nấu";
    public static string material => pick("Nguyên liệu: ", "Ingredients: ");
    public static string QuickCooking => pick("Nấu nhanh", "Cook now");
    public static string QuickUpgrade => pick("Nâng cấp nhanh", "Upgrade now");
    public static string doUWantCancel => pick(
        "Bạn có muốn hủy món đang nấu không?",
        "Do you want to cancel the dish being cooked?");
}

/*
 * Supplies the short commands, questions, notices, money words and field labels that are not tied
 * to one activity. Most members let pick choose between a Vietnamese and an English text at each
 * read; the rest return one fixed text, either because the word serves both languages, as "OK"
 * does, or in Vietnamese alone. Labels that end in a space are meant to be followed by a value.
 * Several members share a Vietnamese word but differ in English, so check both texts before
 * replacing one with another.
 */
namespace Quvelo.Client.Basics;

/// <summary>Commands, questions, notices and money words that every area uses.</summary>
public partial class T
{
    public static string OK => "OK";
    public static string yes => pick("Có", "Yes");
    public static string no => pick("Không", "No");
    public static string agree => pick("Đồng ý", "OK");
    public static string disagree => pick("", "Disagree");
    public static string close => pick("Đóng", "Close");
    public static string menu => "Menu";
    public static string selectt => pick("Chọn", "Select");
    public static string exit => pick("Thoát", "Exit");
    public static string cancel => pick("Hủy", "Cancel");
    public static string next => pick("Tiếp", "Next");
    /// <summary>
    /// Shares "Xong" with complete and success, but reads Finish in English where those two read
    /// Done.
    /// </summary>
    public static string finish => pick("Xong", "Finish");
    public static string complete => pick("Xong", "Done");
    public static string back => pick("Quay về", "back");
    public static string doYouWantExit2 => pick("Bạn có muốn thoát?", "Do you want to exit?");
    /// <summary>
    /// Warns that leaving counts as a defeat, so it fits only where that holds; doYouWantExit2 asks
    /// the same without the warning.
    /// </summary>
    public static string doYouWantExit => pick(
        "Nếu thoát bạn sẽ bị xử thua. Bạn có muốn thoát?",
        "You will lose if you quit. Do you want to quit ?");
    public static string doYouWantBuy => pick("Bạn có muốn mua không?", "Do you want to buy?");
    /// <summary>
    /// Stops short of the amount, and has no space at its end, so the caller adds both a space and
    /// the price.
    /// </summary>
    public static string doYouWanBuyPrice => pick(
        "Bạn muốn mua vật phẩm này với giá",
        "Do you want to buy this item with store");
    public static string selectMoney => pick("Bạn muốn mua bằng gì?", "Choose kind of money you want to buy?");
    /// <summary>
    /// Takes the name of what is lacking after it: notEnough + gold gives Not enough Gold.
    /// </summary>
    public static string notEnough => pick("Không đủ ", "Not enough ");
    public static string sentMsg => pick("Đã gửi tin nhắn.", "Message sent.");
    public static string canNotSendMsg => pick("Không thể gửi tin nhắn.", "Can not send message.");
    /// <summary>
    /// Ends with a colon because the message that the player should write by hand comes after it.
    /// Vietnamese in either language.
    /// </summary>
    public static string notSendSmg => "Không thể gửi tin nhắn. Xin soạn tin: ";
    /// <summary>
    /// Says that the top-up is done yet asks the player to wait for a confirming message, and
    /// advises topping up fewer than 10 times a day.
    /// </summary>
    public static string sendSmgFinish =>
        "Đã nạp tiền xong. Xin chờ tin nhắn xác nhận. Lưu ý nạp ít hơn 10 lần trong ngày.";
    public static string loadMoney => pick("NẠP TIỀN", "RECHARGE");
    public static string areaIsFull => pick("Khu vực đã đầy.", "Area is full.");
    public static string noFriend => pick("Không có bạn trong khu này.", "You do not have friend o this area.");
    public static string outHouse => pick("Bạn bị chủ nhà đuổi.", "You were kicked out.");
    public static string youAreKicked => pick("Bạn bị đuổi.", "You are kicked.");
    public static string getData => pick("Cập nhật dữ liệu..", "Get data..");
    public static string getFarmData => pick("Đang lấy dữ liệu nông trại...", "Get farm data...");
    public static string constructing => pick("Đang xây dựng", "Constructing");
    public static string usureStop => "Bạn có chắc muốn dừng hướng dẫn không?";
    /// <summary>
    /// This, gold and dola name the units of money without any spacing, so an amount needs a space
    /// before the word.
    /// </summary>
    public static string xu => pick("xu", "Coin");
    public static string gold => pick("lượng", "Gold");
    public static string dola => "$";
    public static string start => pick("Bắt đầu", "Start");
    /// <summary>
    /// Spelled with an extra letter because continue is a C# keyword.
    /// </summary>
    public static string continuee => pick("Tiếp tục", "Continue");
    public static string success => pick("Xong", "Done");
    public static string done => pick("Hoàn thành", "Finished");
    public static string buy => pick("Mua", "Buy");
    public static string sell => pick("Bán", "Sell");
    public static string gett => pick("Nhận", "Receive");
    public static string use => pick("Sử dụng", "Use");
    public static string removee => pick("Bỏ", "Discard");
    /// <summary>
    /// Means upgrading an item, as both texts show; the label for refreshing a list is updateList.
    /// </summary>
    public static string update => pick("Nâng cấp", "Upgrade");
    public static string option => pick("Cài đặt", "Options");
    public static string info => pick("Thông tin", "Information");
    public static string chat => "Chat";
    public static string other => "Khác...";
    public static string joinA => pick("Vào", "join");
    public static string QuytA => pick("Thoát", "Exit");
    /// <summary>
    /// The name of the place being entered follows directly after the space.
    /// </summary>
    public static string beingOn => pick("Đang vào ", "Entering ");
    public static string number => pick("Số lượng: ", "Quantity: ");
    public static string priceStr => pick("Giá: ", "Price: ");
    public static string nameStr => pick("Tên: ", "Name: ");
    public static string moneyStr => pick("Tiền: ", "Money: ");
    public static string have => pick("Hiện có: ", "You have: ");
    public static string time => pick("Thời gian: ", "Time: ");
    public static string levelRequest => pick("Cấp độ: ", "Level: ");
    public static string day => pick("ngày", "days");
    /// <summary>
    /// Brings its own leading space, so 3 + h gives "3 Hours". The neighbouring day has none, so
    /// code that swaps one for the other must adjust the spacing.
    /// </summary>
    public static string h => pick(" Giờ", " Hours");
    public static string forever => pick("Vĩnh viễn", "Permanent");
    public static string doYouWant => pick("Bạn có muốn không ?", "Do you accept?");
    public static string viewContinue => "Xem tiếp..";
}

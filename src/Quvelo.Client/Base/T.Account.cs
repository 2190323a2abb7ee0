/*
 * Supplies the wording for connecting, choosing a city, signing in, registering and managing an
 * account. Most members hand pick a Vietnamese text first and an English one second, and do so
 * again on each read, as nothing is stored here. A few return one fixed text in either language.
 * The methods build a message around what the player typed; both versions are put together before
 * pick is called, so their arguments must suit both.
 */
namespace Quvelo.Client.Basics;

/// <summary>Connecting and signing in.</summary>
public partial class T
{
    public static string pleaseWait => pick("Xin chờ", "Please wait");
    public static string connecting => pick("Đang kết nối", "Connecting");
    public static string logging => pick("Đang đăng nhập", "Logging in");
    /// <summary>
    /// The Vietnamese text asks whether to update the list of cities, while the English one lists
    /// things to try. Buttons shown with it have to make sense for both.
    /// </summary>
    public static string connectFail => pick(
        "Kết nối thất bại. Bạn có muốn cập nhật lại danh sách Thành Phố.",
        "Connecting fail. Check connection, choose another city or upadate city list");
    public static string canNotConnect => pick(
        "Không thể kết nối, xin kiểm tra lại GPRS/3G/Wifi.",
        "Connection failed. Please, check GPRS/3G/Wifi again.");
    public static string dataUpdateFailed => pick(
        "Không thể cập nhật dữ liệu, xin đăng nhập lại.",
        "The game data could not be updated. Please log in again.");
    public static string disConnect => pick("Mất kết nối", "Disconnect");
    public static string cityIsOffLine => pick(
        "Thành phố này đang tạm dừng hoạt động, xin đăng nhập thành phố khác hoặc đăng nhập lại sau.",
        "The city is not available,Please, login different city or login later.");
    /// <summary>
    /// Shares its Vietnamese text with chooseAnotherCity, but the English differs, so the two
    /// cannot be merged without changing what English players see.
    /// </summary>
    public static string selectRegion => pick("Chọn thành phố", "Select City");
    public static string chooseAnotherCity => pick("Chọn thành phố", "Choose city");
    public static string continueGame => pick("Chơi tiêp", "Continue");
    public static string newGame => pick("Chơi mới", "New game");
    public static string changeAccount => pick("Đổi tài khoản", "Change account");
    /// <summary>
    /// Agreeing to this question means giving up the account in play, so it has to come before the
    /// step that replaces the account. The space that ends the first Vietnamese piece keeps the two
    /// joined sentences apart.
    /// </summary>
    public static string losingIssuedAccount => pick(
        "Tài khoản của bạn chưa được đăng kí liên kết với một tài khoản Bren. "
        + "Bạn sẽ mất tài khoản đang chơi nếu tiếp tục. Bạn có muốn tiếp tục ?",
        "Your account is not linked to a Bren account yet, and you will lose it if you go on. Go on?");
    public static string unusableAccount => pick(
        "Máy chủ đã cấp một tài khoản mà trò chơi không dùng được. Xin thử lại sau.",
        "The server issued an account that the game cannot use. Please try again later.");
    public static string acc => pick("Tài khoản", "Account");
    public static string pass => pick("Mật khẩu", "Password");
    /// <summary>
    /// The same English label in both languages, colon included, whereas pass is translated and has
    /// no colon.
    /// </summary>
    public static string ifPassword => "Password:";
    public static string rememPass => pick("Nhớ mật khẩu", "Remember password");
    public static string fogetPass => pick("Quên mật khẩu", "Forgot password");
    public static string nameAcc => pick("Tên tài khoản", "Account name");
    /// <summary>
    /// States the rule by itself, without naming what was typed; refusedNotPlain gives the same
    /// rule together with the refused text.
    /// </summary>
    public static string onlyPlainLetters => pick("Chỉ gõ được chữ không dấu và chữ số", "Only unaccented letters and digits");
    public static string onlyDigits => pick("Chỉ gõ được chữ số", "Only digits");
    /// <summary>
    /// Quotes the refused text ahead of the rule: for "é" the English reads "é" cannot be typed:
    /// only unaccented letters and digits. It checks nothing itself, so the caller passes just what
    /// it has turned down.
    /// </summary>
    public static string refusedNotPlain(string refused) => pick(
        $"Không gõ được \"{refused}\": chỉ chữ không dấu và chữ số",
        $"\"{refused}\" cannot be typed: only unaccented letters and digits");
    public static string refusedNotDigit(string refused) => pick(
        $"Không gõ được \"{refused}\": chỉ chữ số", $"\"{refused}\" cannot be typed: only digits");
    /// <summary>
    /// Leaves out the reason, which makes it shorter and lets it serve letter and digit fields
    /// alike.
    /// </summary>
    public static string refusedShort(string refused) =>
        pick($"Không gõ được \"{refused}\"", $"\"{refused}\" cannot be typed");
    /// <summary>
    /// An empty cut means that nothing was lost, so only the limit is named: fieldFull(10, "")
    /// gives Only 10 characters fit. With "abc" as cut, the text goes on to say that "abc" is left
    /// out. Cut must not be null, because its length is read first.
    /// </summary>
    public static string fieldFull(int longest, string cut) => cut.Length == 0
        ? pick($"Chỉ gõ được {longest} ký tự", $"Only {longest} characters fit")
        : pick($"Chỉ gõ được {longest} ký tự: \"{cut}\" bị bỏ", $"Only {longest} characters fit: \"{cut}\" is left out");
    /// <summary>
    /// Takes the name as it stands after cleaning and removes nothing itself. With refused "é" and
    /// name "Jos", the message says that "é" was left out and that the name will be "Jos".
    /// </summary>
    public static string nameWithoutRefused(string refused, string name) => pick(
        $"Tên chỉ gồm chữ không dấu và chữ số, nên \"{refused}\" đã bị bỏ. Tên sẽ là \"{name}\".",
        $"A name holds only unaccented letters and digits, so \"{refused}\" was left out. The name will be \"{name}\".");
    public static string youUseNumRegGetpass => pick(
        "Bạn phải dùng số điện thoại đăng ký tài khoản để lấy mật khẩu.",
        "You have to use your registered phone number to get the password.");
    public static string areYouUseNumReg => pick(
        "Có phải bạn đang dùng số điện thoại đăng ký không?",
        "Are you using the registered phone number?");
    public static string register => pick("Đăng ký", "Register");
    public static string viewRule => pick("điều khoản", "View Rules");
    public static string areYouAgreeRule => pick(
        "Bạn phải chấp nhận điều khoản.",
        "You must accept terms and agreements before going on.");
    public static string enterPassReferral => pick("Nhập mã giới thiệu (nếu có).", "Please enter referral code.");
    public static string email => pick("Nhập email nếu có", "Enter your email.");
    /// <summary>
    /// Vietnamese in either language. It confirms that the registration details were sent and asks
    /// the player to leave the game and wait; it does not say that the account exists.
    /// </summary>
    public static string registerSuccess => "Đã gửi thông tin đăng ký. Xin thoát game và chờ giây lát.";
    public static string cannotRegister => "Không thể gởi tin nhắn đăng ký.";
    public static string createChar => pick("Tạo nhân vật", "Create character");
    public static string createCharFail => pick("Tạo nhân vật không thành công.", "Creating character failed.");
    public static string changePass => pick("Đổi mật khẩu", "Change password");
    /// <summary>
    /// The two texts are deliberately in the reverse of the usual order: English stands in the
    /// Vietnamese place and Vietnamese in the English one. The label thus appears in the language
    /// not in use, where a player who cannot read the current one can find it. Putting them in the
    /// usual order would undo that.
    /// </summary>
    public static string selectLanguage => pick("Language", "Ngôn ngữ");
    public static string uNeedExitGame => pick(
        "Để chọn ngôn ngữ vui lòng khởi động lại game.",
        "Please restart the game to select language.");
    public static string delRMS => pick("Xóa bộ nhớ tạm", " Clear cache");
    public static string updateList => pick("Cập nhật", "Update");
    public static string FAQs => pick("Câu hỏi thường gặp", "FAQs");
    public static string updateGame => pick("Cập nhật game", "Update game");
    public static string support => pick("Hỗ trợ", "Support");
    /// <summary>
    /// The start of a message, not a whole one: the Vietnamese word only marks something as already
    /// done, so the caller adds what that was.
    /// </summary>
    public static string alreadyDelRMS => pick("Đã ", "Done:");
    public static string otherGame => pick("Game khác", "Other games");
    public static string listNameGame => "Danh sách trò chơi";
    public static string doYouWantExitIntoRegion => pick(
        "Bạn có muốn thoát game để vào mục này không?",
        "Do you want to leave the game to open this?");
}

/*
 * Words the shops, gifts, upgrades and the wedding, along with the choice between spinning the
 * dial by hand and automatically. Each read goes through pick, so the current language applies.
 */
namespace Quvelo.Client.Basics;

/// <summary>The city's shops, the goldsmith, gifts and the wedding.</summary>
public partial class T
{
    public static string jewellery => pick("Trang sức", "Jewellery");
    public static string hat => pick("Nón", "Hats");
    public static string inHand => pick("Cầm tay", "In hand");
    public static string otherGifts => pick("Khác", "Other");
    public static string present => pick("Tặng", "Give");
    public static string shopIsEmpty => pick("Shop hiện chưa có vật phẩm.", "The shop has nothing to sell yet.");
    public static string chooseReceiver => pick("Hãy chọn người nhận quà trước.", "Choose a receiver first.");
    /// <summary>
    /// Has a space at both ends because it stands between two names: "An" plus " has a gift for "
    /// plus "Bo".
    /// </summary>
    public static string givesGiftTo => pick(" tặng quà ", " has a gift for ");
    public static string dialByHand => pick("Quay bình thường", "Spin by hand");
    public static string dialAutomatically => pick("Tự động quay", "Spin automatically");
    public static string upgradeOnce => pick("Nâng cấp thường", "Upgrade once");
    public static string upgradeAutomatically => pick("Nâng cấp tự động", "Keep trying");
    public static string upgrading => pick("Đang tự động nâng cấp... ", "Upgrading... ");
    /// <summary>
    /// The 200 is written into both wordings and read from nowhere, so it must be kept equal to the
    /// limit that the automatic upgrade really applies.
    /// </summary>
    public static string upgradeLimitReached => pick(
        "Nâng cấp tự động đã dừng vì đạt giới hạn 200 lượt.",
        "The upgrade has stopped after 200 tries.");
    public static string friendRequest => pick("Lời mời kết bạn", "Friend request");
    public static string farmLevel => pick("Lv NT ", "Farm ");
    public static string askToBeginWedding => pick("Bạn có muốn bất đầu lể cưới không ?", "Begin the wedding?");
}

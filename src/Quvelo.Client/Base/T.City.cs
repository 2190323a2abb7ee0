/*
 * Supplies the wording for friends and messages, gifts, clothes, the chest, the house, fishing and
 * the lucky dial. Most members pass a Vietnamese and an English text to pick at each read; a few
 * are Vietnamese in either language. Some are whole sentences, others are pieces that callers join
 * to names or numbers. The spaces inside those pieces are therefore part of their meaning, and
 * trimming them would run words together.
 */
namespace Quvelo.Client.Basics;

/// <summary>Friends, clothes, the house and the minigames.</summary>
public partial class T
{
    public static string map => "Bản đồ";
    public static string game => pick("Trò chơi", "Games");
    /// <summary>
    /// The doubled letter avoids the C# keyword event, which cannot name a member without an @
    /// sign.
    /// </summary>
    public static string eventt => pick("Sự kiện", "Events");
    public static string viewMessage => pick("Tin nhắn", "Messages");
    public static string publicChat => pick("Chung", "Public");
    public static string inbox => pick("Tin den", "Inbox");
    public static string noMessages => pick("Chưa có tin nhắn nào.", "No messages yet.");
    public static string emptyList => pick("Danh sách còn trống.", "The list is empty.");
    /// <summary>
    /// Has the same Vietnamese text as privateMsg; only the English differs, with the longer
    /// wording here.
    /// </summary>
    public static string sendMessage => pick("Nhắn tin", "Send message");
    public static string privateMsg => pick("Nhắn tin", "Message");
    public static string friend => pick("Bạn bè", "Friends");
    public static string addFriend => pick("Kết bạn", "Add friend");
    public static string removeFriend => "Xóa bạn";
    /// <summary>
    /// The question that goes with removeFriend. Like that label and doYouWantAddFr, it bypasses
    /// pick and stays Vietnamese for English players.
    /// </summary>
    public static string uRemoveFriend => "Bạn muốn xóa người này ?";
    public static string doYouWantAddFr => "Bạn có muốn kết bạn với người này không ?";
    public static string giveGift => pick("Tặng quà", "Give a gift");
    /// <summary>
    /// Goes between two names and brings its own space on both sides: "A" + giveGiftFlower + "B"
    /// reads A showers flowers on B.
    /// </summary>
    public static string giveGiftFlower => pick(" tặng hoa rơi cho ", " showers flowers on ");
    /// <summary>
    /// Unlike giveGiftFlower, this and cho carry no spaces, so the code that joins them to names
    /// has to add them.
    /// </summary>
    public static string dunation => pick("tặng", "gives");
    public static string cho => pick("cho", "to");
    public static string with => pick(" với ", " with ");
    public static string hit => pick("Đánh", "Hit");
    public static string kiss => pick("Hôn", "Kiss");
    public static string refused => pick("Từ chối", "Refuse");
    public static string achieve => pick("Thành tích", "Achievements");
    public static string pant => pick("Quần", "Trousers");
    public static string cloth => pick("Áo", "Tops");
    public static string eye => pick("Mắt", "Eyes");
    public static string hair => pick("Tóc", "Hair");
    public static string gift => pick("Quà", "Gifts");
    public static string wearing => pick("Đang mặc", "Wearing");
    /// <summary>
    /// Ends in a colon and a space, so the value can be appended directly.
    /// </summary>
    public static string doBen => pick("Độ bền: ", "Durability: ");
    public static string basket => pick("Giỏ đồ", "Basket");
    public static string container => pick("Rương đồ", "Chest");
    public static string catdo => pick("Cất đồ", "Put away");
    public static string doYouWantDel => pick("Bỏ món đồ này ?", "Discard this item?");
    public static string upgradeChest => pick("Nâng cấp rương", "Upgrade chest");
    public static string doYouWantUpgradeCoffer => pick(
        "Bạn có muốn nâng cấp rương không ?",
        "Do you want to upgrade the chest?");
    public static string goHome => pick("Về nhà", "Go home");
    public static string joinFrHome => pick("Vào nhà bạn bè", "Visit a friend");
    public static string inviteMyHouse => pick("Mời đến nhà", "Invite home");
    /// <summary>
    /// Unfinished without the name of the person inviting, which goes straight after the closing
    /// space.
    /// </summary>
    public static string youAreInvite => pick("Bạn được mời về nhà bởi ", "You are invited home by ");
    public static string homeRepait => pick("Chỉnh sửa nhà", "Edit house");
    public static string buyItem => pick("Mua đồ", "Buy furniture");
    /// <summary>
    /// Covers both moving and selling furniture; trans is the label for moving alone.
    /// </summary>
    public static string sellItem => pick("Chuyển, bán đồ", "Move or sell");
    public static string latGach => pick("lát gạch, sơn tường", "Floors and walls");
    public static string trans => pick("Di chuyển", "Move");
    public static string rota => pick("Xoay", "Rotate");
    public static string sett => pick("Đặt", "Place");
    public static string doWantSellItem => pick("Bạn có muốn bán?", "Do you want to sell it?");
    /// <summary>
    /// The general refusal of a spot. haveItem and setTuong give the particular reasons, that the
    /// place is taken or that the item needs a wall.
    /// </summary>
    public static string noPlaceItemHere => pick("Bạn không được đặt ở đây.", "You cannot place it here.");
    public static string haveItem => pick("Đã có vật phẩm", "Something is already here");
    public static string setTuong => pick("Phải đặt sát tường.", "It must go against a wall.");
    public static string toss => pick("Quăng câu", "Cast");
    public static string bite => pick("Cắn câu", "A bite");
    public static string miss => pick("Trật rồi", "Missed");
    /// <summary>
    /// The count follows directly: with 3 fish the line reads Fish caught: 3.
    /// </summary>
    public static string numberFish => pick("Số cá câu được: ", "Fish caught: ");
    public static string dial => pick("Quay số", "Lucky dial");
    public static string quay => pick("Quay", "Spin");
    /// <summary>
    /// Same Vietnamese sentence as outHouse, with different English. A change to one does not reach
    /// the other.
    /// </summary>
    public static string sentOutOfHouse => pick("Bạn bị chủ nhà đuổi.", "The owner has sent you out.");
}

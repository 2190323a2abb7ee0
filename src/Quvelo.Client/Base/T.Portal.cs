/*
 * Words the card portal: finding a table, setting it up, playing a hand, and the refusals for a
 * wrong move. The rules are not decided here; a caller that has judged a move reads the matching
 * text, and pick chooses the language at that moment. Several game terms, such as u and ta, have
 * one literal and stay Vietnamese in English.
 */
namespace Quvelo.Client.Basics;

/// <summary>The card portal and its tables.</summary>
public partial class T
{
    public static string playNow => pick("Chơi nhanh", "Quick play");
    /// <summary>
    /// Ends in a space for a room number or name to follow, as in "Room " plus "5".
    /// </summary>
    public static string room => pick("Phòng ", "Room ");
    public static string goad => pick("Tới ", "To ");
    public static string goToBoard => pick("Đến bàn số..", "Go to table..");
    public static string ready => pick("Sẵn sàng", "Ready");
    public static string noReady => pick("Ko s.sàng", "Not ready");
    public static string opponentAreNotReady => pick("Đối thủ chưa sẵn sàng", "Your opponents are not ready");
    public static string setMoney => pick("Đặt tiền cược", "Set the stake");
    public static string numTienCuoc => pick("Số tiền cược", "Stake");
    public static string setNumPlayers => pick("Đặt số người", "Set the players");
    /// <summary>
    /// Names the action, while setPassed confirms that it has been done.
    /// </summary>
    public static string setPass => pick("Đặt mật khẩu", "Set password");
    public static string setPassed => pick("Đã đặt mật khẩu.", "The password is set.");
    public static string exitBoard => pick("Rời bàn", "Leave table");
    public static string kick => pick("Đuổi", "Kick");
    public static string viewMyInfo => pick("Xem thành tích", "View record");
    /// <summary>
    /// Shares its Vietnamese word, "Thắng", with raceWins, but the English differs: "Won" is the
    /// outcome of a game, "Wins" a heading. Merging the two would spoil one of them.
    /// </summary>
    public static string win => pick("Thắng", "Won");
    public static string lose => pick("Thua", "Lost");
    public static string draw => pick("Hòa", "Drawn");
    public static string give => pick("Bỏ cuộc", "Given up");
    public static string opponentQuit => pick("Đối thủ thoát. Bạn thắng", "Your opponent left. You win");
    public static string fire => pick("Đánh", "Play");
    public static string skip => pick("Bỏ lượt", "Pass");
    public static string doYouWantSkip => pick("Bạn có chắc bỏ lượt?", "Do you really want to pass?");
    public static string forceFinish => pick("Tới trắng", "Instant win");
    public static string u => "Ù";
    public static string denU => "Đền ù";

    /// <summary>"Burnt": the player ended a game of Phỏm without a single meld.</summary>
    public static string chay => "Cháy";

    /// <summary>
    /// Begins with a space because the player's name goes in front: "An" plus " goes first." reads
    /// "An goes first."
    /// </summary>
    public static string firstFire => pick(" đi trước.", " goes first.");
    public static string youMustFire3Bich => pick("Bắt buột đánh 3 bích trước.", "You must open with the 3 of spades.");
    /// <summary>
    /// Covers two refusals in one message: cards of another kind than those on the table, and cards
    /// of the same kind that are too low.
    /// </summary>
    public static string notSameOrSmaller => pick(
        "Không cùng loại hoặc nhỏ hơn bài đang trên bàn.",
        "That does not match or beat the cards on the table.");
    public static string yetSellectCard => pick("Bạn chưa chọn bài.", "You have not chosen a card.");
    public static string youSelect => pick("Bạn chọn quá nhiều bài.", "You have chosen too many cards.");
    public static string canYouOnceOnly => pick("Bạn chỉ được đánh một lá.", "You may play only one card.");
    public static string cardToMiss => pick("Lá bài bạn đánh không có thực.", "You do not hold that card.");
    public static string waitToCurrent => pick("Chờ đến lượt.", "Wait for your turn.");
    public static string eat => pick("ăn", "Take");
    public static string upTwoCard => pick("Năng ít nhất 2 lá để ăn.", "Raise at least 2 cards to take it.");
    public static string haPhom => pick("Hạ Phỏm", "Lay melds");
    public static string ifFireBreakPhom => pick(
        "Nếu đánh lá này bạn sẽ phá phỏm",
        "Playing this card would break a meld");
    /// <summary>
    /// Says that the meld is the wrong one, whereas notPhom says that the cards form no meld at
    /// all.
    /// </summary>
    public static string notSamePhom => pick("Không đúng phỏm.", "That is the wrong meld.");
    public static string notPhom => pick("Không phải là phỏm.", "That is not a meld.");
    public static string latBai => "Lật bài";
    public static string datCuoc => "Đặt cược";
    public static string selectAgain => pick("Chọn lại", "Choose again");
    public static string ta => "Tả";
    public static string startTa => pick("Bắt đầu tả", "Move your bets");
}

/*
 * Words the pet race, from the odds and stake to the payout, and the messages for stopping the
 * dial's automatic spin. Nothing is stored here: pick chooses the wording at each read, so text
 * already drawn or kept does not follow a change of language.
 */
namespace Quvelo.Client.Basics;

/// <summary>The pet race and the lucky dial.</summary>
public partial class T
{
    public static string raceHistory => pick("Lịch sử", "History");
    public static string betBoard => pick("Bản đặt cược", "Your stake");
    public static string raceWins => pick("Thắng", "Wins");
    public static string raceRate => pick("Tỉ lệ", "Odds");
    public static string raceForm => pick("Phong độ", "Form");
    public static string raceHealth => pick("Sức khỏe", "Health");
    public static string gradeLow => pick("Thấp", "Low");
    public static string gradeUsual => pick("Thường", "Fair");
    public static string gradeHigh => pick("Cao", "High");
    public static string raceWinner => pick("Thú đua chiến thắng", "The winner is");
    /// <summary>
    /// The four money lines from here to raceReceived end in a space, so that an amount can be
    /// appended as it is.
    /// </summary>
    public static string raceStake => pick("Tiền cược: ", "Stake: ");
    public static string raceWinnings => pick("Tiền ăn: ", "Winnings: ");
    public static string raceTax => pick("Tiền thuế: ", "Tax: ");
    public static string raceReceived => pick("Tiền nhận được: ", "You receive: ");
    public static string leaveRace => pick("Bạn có muốn thoát không ?", "Do you want to leave?");

    /// <summary>
    /// Warns of losing the stake, which leaveRace does not mention.
    /// </summary>
    public static string leaveRaceAndStake => pick(
        "Bạn có muốn thoát không (nếu có đặt cược bạn sẽ mất tiền cược) ?",
        "Do you want to leave? You will lose any stake.");

    public static string stopAutoDial => pick("Dừng Auto", "Stop auto");
    public static string autoDialStopped => pick("Đã tắt tự động quay.", "Automatic spinning is off.");
}

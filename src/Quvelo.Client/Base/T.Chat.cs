/*
 * Labels and prompts for normal and automatic chat, which pick chooses from a Vietnamese and an
 * English text at each read.
 */
namespace Quvelo.Client.Basics;

/// <summary>The chat dialogs.</summary>
public partial class T
{
    public static string normalChat => pick("Chat thường", "Normal chat");
    public static string chatContent => pick("Nội dung", "Message");
    public static string startAutoChat => pick("Bật", "Start");
    public static string stopAutoChat => pick("Tắt", "Stop");
    public static string stopAuto => pick("Tắt auto", "Stop auto");
    public static string autoChatPause => pick("Thời gian nghỉ (giây)", "Pause (seconds)");
    /// <summary>
    /// Tells players the separator, so "Hi/Bye" stands for two lines; the wording must agree with
    /// how the text is split.
    /// </summary>
    public static string autoChatHint => pick("Dùng dấu / để ngăn cách mỗi câu chat.", "Put a / between the lines.");
    public static string enterAutoChat => pick("Nhập nội dung auto chat.", "Enter something to say.");
}

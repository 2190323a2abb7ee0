/*
 * Keeps the automatic chat's lines, position and timer, and opens the menu that leads to both chat
 * dialogs. setAutoChat stores the lines and starts the timer; updateAutoChat, called repeatedly,
 * sends one whenever the pause has passed, until stopAutoChat clears the flag.
 */
namespace Quvelo.Client.World.Chat;

// The chat menu, and automatic chat: a few lines sent round and round, one after each pause.
public partial class ChatTextField
{
    public const int DefaultAutoChatDelay = 5;

    public bool isAutoChat;
    public string autoChatText = "";

    /// <summary>The pause between lines, in seconds.</summary>
    public int autoChatDelay = DefaultAutoChatDelay;

    private string[] autoChatLines = [];
    private int autoChatIndex;
    private long lastAutoChatTime;

    /// <summary>
    /// Blank pieces are dropped: "hi / / bye/" gives "hi" and "bye".
    /// </summary>
    public static string[] splitAutoChatLines(string text) =>
        text.Split('/', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public void showChatMenu()
    {
        var entries = new MyVector<Command>();
        entries.addElement(new Command(T.normalChat, () => ChatDlg.gI().show()));
        entries.addElement(new Command(AutoChatDlg.Title, () => AutoChatDlg.gI().show()));
        MenuCenter.gI().startAt(entries);
    }

    public void setAutoChat(string text, int seconds)
    {
        var lines = splitAutoChatLines(text);
        // Checked before anything is stored, so a refused text leaves a running chat as it was.
        if (lines.Length == 0)
        {
            Canvas.startOKDlg(T.enterAutoChat);
            return;
        }

        autoChatText = text.Trim();
        autoChatLines = lines;
        autoChatIndex = 0;
        autoChatDelay = Math.Max(seconds, 1);
        isAutoChat = true;
        // Counting from now makes the first line wait a full pause too.
        lastAutoChatTime = Canvas.getTick();
        Canvas.endDlg();
    }

    public void stopAutoChat()
    {
        isAutoChat = false;
        ipKeyboard.dismiss();
        Canvas.endDlg();
    }

    public void updateAutoChat()
    {
        // Ticks count in milliseconds, the delay in seconds.
        if (!isAutoChat || Canvas.getTick() - lastAutoChatTime < autoChatDelay * 1000)
        {
            return;
        }

        // False keeps sendChat from replacing autoChatText with this single line.
        sendToCurrentScreen(autoChatLines[autoChatIndex], false);
        autoChatIndex = (autoChatIndex + 1) % autoChatLines.Length;
        lastAutoChatTime = Canvas.getTick();
    }
}

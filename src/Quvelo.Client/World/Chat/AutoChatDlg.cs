/*
 * Edits the automatic chat settings that ChatTextField holds. show() copies its text and delay
 * into the two fields, init() places the seconds field and the commands, and apply() hands the
 * entered values back through setAutoChat(). One instance is created on first use and reused, so
 * show() refills the fields each time.
 */
namespace Quvelo.Client.World.Chat;

/// <summary>Where the player enters the lines and the pause of automatic chat.</summary>
public sealed class AutoChatDlg : ChatForm
{
    public const string Title = "Auto chat";

    private const int HighlightColour = 0xFFFFCC;

    private static AutoChatDlg? instance;

    private readonly TField tfSeconds;

    private AutoChatDlg()
        : base(Title, "auto chat", longestText: 240)
    {
        tfSeconds = ChatTextField.createField("seconds", 3, ipKeyboard.NUMBERIC, onFieldDone);
    }

    public static AutoChatDlg gI() => instance ??= new AutoChatDlg();

    public override void show()
    {
        var bar = ChatTextField.gI();
        tfSeconds.parent = Canvas.currentMyScreen;
        tfSeconds.setText($"{bar.autoChatDelay}");
        open(bar.autoChatText);
    }

    public override void init(int h)
    {
        layOutBox(175 * hd);
        tfSeconds.x = tfChat.x;
        tfSeconds.y = tfChat.height + 98 * hd;
        tfSeconds.width = 55 * hd;

        var bar = ChatTextField.gI();
        // The stop command exists only if automatic chat is running at layout time; a later change
        // shows after the next init().
        left = bar.isAutoChat ? new Command(T.stopAutoChat, bar.stopAutoChat, x + buttonInset, buttonY) : null;
        center = new Command(T.startAutoChat, apply, Canvas.hw, buttonY);
    }

    public override void updateKey()
    {
        updateField(tfChat);
        updateField(tfSeconds);
        base.updateKey();
    }

    /// <summary>
    /// Without focus on the seconds field, keys go to the chat text, even if neither field is
    /// focused.
    /// </summary>
    public override void keyPress(int keyCode) => (tfSeconds.isFocused() ? tfSeconds : tfChat).keyPressed(keyCode);

    public void apply()
    {
        // Empty, non-numeric or overflowing input gives the default delay.
        var seconds = int.TryParse(tfSeconds.text, out var typed) ? typed : ChatTextField.DefaultAutoChatDelay;
        ipKeyboard.dismiss();
        ChatTextField.gI().setAutoChat(tfChat.text, seconds);
    }

    protected override void paintExtras(MyGraphics g)
    {
        drawBlackText(g, T.autoChatPause, tfSeconds.x, labelY(tfSeconds), FontX.LEFT);
        paintField(g, tfSeconds);
        drawBlackText(g, T.autoChatHint, Canvas.hw, buttonY - hNormal - 8 * hd, FontX.CENTER);
    }

    /// <summary>Draws a text on a pale strip.</summary>
    private static void drawBlackText(MyGraphics g, string text, int x, int y, int align)
    {
        var width = Canvas.normalFont.getWidth(text) + 6 * hd;
        g.setColor(HighlightColour);
        // For centred text x is the middle, otherwise the left edge: at hd 1, a centred text 100
        // wide gets a strip of 106 starting at x - 53.
        g.fillRect(align == FontX.CENTER ? x - width / 2 : x, y - 2 * hd, width, hNormal + 4 * hd);
        Canvas.normalFont.drawString(g, text, x, y, align);
    }
}

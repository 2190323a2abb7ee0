namespace Quvelo.Client.World.Chat;

/// <summary>A dialog for one chat line, longer than the chat bar allows.</summary>
public sealed class ChatDlg : ChatForm
{
    private static ChatDlg? instance;

    private ChatDlg()
        : base(T.normalChat, "chat", longestText: 120)
    {
    }

    public static ChatDlg gI() => instance ??= new ChatDlg();

    public override void show() => open("");

    public override void init(int h)
    {
        layOutBox(118 * hd);
        center = new Command(T.chat, send) { x = Canvas.hw, y = buttonY };
    }

    public override void updateKey()
    {
        updateField(tfChat);
        base.updateKey();
    }

    public void send()
    {
        var text = tfChat.text;
        if (string.IsNullOrWhiteSpace(text))
        {
            // Pressing a button has already closed the dialog, but with nothing to send it stays.
            show();
            return;
        }

        ipKeyboard.dismiss();
        ChatTextField.gI().sendToCurrentScreen(text, true);
        tfChat.setText("");
        Canvas.endDlg();
    }

    protected override void onFieldDone() => send();
}

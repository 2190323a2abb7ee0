namespace Quvelo.Client.World.Chat;

/// <summary>The chat bar: one line of input that floats over every screen on which a player can talk.</summary>
public partial class ChatTextField : QvMain
{
    private const int LongestLine = 40;

    /// <summary>The server answers this word with the fishing-gear shop, which the keyboard must not cover.</summary>
    private const string FishingShopWord = "cauca";

    public static ChatTextField? instance;
    public static bool isShow;

    public readonly TField tfChat;

    /// <summary>The screen that receives the lines.</summary>
    public IChatable? parentMyScreen;

    private int lastChatLayoutHeight = -1;

    private ChatTextField()
    {
        tfChat = createField("chat", LongestLine, ipKeyboard.TEXT, sendTypedLine);
        tfChat.parent = MapScr.instance;
        tfChat.setFocus(true);
        tfChat.x = 5 * hd;
        init(Canvas.hCan);
    }

    public static ChatTextField gI() => instance ??= new ChatTextField();

    public void init(int hc)
    {
        center = new Command(T.chat, sendTypedLine);
        right = null;
        layoutChatField(hc);
    }

    /// <summary>Opens the bar with what has been typed so far.</summary>
    public void showTF(string text)
    {
        if (isShow)
        {
            return;
        }

        var screen = Canvas.currentMyScreen;
        tfChat.setFocus(true);
        parentMyScreen = screen == null ? null : screen as IChatable ?? MapScr.gI();
        isShow = true;
        tfChat.parent = screen;
        tfChat.setText(text);
        tfChat.setFocusWithKb(true);
        Canvas.isPointerClick = Canvas.isPointerRelease = false;
    }

    /// <summary>Opens the bar from a key press, provided that the keyboard holds text.</summary>
    public void startChat(int firstCharacter, IChatable screen)
    {
        if (Canvas.currentFace != null || string.IsNullOrEmpty(ipKeyboard.tk?.text))
        {
            return;
        }

        tfChat.keyPressed(firstCharacter);
        parentMyScreen = screen;
        isShow = true;
        tfChat.setFocusWithKb(true);
    }

    public void keyPressed(int keyCode)
    {
        tfChat.keyPressed(keyCode);
        if (tfChat.text.Length == 0)
        {
            isShow = false;
        }
    }

    /// <summary>Hands a line to the served screen, which decides what it does.</summary>
    public void sendChat(string text, bool updateAutoText)
    {
        parentMyScreen ??= getCurrentChatable();
        if (parentMyScreen == null || string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        parentMyScreen.onChatFromMe(text);
        if (updateAutoText && isAutoChat)
        {
            autoChatText = text.Trim();
            lastAutoChatTime = Canvas.getTick();
        }
    }

    /// <summary>Sends a line that was not typed into the bar, so the bound screen may be out of date.</summary>
    public void sendToCurrentScreen(string text, bool updateAutoText)
    {
        parentMyScreen = getCurrentChatable();
        sendChat(text, updateAutoText);
    }

    public IChatable? getCurrentChatable() => Canvas.currentMyScreen as IChatable ?? parentMyScreen ?? MapScr.instance;

    public override void updateKey()
    {
        TField.currentTField = tfChat;
        updateKeyboardLayout();
        if (lxMainMenu.isLotrix)
        {
            Canvas.paint.updateKeyLx(left, center, right);
        }
        else
        {
            base.updateKey();
        }

        tfChat.update();
    }

    public override void paint(MyGraphics g)
    {
        updateKeyboardLayout();
        if (lxMainMenu.isLotrix)
        {
            Canvas.resetTrans(g);
            Canvas.paint.paintCmdBar(g, left, center, right);
        }
        else
        {
            base.paint(g);
        }

        tfChat.paint(g);
        g.setClip(0, 0, Canvas.w, Canvas.h);
        Canvas.resetTrans(g);
    }

    internal static TField createField(string name, int longest, int inputType, IAction onDone) =>
        new(name, null, onDone)
        {
            maxTextLenght = longest,
            inputType = inputType,
            autoScaleScreen = false,
        };

    private void updateKeyboardLayout()
    {
        if (Canvas.hCan != lastChatLayoutHeight)
        {
            layoutChatField(Canvas.hCan);
        }
    }

    /// <summary>Puts the bar along the bottom; a real keyboard covers nothing, so it never has to move up.</summary>
    private void layoutChatField(int hc)
    {
        var button = center!;
        var top = hc - 7 * hd - tfChat.height;
        if (lxMainMenu.isLotrix)
        {
            // The portal's command bar shows the button, so its own place is off the canvas.
            button.y = -200;
            tfChat.y = Math.Max(top - PaintPopup.hButtonSmall, 8 * hd);
            tfChat.width = Canvas.w - 10 * hd;
        }
        else
        {
            tfChat.y = Math.Max(top, 8 * hd);
            button.x = Canvas.w - MyScreen.wTab / 2 - 2 * hd;
            button.y = tfChat.y + tfChat.height / 2 - PaintPopup.hButtonSmall / 2;
            tfChat.width = button.x - 10 * hd - MyScreen.wTab / 2;
        }

        lastChatLayoutHeight = hc;
    }

    private void sendTypedLine()
    {
        var text = tfChat.text;
        sendChat(text, true);
        tfChat.setText("");
        if (text.Equals(FishingShopWord, StringComparison.OrdinalIgnoreCase))
        {
            ipKeyboard.dismiss();
        }
    }
}

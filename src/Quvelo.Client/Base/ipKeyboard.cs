namespace Quvelo.Client.Basics;

/// <summary>
/// The client's one text keyboard. The host's keyboard shows nothing itself, so what is typed always appears in a
/// field: that of a form, that of the chat bar or that of the <see cref="KeyboardPrompt"/>.
/// </summary>
public static class ipKeyboard
{
    public const int TEXT = 0;
    public const int NUMBERIC = 1;
    public const int PASS = 2;

    /// <summary>The keyboard while one is open.</summary>
    public static TextKeyboard? tk;

    /// <summary>Receives the text when the player presses Done.</summary>
    public static IKbAction? act;

    /// <summary>The canvas has to see whether the keyboard changes its layout.</summary>
    public static bool isReset;

    private static int typeInput;

    public static bool isVisible => tk is { active: true };

    private static bool canChat =>
        Canvas.currentDialog == null && Canvas.currentFace == null && Canvas.menuMain == null
        && Canvas.load != Canvas.LoadWaiting
        && Canvas.currentMyScreen is not (MessageScr or FishingScr { isReeling: true })
        && (Canvas.currentMyScreen is IChatable || Canvas.isPaintIconVir());

    /// <summary>Asks for a text in the prompt box or, when there is no action to take it, starts a chat line.</summary>
    /// <remarks>The host's keyboard has no input line for <paramref name="hideInput"/> to hide.</remarks>
    public static void openKeyBoard(string caption, int type, string text, IKbAction? action, bool hideInput = false)
    {
        if (action == null)
        {
            open(null, type, text, null);
        }
        else
        {
            KeyboardPrompt.Show(caption, type, text, action);
        }
    }

    /// <summary>Opens the keyboard on a field's text.</summary>
    public static void openFor(TField field, IKbAction action) => open(field, field.inputType, field.text, action);

    /// <summary>Deactivates the keyboard. It is forgotten in the next frame.</summary>
    public static void close()
    {
        if (tk != null)
        {
            Host.Current.Keyboard.Close();
        }
    }

    /// <summary>Closes the keyboard and forgets it, along with whatever was typed.</summary>
    public static void dismiss()
    {
        tk?.owner?.settle();
        Host.Current.Keyboard.Text = "";
        Host.Current.Keyboard.Close();
        tk = null;
        act = null;
    }

    /// <summary>Places typing that began with the keyboard closed: a field on show, or the chat bar.</summary>
    public static void startTyping()
    {
        // The chat bar's field stays on show for a tick or two after the bar has closed: typing then starts a new line.
        if (TField.nextToType() is { } field && (ChatTextField.isShow || field != ChatTextField.gI().tfChat))
        {
            field.setFocusWithKb(true);
        }
        else if (canChat)
        {
            showChatBar("");
        }
    }

    /// <summary>Passes on what was typed since the last frame, and ends a keyboard that is no longer open.</summary>
    public static void update()
    {
        if (tk is not { } keyboard)
        {
            Host.Current.Keyboard.Expect(TField.nextToType() is { } field && isAsTyped(field.inputType, field));
            return;
        }

        if (keyboard.owner == null)
        {
            previewChat(keyboard);
        }
        else if (keyboard.isOrphaned)
        {
            finish(keyboard.owner, null);
        }
        else
        {
            keyboard.owner.takeTyped(keyboard);
            if (!keyboard.active)
            {
                finish(keyboard.owner, keyboard.done ? act : null);
            }
        }
    }

    private static void open(TField? owner, int type, string text, IKbAction? action)
    {
        tk?.owner?.settle();

        // The field judges every character itself, digits-only ones included, so that it can say which it refused.
        Host.Current.Keyboard.Open(text, digitsOnly: false, isAsTyped(type, owner));
        tk = new TextKeyboard(Host.Current.Keyboard, owner);
        act = action;
        typeInput = type;
        isReset = true;
    }

    // Only free text goes through the player's input method: it would make "thóc" of a password typed "tho1c", and
    // show it in clear while composing.
    private static bool isAsTyped(int type, TField? owner) => type != TEXT || owner is { isUser: true };

    // Only plain text that nobody asked for may reach the chat bar: anything else could be a password.
    private static void previewChat(TextKeyboard keyboard)
    {
        if (keyboard.active && typeInput == TEXT && canChat)
        {
            showChatBar(keyboard.text);
        }
        else
        {
            dismiss();
        }
    }

    private static void showChatBar(string text)
    {
        ChatTextField.isShow = false;
        ChatTextField.gI().showTF(text);
    }

    // The keyboard is forgotten first, since the action may open the next one.
    private static void finish(TField field, IKbAction? action)
    {
        dismiss();
        ChatTextField.isShow = false;
        if (action != null)
        {
            action(field.text);
        }
        else
        {
            KeyboardPrompt.Abandon(field);
        }
    }
}

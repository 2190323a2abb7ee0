namespace Quvelo.Client.Basics;

/// <summary>The box that asks for a password or an amount where the game has no field of its own for it.</summary>
public sealed class KeyboardPrompt
{
    private const int Width = 520;
    private const int Margin = 36;
    private const int CaptionTop = 30;
    private const int FieldTop = 74;
    private const int ButtonsAfterField = 148 - FieldTop;
    private const int ButtonGap = 32;
    private const int BelowButtons = 88;

    private static KeyboardPrompt? latest;

    private readonly string caption;
    private readonly IKbAction action;
    private readonly TField input;
    private readonly TouchButton ok = new();
    private readonly TouchButton cancel = new();
    private readonly int x = Canvas.hw - Width / 2;
    private readonly int y = (Canvas.hCan - Height) / 2;

    // A hint under the field has a row of its own above the buttons.
    private static int ButtonsTop => FieldTop + ButtonsAfterField + TField.hintRoom;

    private static int Height => ButtonsTop + BelowButtons;

    private KeyboardPrompt(string caption, int type, IKbAction action)
    {
        this.caption = caption.Trim();
        this.action = action;
        input = new TField("prompt", Canvas.currentMyScreen, null)
        {
            x = x + Margin,
            y = y + FieldTop,
            width = Width - 2 * Margin,
            inputType = type,
        };
    }

    /// <summary>The prompt that is showing. It lies above everything else and takes every touch.</summary>
    public static KeyboardPrompt? Current => latest != null && ipKeyboard.tk?.owner == latest.input ? latest : null;

    private static int OkX => Canvas.hw - ButtonGap / 2 - PaintPopup.wButtonSmall;

    private static int CancelX => Canvas.hw + ButtonGap / 2;

    public static void Show(string caption, int type, string text, IKbAction action)
    {
        ChatTextField.isShow = false;
        latest = new KeyboardPrompt(caption, type, action);
        latest.input.setText(text);
        latest.input.focus(action);
    }

    /// <summary>
    /// The keyboard has closed on a field without an answer. If the field was the prompt's, whatever waits for that
    /// answer would wait for ever, so the wait ends.
    /// </summary>
    public static void Abandon(TField field)
    {
        if (field != latest?.input)
        {
            return;
        }

        latest = null;
        if (Canvas.msgdlg.isWaiting)
        {
            Canvas.endDlg();
        }

        if (Canvas.load == Canvas.LoadWaiting)
        {
            Canvas.load = Canvas.LoadOpening;
        }
    }

    public void Update()
    {
        input.update();
        input.setTextBox();
        var isAccepted = IsClicked(ok, OkX);
        var isRefused = IsClicked(cancel, CancelX);
        Canvas.clearPointerEdges();
        if (!isAccepted && !isRefused)
        {
            return;
        }

        ipKeyboard.dismiss();
        SoundManager.playSound(SoundManager.snd_effect_touch);
        if (isAccepted)
        {
            action(input.text);
        }
        else
        {
            Abandon(input);
        }
    }

    public void Paint(MyGraphics g)
    {
        Canvas.resetTransNotZoom(g);
        Canvas.paint.paintTransBack(g);
        Canvas.paint.paintPopupBack(g, x, y, Width, Height, -1, false);
        Canvas.normalFont.drawString(g, caption, Canvas.hw, y + CaptionTop, FontX.CENTER);
        input.paint(g);
        Canvas.resetTransNotZoom(g);
        PaintButton(g, ok, OkX, T.OK);
        PaintButton(g, cancel, CancelX, T.cancel);
    }

    private bool IsClicked(TouchButton button, int left) =>
        button.Update(left, y + ButtonsTop, PaintPopup.wButtonSmall, PaintPopup.hButtonSmall);

    private void PaintButton(MyGraphics g, TouchButton button, int left, string label) =>
        Canvas.paint.paintButton(g, left + PaintPopup.wButtonSmall / 2, y + ButtonsTop, button.Frame, label);
}

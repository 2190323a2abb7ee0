/*
 * Lays out, opens, paints and closes a chat dialog for its subclasses. open makes the dialog
 * current and calls init, where a subclass is expected to call layOutBox to set the box, the field
 * and the close button. Each tick a subclass passes its fields to updateField, and paint leaves
 * room for more through paintExtras.
 */
namespace Quvelo.Client.World.Chat;

/// <summary>What the two chat dialogs share: a box near the top with a title, a wide field and a way out.</summary>
public abstract class ChatForm : Dialog
{
    protected readonly TField tfChat;
    protected int x, y, w, h;

    private readonly string title;

    protected ChatForm(string title, string fieldName, int longestText)
    {
        // onFieldDone is bound as a virtual call, so finishing the field runs the subclass's
        // override.
        this.title = title;
        tfChat = ChatTextField.createField(fieldName, longestText, ipKeyboard.TEXT, onFieldDone);
    }

    protected static int buttonInset => PaintPopup.wButtonSmall / 2 + 8 * hd;

    /// <summary>
    /// Reads y and h, so it is right only after layOutBox has set them.
    /// </summary>
    protected int buttonY => y + h - PaintPopup.hButtonSmall - 8 * hd;

    public override void keyPress(int keyCode) => tfChat.keyPressed(keyCode);

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintPopupBack(g, x, y, w, h, -1, false);
        Canvas.normalFont.drawString(g, title, Canvas.hw, y + 10 * hd, FontX.CENTER);
        Canvas.normalFont.drawString(g, T.chatContent, tfChat.x, labelY(tfChat), FontX.LEFT);
        paintField(g, tfChat);
        paintExtras(g);
        base.paint(g);
    }

    protected static int labelY(TField field) => field.y - hNormal - 2 * hd;

    protected static void paintField(MyGraphics g, TField field)
    {
        // The clip goes back to the whole canvas afterwards, so that later drawing is not cut to
        // the field's.
        field.paint(g);
        g.setClip(0, 0, Canvas.w, Canvas.hCan);
    }

    /// <summary>Runs a field for one tick; a tap moves the keyboard to it.</summary>
    protected static void updateField(TField field)
    {
        // A field that already has the focus is left alone, so tapping it does not close and
        // reopen the keyboard.
        if (Canvas.isPointerClick && Canvas.isPoint(field.x, field.y, field.width, field.height) && !field.isFocused())
        {
            ipKeyboard.dismiss();
            field.setFocusWithKb(true);
        }

        field.update();
        field.setTextBox();
    }

    protected void open(string text)
    {
        Canvas.currentDialog = this;
        tfChat.parent = Canvas.currentMyScreen;
        tfChat.setText(text);
        init(Canvas.hCan);
        tfChat.setFocusWithKb(true);
    }

    protected void layOutBox(int height)
    {
        // With hd 1 and a canvas 800 wide, w is 520, x is 140 and the field spans 150 to 650.
        w = Math.Min(Canvas.w - 40 * hd, 520 * hd);
        h = height;
        x = (Canvas.w - w) / 2;
        y = 18 * hd;
        tfChat.x = x + 10 * hd;
        tfChat.y = 66 * hd;
        tfChat.width = w - 20 * hd;
        right = new Command(T.close, dismiss) { x = x + w - buttonInset, y = buttonY };
    }

    protected virtual void onFieldDone()
    {
    }

    protected virtual void paintExtras(MyGraphics g)
    {
    }

    private static void dismiss()
    {
        ipKeyboard.dismiss();
        Canvas.endDlg();
    }
}

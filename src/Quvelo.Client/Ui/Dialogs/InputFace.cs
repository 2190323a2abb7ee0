/*
 * Shows a centred panel of text fields with captions on their left. setInfo installs the fields
 * and lays them out; show, called separately, makes the form current. Each tick updateKey serves
 * the soft buttons, then the close button, then the fields. The close button and menu index 0 both
 * end in dismiss.
 */
namespace Quvelo.Client.Ui.Dialogs;

/// <summary>A form of several captioned text fields and one command. Its caller makes it the current face.</summary>
public sealed class InputFace : Face
{
    private const int Width = 380;
    private const int FieldGap = 40;

    public static InputFace? me;

    public TField[] list = [];

    /// <summary>Runs when the form is closed without its command.</summary>
    public IAction? iAcClose;

    private readonly TouchButton closeButton = new();

    /// <summary>Two caption lines per field; the second may be empty.</summary>
    private string[][] nameChangePass = [];

    private int x, y, h;

    public static InputFace gI() => me ??= new InputFace();

    /// <summary>Installs a form. This clears <see cref="QvMain.left"/> and <see cref="iAcClose"/>.</summary>
    public void setInfo(TField[] list, string title, string[][] captions, Command command, int hh)
    {
        this.list = list;
        nameChangePass = captions;
        center = command;
        left = null;
        right = null;
        iAcClose = null;
        layOut(hh);
        // The list needs at least one field: layOut reads the first one's height, and the first
        // one gets the focus.
        list[0].setFocusWithKb(true);
    }

    /// <summary>
    /// The height passed in is ignored; the form is always laid out for Canvas.h.
    /// </summary>
    public override void init(int h) => layOut(Canvas.h);

    public override void keyPress(int keyCode)
    {
        foreach (var field in list)
        {
            if (field.isFocused())
            {
                field.keyPressed(keyCode);
            }
        }
    }

    /// <summary>0 closes the form; any other index goes to the current screen.</summary>
    public override void commandTab(int index)
    {
        if (index == 0)
        {
            dismiss();
        }
        else
        {
            Canvas.currentMyScreen.commandTab(index);
        }
    }

    public override void updateKey()
    {
        base.updateKey();
        if (closeButton.Update(x + Width - 48, y - 38, 80, 80))
        {
            dismiss();
        }

        foreach (var field in list)
        {
            field.update();
        }

        // A click still pending after the fields have been updated lowers the keyboard and is used
        // up here.
        if (Canvas.isPointerClick && ipKeyboard.isVisible)
        {
            ipKeyboard.dismiss();
            Canvas.isPointerClick = false;
        }
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintPopupBack(g, x, y, Width, h, closeButton.Frame, false);
        for (var i = 0; i < list.Length; i++)
        {
            // Set again for each field, so that a clip left by the previous field's paint cannot
            // cut off this caption.
            g.setClip(x + 8, y, Width - 16, h);
            paintCaption(g, nameChangePass[i], list[i]);
            list[i].paint(g);
        }

        base.paint(g);
    }

    private void layOut(int availableHeight)
    {
        // Assumes that all fields are as tall as the first. Three fields of height 50 give 3 * 90
        // + 52 = 322.
        h = list.Length * (list[0].height + FieldGap) + 52;
        x = (Canvas.w - Width) / 2;
        y = (availableHeight - Canvas.transTab - h - (hFillTab != 0 ? hFillTab : Canvas.hTab)) / 2;
        // The widest caption line sets one width for all fields. At 120 pixels each field is 380 -
        // 60 - 120 = 200 wide and starts at x + 160, 20 pixels after the longest caption ends.
        var captionWidth = nameChangePass.SelectMany(lines => lines).Max(Canvas.normalFont.getWidth);
        var top = y + 6;
        foreach (var field in list)
        {
            field.autoScaleScreen = true;
            field.width = Width - 60 - captionWidth;
            field.x = x + Width - 20 - field.width;
            field.y = top + FieldGap;
            top += field.height + FieldGap;
        }
    }

    private void dismiss()
    {
        // Runs while this form is still the current face. close then clears Canvas.currentFace, so
        // a face that the callback shows would not stay.
        iAcClose?.Invoke();
        close();
    }

    private void paintCaption(MyGraphics g, string[] caption, TField field)
    {
        // An empty or absent second line is not counted, so a single line is centred on the field.
        // With hNormal 30 and the field's middle at 100, one line starts at 85 and two start at
        // 70.
        var lines = caption.Length > 1 && caption[1].Length > 0 ? 2 : 1;
        var top = field.y + field.height / 2 - lines * hNormal / 2;
        for (var i = 0; i < lines; i++)
        {
            Canvas.normalFont.drawString(g, caption[i], x + 20, top + i * hNormal, FontX.LEFT);
        }
    }
}

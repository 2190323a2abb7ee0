/*
 * Asks for one line of text in a box near the bottom of the canvas. Both setInfo methods go
 * through open, which sizes the box to the prompt, empties the field, places everything with init,
 * becomes the current dialog and focuses the field. The answer leaves through center, fired by a
 * tap, by the Fire key or by the field itself.
 */
namespace Quvelo.Client.Ui.Dialogs;

/// <summary>The one prompt for a line of text, <see cref="Canvas.inputDlg"/>.</summary>
public sealed class InputDlg : Dialog
{
    public readonly TField tfInput;

    private string[] info = [];
    private Image? img;
    private int x, y, w, h;

    /// <summary>
    /// The lambda reads center when it runs, so it fires the command of the latest prompt. Unlike a
    /// tap, which goes through click, this does not close the dialog first.
    /// </summary>
    public InputDlg() => tfInput = new TField("", null, () => perform(center)) { autoScaleScreen = true };

    /// <summary>Shows the prompt. A <paramref name="type"/> of 2 masks the text; every type takes any text.</summary>
    public void setInfoIA(string info, IAction ok, int type, QvMain? screen)
    {
        open(info, type, screen);
        // Set after open, so init has not placed it: its position stays Unplaced and the command
        // bar places it.
        center = new Command(T.OK, ok);
    }

    /// <summary>As <see cref="setInfoIA"/>, but the action is given the text and OK stands on the dialog.</summary>
    public void setInfoIkb(string info, IKbAction action, int type, QvMain? screen)
    {
        // Set before open, because init inside open gives the button its position on the dialog.
        center = new Command(T.OK, action);
        open(info, type, screen);
    }

    /// <summary>Adds a picture between the prompt and the field.</summary>
    public void setImg(Image img)
    {
        this.img = img;
        // Must follow a setInfo call, since open drops the picture and computes h afresh.
        h += img.h;
        init(Canvas.hCan);
    }

    public string getText() => tfInput.text;

    public override void show() => Canvas.currentDialog = this;

    public override void init(int h)
    {
        y = h - this.h - 50;
        tfInput.x = Canvas.hw - tfInput.width / 2;
        tfInput.y = y + this.h - tfInput.height - hCmd / 2 - 10 - TField.hintRoom;
        center?.x = Canvas.w / 2;
        center?.y = y + this.h - PaintPopup.hButtonSmall / 2;
    }

    public override void keyPress(int keyCode)
    {
        tfInput.keyPressed(keyCode);
        if (keyCode == MyKeyMap.Fire)
        {
            perform(center);
        }
    }

    public override void commandTab(int index) => Canvas.currentMyScreen.commandTab(index);

    public override void updateKey()
    {
        tfInput.update();
        if (tfInput.isFocused())
        {
            right = null;
        }

        base.updateKey();
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintPopupBack(g, x, y, w, h, -1, false);
        // Centres the prompt lines between the box's top and the field, 8 pixels lower; a picture
        // then pushes them up by half its height.
        var top = y + (tfInput.y - y) / 2 + 8 - info.Length * hNormal / 2;
        if (img != null)
        {
            g.drawImage(img, x + w / 2, tfInput.y - img.h / 2 - 10, MyGraphics.CENTER);
            top -= img.h / 2;
        }

        for (var i = 0; i < info.Length; i++)
        {
            Canvas.normalFont.drawString(g, info[i], Canvas.hw, top + i * hNormal, FontX.CENTER);
        }

        tfInput.paint(g);
        base.paint(g);
    }

    private void open(string prompt, int type, QvMain? screen)
    {
        const int padding = 60;
        img = null;
        // On a canvas 800 wide the box is 400 to 760 wide: a prompt of 500 gives 560, and its
        // lines wrap at 520.
        w = Math.Clamp(Canvas.normalFont.getWidth(prompt) + padding, Canvas.w / 2, Canvas.w - 40);
        info = Canvas.normalFont.splitFontBStrInLine(prompt, w - padding + 20);
        h = tfInput.height + hCmd / 2 + info.Length * hNormal + 70 + TField.hintRoom;
        x = (Canvas.w - w) / 2;
        tfInput.width = w - 40;
        tfInput.parent = screen;
        tfInput.inputType = type == TField.INPUT_TYPE_PASSWORD ? type : TField.INPUT_TYPE_ANY;
        tfInput.setText("");
        init(Canvas.hCan);
        show();
        tfInput.setFocusWithKb(true);
    }
}

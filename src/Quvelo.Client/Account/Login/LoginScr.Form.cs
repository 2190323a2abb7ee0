/*
 * Shows and handles the form for a typed account. changeAcc opens it by clearing isNewGame, the
 * switch that update, key handling and painting go by; leaveForm sets it again and removes the
 * form's two commands.
 */
namespace Quvelo.Client.Account.Login;

// The form: account name, password and the remember box.
public sealed partial class LoginScr
{
    private const int ButtonInset = 30 * hd;
    private const int LabelGap = 5;

    private readonly TouchButton rememberBox = new();

    /// <summary>Where the labels begin.</summary>
    private int xLabel;

    public override void keyPress(int keyCode)
    {
        if (!isNewGame && TField.currentTField is { } field && field.parent == this)
        {
            field.keyPressed(keyCode);
        }
        base.keyPress(keyCode);
    }

    private void changeAcc()
    {
        isNewGame = false;
        var bottom = yLogin + hLogin;
        // Accepting rebuilds the chooser, so that its Continue row shows the typed name and is
        // highlighted; going back leaves captions and highlight as they were.
        center = new Command(
            T.selectt, () => showChooser(offersContinue: true, highlighted: 0),
            xLogin + wTab / 2 + ButtonInset, bottom - hCmd / 2);
        right = new Command(
            T.back, leaveForm, xLogin + wLogin - wTab / 2 - ButtonInset, bottom - PaintPopup.hButtonSmall / 2);

        var room = tfUser.x - xLogin;
        var width = Canvas.tempFont.getWidth($"{T.acc}:");
        // A label that fits is centred left of the field: room 60 and width 40 leave 10 on either
        // side. A wider one ends LabelGap before the field instead.
        xLabel = width <= room ? xLogin + (room - width) / 2 : tfUser.x - LabelGap - width;
    }

    private void leaveForm()
    {
        isNewGame = true;
        center = right = null;
    }

    private void updateKeyForm()
    {
        if (Canvas.isPointerClick)
        {
            ipKeyboard.close();
        }
        // The touch area covers the caption as well as the box, so tapping either toggles it.
        if (rememberBox.Update(xCheck - 10, yCheck, Canvas.tempFont.getWidth(T.rememPass) + 70, 35 * hd))
        {
            isCheckBox = !isCheckBox;
        }
    }

    private void paintForm(MyGraphics g)
    {
        paintPanel(g);
        paintField(g, T.acc, tfUser);
        Canvas.paint.paintCheckBox(g, xCheck, yCheck, 0, isCheckBox);
        paintField(g, T.pass, tfPass);
    }

    private void paintField(MyGraphics g, string label, TField field)
    {
        var font = Canvas.tempFont;
        font.drawString(g, label, xLabel, field.y + field.height / 2 - font.getHeight() / 2 - 2 * hd, FontX.LEFT);
        field.paint(g);
        Canvas.resetTrans(g);
    }
}

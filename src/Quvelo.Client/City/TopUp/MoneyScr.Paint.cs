/*
 * Draws the screen in two layouts, chosen by lxMainMenu.isLotrix: a full-screen list with a
 * command bar, or a popup frame over the screen behind. paint starts with paintMain for the
 * background, then draws the account tab or the rows, using the frame and scroller that initCanvas
 * has set up.
 */
namespace Quvelo.Client.City.TopUp;

// The rows and the account tab.
public sealed partial class MoneyScr
{
    private const int RowInset = 16;

    private readonly Image imgSell = Image.load("farm/coin");
    private readonly NumberText xuText = new(amount => $"{Canvas.getMoneys(amount)} {T.xu}");
    private readonly NumberText goldText = new(amount => $"{Canvas.getMoneys(amount)} {T.gold}");
    /// <summary>
    /// This formatter and the next ignore the number they are given and read the current text
    /// themselves.
    /// </summary>
    private readonly NumberText mainAccountText = new(_ => MapScr.strTkFarm());
    private readonly NumberText nameText = new(_ => T.nameStr + GameMidlet.quvelo.name);

    public override void paintMain(MyGraphics g)
    {
        if (lxMainMenu.isLotrix)
        {
            var money = GameMidlet.quvelo.money;
            Canvas.resetTransNotZoom(g);
            Canvas.paint.paintDefaultScrList(g, T.loadMoney, xuText.Of(money[0]), goldText.Of(money[2]));
        }
        else
        {
            backScr?.paintMain(g);
        }
    }

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        // While an input form such as the card form is up, only the background is drawn beneath
        // it.
        if (Canvas.currentFace is InputFace)
        {
            return;
        }

        if (!lxMainMenu.isLotrix)
        {
            PaintPopup.gI().paint(g);
        }

        if (focusTap == AccountTab)
        {
            paintAccount(g);
        }
        else
        {
            paintRows(g);
        }

        Canvas.resetTransNotZoom(g);
        if (lxMainMenu.isLotrix)
        {
            Canvas.paint.paintTabSoft(g);
            Canvas.paint.paintCmdBar(g, left, center, right);
        }
    }

    private void paintAccount(MyGraphics g)
    {
        var player = GameMidlet.quvelo;
        // With h = 480 a step is 80 and the plate is 232 high. Starting 12 above top, it ends at
        // top + 220, the same height that PaintStreet is given below.
        var (top, step) = (y + PaintPopup.hTab + h / 12, h / 6);
        Plate.City.Paint(g, x + RowInset, top - 12, w - 2 * RowInset, 3 * step - 8);
        PanelScenery.PaintStreet(g, x + w / 2, y + h, top + 3 * step - 20);
        Canvas.normalFont.drawString(g, nameText.Of(player.IDDB), Canvas.hw, top, FontX.CENTER);
        Canvas.paint.paintMoney(g, x + w / 4 + 10, top + step);
        // A farm balance of -1 leaves this line out.
        if (player.money[FarmScr.FarmAccount] != -1)
        {
            var line = mainAccountText.Of(player.getMoney());
            Canvas.normalFont.drawString(g, line, Canvas.hw, top + 2 * step, FontX.CENTER);
        }

        player.paintIcon(g, x + 64, top + step + 36, false);
    }

    private void paintRows(MyGraphics g)
    {
        var list = Canvas.cameraList;
        var font = lxMainMenu.isLotrix ? Canvas.normalWhiteFont : Canvas.normalFont;
        var listTop = list.y - Canvas.transTab;
        if (!lxMainMenu.isLotrix)
        {
            PanelScenery.PaintStreet(g, x + w / 2, y + h, listTop + rowCount * hText);
        }

        g.setClip(x + RowInset, listTop, w - 2 * RowInset, list.disY);
        for (var row = 0; row < rowCount; row++)
        {
            // With hText = 60 and a scroll of 50, row 2 starts 70 below listTop. Its plate is 52
            // high, 4 in from either edge, which leaves 8 between neighbours; the clip cuts off
            // rows scrolled partly out.
            var top = listTop + row * hText - (int)CameraList.cmy;
            var middle = top + hText / 2;
            Plate.Current.Paint(g, x + RowInset, top + 4, w - 2 * RowInset, hText - 8, row == selected && !isHide);

            // The swing from update moves icon and caption together, and only in the transfer
            // list.
            var shift = isTransfer && row == selected ? xTrans : 0;
            g.drawImage(imgSell, x + 48 + shift, middle, MyGraphics.CENTER);
            font.drawString(g, captionOf(row), x + 86 + shift, middle - font.getHeight() / 2, FontX.LEFT);
        }
    }
}

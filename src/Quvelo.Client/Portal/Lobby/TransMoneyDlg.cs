/*
 * Offers nine amounts in a grid of three by three and sends the chosen one to the server after a
 * confirmation. show lays out the grid and makes this the current dialog; arrows and taps move
 * focus, which indexes money and captions alike. The select command asks the player, and transXeng
 * then sends the amount under focus.
 */
namespace Quvelo.Client.Portal.Lobby;

/// <summary>Changes one of nine amounts of money into chips ("xèng").</summary>
public sealed class TransMoneyDlg : Dialog
{
    private const int ActionSelect = 0;
    private const int ActionClose = 1;
    private const int Columns = 3;

    public static TransMoneyDlg? me;

    /// <summary>
    /// Cells are filled row by row in this order. The count must stay Columns * Columns, since
    /// focus ranges over 0 to 8.
    /// </summary>
    private static readonly int[] money =
        [100, 1_000, 10_000, 50_000, 100_000, 500_000, 1_000_000, 5_000_000, 10_000_000];

    private static readonly string[] captions = [.. money.Select(amount => $"{amount}")];

    private FrameImage? imgButton;
    /// <summary>
    /// Lives on in the single instance, so the last choice is still marked when the dialog opens
    /// again.
    /// </summary>
    private int focus;
    private int x;
    private int y;
    private int w;
    private int h;

    private int wItem => w / Columns;

    private int hItem => h / Columns;

    public static TransMoneyDlg gI() => me ??= new TransMoneyDlg();

    public override void show()
    {
        init();
        center = new Command(T.selectt, ActionSelect, this);
        right = new Command(T.close, ActionClose, this);
        Canvas.currentDialog = this;
    }

    public override void commandActionPointer(int index, int subIndex)
    {
        if (index == ActionSelect)
        {
            Canvas.startOKDlg(T.doYouWantTransMoney, transXeng);
        }
        else if (index == ActionClose)
        {
            Canvas.currentDialog = null;
        }
    }

    public override void updateKey()
    {
        Canvas.paint.updateKeyLx(left, center, right);
        moveFocus();
        // The area is built from whole cells, not from w and h, whose division remainder would
        // give a fourth column or row. A tap 170 right and 55 down, with cells of 80 by 50, gives
        // 2 + 3 * 1 = 5, the amount 500,000.
        if (Canvas.isPointerClick && Canvas.isPoint(x, y, wItem * Columns - 1, hItem * Columns - 1))
        {
            focus = (Canvas.px - x) / wItem + Columns * ((Canvas.py - y) / hItem);
            Canvas.isPointerClick = false;
        }
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        lxMainMenu.gI().paintMain(g);
        Canvas.paint.paintTransMoney(g, x, y, w, h);
        for (var i = 0; i < money.Length; i++)
        {
            var cellX = x + wItem * (i % Columns) + wItem / 2;
            var cellY = y + hItem * (i / Columns) + hItem / 2;
            imgButton?.drawFrame(i == focus ? 1 : 0, cellX, cellY, 0, MyGraphics.CENTER, g);
            Canvas.smallFontYellow.drawString(g, captions[i], cellX, cellY - hSmall / 2, FontX.CENTER);
        }

        LxScreen.paintBar(g, left, center, right, null);
    }

    private void init()
    {
        // The picture doubles as the mark that the layout is done, so later calls keep the first
        // position and size.
        if (imgButton != null)
        {
            return;
        }

        imgButton = new FrameImage(lxMainMenu.loadPicture("button"), 65 * hd, 37);
        w = Columns * imgButton.frameWidth + 30 * hd;
        h = Columns * imgButton.frameHeight + 60 * hd;
        x = (Canvas.w - w) / 2;
        y = (Canvas.h - h) / 2;
    }

    private void moveFocus()
    {
        var (row, column) = Math.DivRem(focus, Columns);
        if (Canvas.isKeyPressed(Canvas.KeyUp))
        {
            row--;
        }
        else if (Canvas.isKeyPressed(Canvas.KeyLeft))
        {
            column--;
        }
        else if (Canvas.isKeyPressed(Canvas.KeyRight))
        {
            column++;
        }
        else if (Canvas.isKeyPressed(Canvas.KeyDown))
        {
            row++;
        }

        // Clamping row and column apart stops the focus at the edges instead of wrapping: Right on
        // cell 5 (row 1, column 2) stays at 5, not 6.
        focus = Math.Clamp(row, 0, Columns - 1) * Columns + Math.Clamp(column, 0, Columns - 1);
    }

    private void transXeng()
    {
        GlobalService.gI().transXeng(money[focus]);
        Canvas.startWaitDlg();
    }
}

namespace Quvelo.Client.Ui.Dialogs;

/// <summary>
/// The one message dialog, <see cref="Canvas.msgdlg"/>: every OK box, question and please-wait box is this instance
/// filled anew. Inside the card portal it takes the portal's look and uses its bottom bar.
/// </summary>
public sealed class MsgDlg : Dialog
{
    private const int ExitGameIndex = -2;
    private const int PatienceSeconds = 30;
    private const int HiddenTenths = 4;

    /// <summary>Pixels between a box and the band that it leaves visible, or the canvas's edge.</summary>
    private const int ClearingGap = 10;
    private const int SpinnerSteps = 16;
    private const int PortalBottomMargin = 82;

    /// <summary>Half the width, and the height, of the area over a lone button that also presses it.</summary>
    public static int hCell;

    /// <summary>The frames of the wait spinner.</summary>
    public static FrameImage imgLoad = null!;

    /// <summary>The dialog's background in the portal.</summary>
    public static Image? imgLoadLx;

    /// <summary>Dim the screen behind the dialog. Every layout sets it again.</summary>
    public static bool isBack = true;

    public bool isWaiting;

    /// <summary>The box stands for a wait that the player may stop watching, though it is no waiting box.</summary>
    public bool isCancellableWait;

    private string str = "";
    private string[] info = [];
    private int x, y, w, h, num;

    /// <summary>The band of the canvas that the box must leave visible, if any.</summary>
    private IReadOnlyList<Box>? keepClearOf;

    /// <summary>The second in which the wait began.</summary>
    private long timeEnd;

    /// <summary>When the last dialog without buttons opened, in tenths of a second.</summary>
    private long timeOpen;

    private bool hasButton => left != null || center != null || right != null;

    /// <summary>Where the text and the buttons are centred: the canvas's middle, unless the box stands aside.</summary>
    private int middle => x + w / 2;

    private int paddingHeight => hCmd / 2 + 70;

    public void setInfoC(string info, Command? cente) =>
        open(info, Math.Min(Canvas.w - 200, cente == null ? 500 : 600), null, cente, null);

    public void setInfoLR(string info, Command? lef, Command? righ) =>
        open(info, Math.Min(Canvas.w - 200, 600), lef, null, righ);

    /// <summary>
    /// A question about things on the canvas (their boxes, in pixels): its box stands in the middle, or against an
    /// edge or a corner, at its width or as narrow as its buttons allow, wherever it covers the fewest of them.
    /// </summary>
    public void setInfoLR(string info, Command? lef, Command? righ, IReadOnlyList<Box> clearOf)
    {
        open(info, Math.Min(Canvas.w - 200, 600), lef, null, righ);
        keepClearOf = clearOf;
        init();
    }

    public void setInfoLCR(string info, Command? lef, Command? cente, Command? righ) =>
        open(info, Math.Min(Canvas.w - 120, 700), lef, cente, righ);

    public void setIsWaiting(bool isa)
    {
        isWaiting = isa;
        timeEnd = Canvas.getSecond();
    }

    /// <summary>Nothing to do: the dialog makes itself current when it is filled.</summary>
    public override void show()
    {
    }

    /// <summary>Lays the box and its buttons out.</summary>
    public void init()
    {
        if (Canvas.currentDialog == null && !hasButton)
        {
            timeOpen = Canvas.getTick() / 100;
        }

        if (lxMainMenu.isLotrix && Canvas.load == Canvas.LoadWaiting)
        {
            Canvas.load = Canvas.LoadNone;
        }

        isBack = true;
        if (str == T.pleaseWait)
        {
            w = Canvas.hw;
        }

        wrapText();
        h = info.Length * Canvas.tempFont.getHeight() + paddingHeight;
        x = Canvas.hw - w / 2;
        y = lxMainMenu.isLotrix ? Canvas.hCan - PortalBottomMargin - h : Canvas.hCan / 2 - h / 2;
        if (keepClearOf is { Count: > 0 } things)
        {
            standClearOf(things);
        }

        placeButtons();
    }

    /// <summary>
    /// Tries the box in the middle and against each edge and corner, first at its width and then narrower, and keeps
    /// the first place that covers the fewest of the things; the buttons, which hang below the box, count too.
    /// </summary>
    private void standClearOf(IReadOnlyList<Box> things)
    {
        // Two buttons stand a spread apart either side of the middle.
        var narrow = Math.Min(w, 2 * (MyScreen.wTab / 2 + 20) + MyScreen.wTab + 4 * ClearingGap);
        var best = (covered: int.MaxValue, x, y, w, info, h);
        foreach (var width in (int[])[w, narrow])
        {
            w = width;
            wrapText();
            h = info.Length * Canvas.tempFont.getHeight() + paddingHeight;
            var extent = h + hCmd;
            foreach (var top in (int[])[Canvas.hCan / 2 - h / 2, ClearingGap, Canvas.hCan - ClearingGap - extent])
            {
                foreach (var left in (int[])[Canvas.hw - w / 2, ClearingGap, Canvas.w - ClearingGap - w])
                {
                    var box = new Box(left, top, w, extent);
                    var covered = things.Count(thing => !thing.Intersect(box).IsEmpty);
                    if (covered < best.covered)
                    {
                        best = (covered, left, top, w, info, h);
                    }
                }
            }
        }

        (_, x, y, w, info, h) = best;
    }

    public override void commandTab(int index)
    {
        switch ((sbyte)index)
        {
            case Command.CloseIndex:
                isWaiting = false;
                Canvas.currentDialog = null;
                break;
            case ExitGameIndex:
                MapScr.gI().doExitGame();
                break;
            default:
                Canvas.currentMyScreen.commandTab(index);
                break;
        }
    }

    public override void updateKey()
    {
        if (lxMainMenu.isLotrix)
        {
            Canvas.paint.updateKeyLx(left, center, right);
        }
        else
        {
            base.updateKey();
        }

        if (isWaiting)
        {
            updateWait();
        }
        else if (isPressedOverLoneButton())
        {
            Canvas.endDlg();
            perform(center);
            Canvas.isPointerClick = false;
            Canvas.isPointerRelease = false;
            Canvas.paint.clickSound();
        }

        base.updateKey();
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);

        // A request that is answered at once should not make the screen flash.
        if (isWaiting && Canvas.getTick() / 100 - timeOpen < HiddenTenths)
        {
            return;
        }

        if (lxMainMenu.isLotrix)
        {
            paintInPortal(g);
        }
        else
        {
            paintInCity(g);
        }
    }

    private void open(string text, int width, Command? lef, Command? cente, Command? righ)
    {
        Canvas.currentDialog = null;
        isWaiting = isCancellableWait = false;
        keepClearOf = null;
        w = width;
        str = text;
        left = lef;
        center = cente;
        right = righ;
        init();
        Canvas.currentDialog = this;
    }

    /// <summary>A text too tall for the canvas gets a wider box, and is cut short if even that is not enough.</summary>
    private void wrapText()
    {
        var font = Canvas.tempFont;
        var maxLines = (Canvas.hCan - PortalBottomMargin - paddingHeight) / font.getHeight();
        info = font.splitFontBStrInLine(str, w - w / 3);
        if (info.Length > maxLines)
        {
            w = Canvas.w - 40;
            info = font.splitFontBStrInLine(str, w - 160);
        }

        if (info.Length > maxLines)
        {
            info = info[..maxLines];
            info[^1] += "...";
        }
    }

    private void placeButtons()
    {
        if (lxMainMenu.isLotrix)
        {
            left?.x = Command.Unplaced;
            center?.x = Command.Unplaced;
            right?.x = Command.Unplaced;
        }
        else if (left != null && right != null)
        {
            var spread = center == null ? MyScreen.wTab / 2 + 20 : MyScreen.wTab + 20;
            placeButton(left, -spread);
            placeButton(center, 0);
            placeButton(right, spread);
        }
        else if (left == null && right == null)
        {
            placeButton(center, 0);
        }
    }

    private void placeButton(Command? button, int offset)
    {
        button?.x = middle + offset;
        button?.y = y + h - hCmd / 2;
    }

    private void updateWait()
    {
        num = (num + 1) % SpinnerSteps;
        if (Canvas.getSecond() - timeEnd > PatienceSeconds)
        {
            Canvas.startOKDlg(T.doYouWantExit2, GlobalLogicHandler.returnToLogin);
        }
    }

    // A question has to be answered with one of its buttons, so there the area is not live.
    private bool isPressedOverLoneButton() =>
        Canvas.isPointerClick && left == null && right == null
        && Canvas.isPointer(middle - hCell, y + h - 25 - hCell, 2 * hCell, hCell);

    private void paintInCity(MyGraphics g)
    {
        if (isBack)
        {
            Canvas.paint.paintTransBack(g);
        }

        Canvas.paint.paintPopupBack(g, x, y, w, h, -1, false);
        var room = h - 8 - (hasButton ? hCmd / 2 : 0);
        paintText(g, Canvas.tempFont, y + 1 + room / 2 - Canvas.tempFont.getHeight() * info.Length / 2);
        base.paint(g);
    }

    private void paintInPortal(MyGraphics g)
    {
        g.drawImageScale(imgLoadLx, x, y, w, h);
        paintText(g, Canvas.menuFont, y + h / 2 - Canvas.menuFont.getHeight() * info.Length / 2);
        Canvas.paint.paintTabSoft(g);
        Canvas.paint.paintCmdBar(g, left, center, right);
    }

    private void paintText(MyGraphics g, FontX font, int top)
    {
        if (isWaiting)
        {
            var textLeft = middle - Canvas.tempFont.getWidth(info[0]) / 2;
            imgLoad.drawFrame(num / 2, Math.Max(textLeft - 60, x + 40), y + h / 2, 0, MyGraphics.CENTER, g);
        }

        for (var i = 0; i < info.Length; i++)
        {
            font.drawString(g, info[i], middle, top + i * Canvas.tempFont.getHeight(), FontX.CENTER);
        }
    }
}

namespace Quvelo.Client.Ui.Scrolling;

/// <summary>
/// Turns touches on a grid of equal cells into a scroll offset, a selection and a choice. The one scroller,
/// <see cref="Canvas.cameraList"/>, is lent to whichever screen shows a list, and reports to the current screen's
/// <see cref="MyScreen.setSelected"/> and <see cref="MyScreen.setHidePointer"/>.
/// </summary>
public sealed class CameraList
{
    private const int LastSelectingTick = 19;
    private const int PageSwipe = 40;

    private static readonly GridAxis horizontal = new();
    private static readonly GridAxis vertical = new();

    /// <summary>The visible area.</summary>
    public int x, y, disX, disY;

    /// <summary>The selected cell, counted along the rows.</summary>
    public int selected;

    public bool isShow;

    /// <summary>Page mode ("qua trang"): a sideways swipe snaps to whole visible widths.</summary>
    public bool isQuaTrang;

    private int w, wOne, hOne, sizeW, sizeH;
    private long count, timeDelay;
    private int timeOpen, pxLast, pyLast;

    /// <summary>A press that began on the list is being followed.</summary>
    private bool transY;

    /// <summary>That press began while the list was gliding.</summary>
    private bool isG;

    public static float cmx { get => horizontal.Offset; set => horizontal.Offset = value; }

    public static float cmtoX { get => horizontal.Target; set => horizontal.Target = value; }

    public static float cmy { get => vertical.Offset; set => vertical.Offset = value; }

    public static float cmtoY { get => vertical.Target; set => vertical.Target = value; }

    public int cmxLim { get => horizontal.Limit; set => horizontal.Limit = value; }

    public int cmyLim { get => vertical.Limit; set => vertical.Limit = value; }

    private static bool isCovered => Canvas.menuMain != null || Canvas.currentDialog != null;

    private static bool hasStrayed =>
        Math.Abs(Canvas.dx()) >= KineticList.TapSlop || Math.Abs(Canvas.dy()) >= KineticList.TapSlop;

    private static MyScreen screen => Canvas.currentMyScreen;

    /// <summary>Installs a list: its place, cell size, content size and visible size.</summary>
    public void setInfo(int x, int y, int wOne, int hOne, int w, int h, int limX, int limY, int size)
    {
        this.x = x;
        this.y = y + Canvas.transTab;
        this.w = w;
        this.wOne = wOne;
        this.hOne = hOne;
        sizeW = wOne == 0 ? 0 : w / wOne;
        sizeH = hOne == 0 ? 0 : h / hOne;
        disX = limX;
        disY = limY;
        horizontal.Reset(w, limX);
        vertical.Reset(h, limY);
        selected = 0;
        count = 0;
        timeOpen = 0;
        transY = false;
        isQuaTrang = false;
        isShow = true;
    }

    public void setSelect(int se)
    {
        selected = se;
        setCam();
    }

    /// <summary>Scrolls the selected cell into view, unless a finger is down.</summary>
    public void setCam()
    {
        if (Canvas.isPointerDown || sizeW == 0)
        {
            return;
        }

        var (row, column) = Math.DivRem(selected, sizeW);
        vertical.CentreOn(row, hOne, disY, atOnce: row == 0 || row >= sizeH);
        horizontal.CentreOn(column, wOne, disX, atOnce: column == 0);
    }

    public void close()
    {
        isShow = false;
        timeOpen = 0;
    }

    public void moveCamera()
    {
        if (!isCovered)
        {
            vertical.Move();
            horizontal.Move();
        }
    }

    public void updateKey()
    {
        count++;
        if (isCovered)
        {
            return;
        }

        if (timeOpen > 0)
        {
            // In the item grid a tap only selects: its buttons do the choosing.
            if (--timeOpen == 0 && screen != PopupShop.me)
            {
                screen.setSelected(selected, true);
            }

            return;
        }

        if (Canvas.isPointerClick && Canvas.isPointer(x, y, w, disY))
        {
            press();
        }

        if (transY && Canvas.isPointerDown)
        {
            hold(count - timeDelay);
        }

        if (transY && Canvas.isPointerRelease)
        {
            release(count - timeDelay);
        }
    }

    private void press()
    {
        Canvas.isPointerClick = false;
        pxLast = Canvas.pxLast;
        pyLast = Canvas.pyLast;
        timeDelay = count;
        transY = true;
        isG = vertical.Velocity != 0 || horizontal.Velocity != 0;
        vertical.Grab();
        horizontal.Grab();
    }

    private void hold(long ticks)
    {
        if (count % 2 == 0)
        {
            vertical.Sample(Canvas.py, count);
            horizontal.Sample(Canvas.px, count);
        }

        vertical.Drag(pyLast - Canvas.py);
        horizontal.Drag(pxLast - Canvas.px);
        pxLast = Canvas.px;
        pyLast = Canvas.py;
        if (ticks <= LastSelectingTick)
        {
            selected = cellUnderFinger();
            screen.setSelected(selected, false);
        }

        if (hasStrayed)
        {
            screen.setHidePointer(true);
        }
        else if (ticks is >= KineticList.QuickTapTicks and <= KineticList.LastHighlightTick && !isG)
        {
            screen.setHidePointer(false);
        }
    }

    private int cellUnderFinger()
    {
        if (sizeW == 0 || sizeH == 0)
        {
            return 0;
        }

        var column = (int)((cmx + Canvas.px - x) / wOne);
        var row = ((int)cmy + Canvas.py - y) / hOne;
        return Math.Clamp(column + sizeW * row, 0, sizeW * sizeH - 1);
    }

    private void release(long ticks)
    {
        transY = false;
        vertical.Fling(Canvas.py, count);
        horizontal.Fling(Canvas.px, count);
        if (isQuaTrang)
        {
            snapToPage(Canvas.dx());
        }

        if (!hasStrayed)
        {
            tap(ticks);
        }
    }

    /// <summary>A swipe of more than a third of the page turns it; a shorter one goes back.</summary>
    private void snapToPage(int swipe)
    {
        if (Math.Abs(swipe) <= PageSwipe)
        {
            return;
        }

        var leftPage = (int)(cmx / disX);
        var turns = Math.Abs(swipe) > disX / 3;
        var endsOnRightPage = swipe > 0 ? turns : !turns;
        cmtoX = Math.Min((endsOnRightPage ? leftPage + 1 : leftPage) * disX, cmxLim);
        horizontal.Velocity = 0;
    }

    private void tap(long ticks)
    {
        var owner = screen;
        if (ticks <= KineticList.QuickTapTicks)
        {
            timeOpen = KineticList.ChoiceDelay;
            owner.setHidePointer(false);
        }
        else
        {
            owner.setSelected(selected, true);
            if (owner != PopupShop.me)
            {
                owner.setHidePointer(true);
            }
        }

        Canvas.paint.clickSound();
    }
}

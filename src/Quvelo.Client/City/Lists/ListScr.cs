namespace Quvelo.Client.City.Lists;

/// <summary>
/// Shows whatever list the server sends, with the server's own menu of commands on a row. The friend list is one of
/// them, and also serves to pick the friend whose farm or house is to be visited.
/// </summary>
public sealed partial class ListScr : MyScreen
{
    private const int RowHeight = 120;

    /// <summary>The frame's edge under the title, which the rows are drawn below.</summary>
    private const int FrameEdge = 8;

    /// <summary>How far a row's plate stands in from the row's top and bottom.</summary>
    private const int PlateInset = 3;

    /// <summary>The row height: near <see cref="RowHeight"/>, and such that the view holds whole rows.</summary>
    private static int wSmall = RowHeight;

    /// <summary>The marquee starts below zero, which is a pause before the line moves.</summary>
    private const int MarqueeRest = -20;

    public static ListScr? instance;

    /// <summary>The skin's close buttons for small and for full-canvas frames, released and pressed.</summary>
    public static Image[] imgCloseTab = [], imgCloseTabFull = [];

    /// <summary>The characters on show; none while the list is closed or is one of texts.</summary>
    public static MyVector<Quvelo>? tempList;

    /// <summary>The screen that goes on living behind the list.</summary>
    public MyScreen? backMyScreen;

    private readonly TouchButton closeButton = new();
    private MyVector<StringObj>? textRows;
    private string? name;

    /// <summary>How far the selected row's second line has moved left.</summary>
    private int xCus = MarqueeRest;

    private int rowCount => tempList?.size() ?? textRows?.size() ?? 0;

    private bool hasSelectedRow => selected < rowCount;

    protected override MyScreen? underneath => backMyScreen;

    public static ListScr gI() => instance ??= new ListScr();

    public override void switchToMe()
    {
        backMyScreen = backgroundOver(Canvas.currentMyScreen);
        selected = 0;
        xCus = MarqueeRest;
        isHide = true;
        isJoinH = false;
        right = lxMainMenu.isLotrix ? new Command(T.close, closeTabAll) : null;
        reSize();
        base.switchToMe();
    }

    public override void closeTabAll()
    {
        cmdSelected = left = right = null;
        (tempList, textRows) = (null, null);
        isAction = false;
        Canvas.cameraList.close();
        MyScreen next = lxMainMenu.isLotrix ? lxMainMenu.gI() : MapScr.gI();
        next.switchToMe();
    }

    public void reSize()
    {
        if (name is null)
        {
            return;
        }

        var frame = PaintPopup.gI();
        frame.setInfo(name, Canvas.w, Canvas.hCan, 1, -1, null, null);
        frame.y = 0;
        frame.isFull = true;
        init();
    }

    public override void initTabTrans()
    {
        if (!lxMainMenu.isLotrix)
        {
            reSize();
        }
    }

    public override void update()
    {
        PaintPopup.gI().update();
        backMyScreen?.update();
        updateMarquee();
    }

    // The city draws no soft keys over a list, so none are served: a tap on a row does their work.
    public override void updateKey()
    {
        if (lxMainMenu.isLotrix)
        {
            Canvas.paint.updateKeyLx(left, center, right);
        }
        else if (closeButton.Update(Canvas.w - 90, 30, 80, 80))
        {
            closeTabAll();
        }
    }

    public override void setSelected(int se, bool iss)
    {
        if (iss && se == selected)
        {
            (left ?? cmdSelected)?.perform();
        }

        xCus = MarqueeRest;
        if (se >= 0 && se < rowCount)
        {
            selected = se;
        }
    }

    public override void doMenuTab() => left?.perform();

    private void init()
    {
        var (x, y, height) = lxMainMenu.isLotrix
            ? (0, 100, Canvas.h - 104)
            : (8, PaintPopup.hTab + FrameEdge - PlateInset, Canvas.hCan - PaintPopup.hTab - FrameEdge);
        var width = Canvas.w - 2 * x;
        wSmall = height / Math.Max(1, (int)Math.Round(height / (double)RowHeight));
        Canvas.cameraList.setInfo(x, y, width, wSmall, width, rowCount * wSmall, width, height, rowCount);
    }

    private void updateMarquee()
    {
        if (isHide || !hasSelectedRow)
        {
            return;
        }

        var line = tempList?[selected].text2 ?? textRows?[selected].str2 ?? "";
        var hidden = Canvas.fontChatB.getWidth(line) - (Canvas.w - TextX - 2 * IconStep);
        xCus = hidden > 0 && xCus < hidden ? xCus + 2 : MarqueeRest;
    }
}

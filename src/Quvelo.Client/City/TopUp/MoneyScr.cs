namespace Quvelo.Client.City.TopUp;

/// <summary>
/// The counter's screen: the ways of topping up that the server offers or, on the farm road, transfers between the
/// main account and the farm's. Its second tab shows the player's money.
/// </summary>
public sealed partial class MoneyScr : MyScreen
{
    private const int ListTab = 0;
    private const int AccountTab = 1;
    private const int MostRows = 8;

    public static MoneyScr? instance;

    /// <summary>The screen that goes on living underneath, and is returned to.</summary>
    public MyScreen? backScr;

    /// <summary>The options that this client can run, in the server's order.</summary>
    private MoneyInfo[] avs = [];

    private bool isTransfer;
    private int focusTap;
    private int x, y, w, h;

    /// <summary>The offset and direction of the selected row's text, which swings when it is too wide.</summary>
    private int xTrans, dir = -1;

    private int rowCount => isTransfer ? T.strTransMoney.Length : avs.Length;

    private string[] tabNames => [T.strName[isTransfer ? 1 : 0], T.strName[2]];

    protected override MyScreen? underneath => backScr;

    public static MoneyScr gI() => instance ??= new MoneyScr();

    public void setQuveloList(MyVector<MoneyInfo> options)
    {
        avs = Array.FindAll(options.toArray(), option => option.kind != TopUpKind.Unknown);
        xTrans = 0;
    }

    public void switchToMe(MyScreen back)
    {
        backScr = backgroundOver(back);
        focusTap = ListTab;
        selected = 0;
        isHide = true;
        right = lxMainMenu.isLotrix ? new Command(T.close, closeTabAll) : null;
        init();
        base.switchToMe();
    }

    /// <summary>Comes back from a screen that stood over this one, and lays the shared frame out for itself again.</summary>
    public override void switchToMe()
    {
        initCanvas();
        base.switchToMe();
    }

    public void init()
    {
        isTransfer = LoadMap.TYPEMAP == LoadMap.T_FARMWAY;
        if (isTransfer)
        {
            // A transfer of nothing is how the balances are asked for.
            transfer(0, ToMain);
        }

        initCanvas();
    }

    /// <summary>Lays out the frame and the list.</summary>
    public void initCanvas()
    {
        initPos();
        var frame = PaintPopup.gI();
        frame.setInfo(tabNames[ListTab], w, h, 2, 0, tabNames, null);

        // The frame shortens a caption by its letters, though these fit their tabs.
        frame.setWholeCaptions(tabNames);
        frame.setNameAndFocus(tabNames[focusTap], focusTap);
        y = lxMainMenu.isLotrix ? ITEM_HEIGHT + 40 : frame.y;
        setCamera();
    }

    /// <summary>Sets up the list's scroller.</summary>
    private void setCamera()
    {
        var (top, height) = lxMainMenu.isLotrix
            ? (y, Canvas.h - y)
            : (y + PaintPopup.hTab + hDuBox, h - PaintPopup.hTab - 3 * hDuBox);
        Canvas.cameraList.setInfo(x, top, w, hText, w, rowCount * hText, w, height, rowCount);
    }

    public override void closeTabAll()
    {
        Canvas.cameraList.close();
        backScr?.switchToMe();
    }

    public override void update()
    {
        PaintPopup.gI().update();
        backScr?.update();
        var width = selected < rowCount ? Canvas.normalFont.getWidth(captionOf(selected)) : 0;
        xTrans = width > w - 20 ? xTrans + dir : 0;
        dir = xTrans > 0 ? -1 : xTrans <= w - width - 30 ? 1 : dir;
    }

    public override void updateKey()
    {
        if (lxMainMenu.isLotrix)
        {
            Canvas.paint.updateKeyLx(left, center, right);
        }
        else if (PaintPopup.gI().setupdateTab() is not 0 and var step)
        {
            focusTap += step;
            PaintPopup.gI().setName(tabNames[focusTap]);
        }
    }

    public override void setSelected(int se, bool iss)
    {
        if (iss && se == selected && focusTap == ListTab)
        {
            doCenter();
        }

        selected = se;
    }

    private void initPos()
    {
        var fits = (MostRows + 1) * hText <= Canvas.h;
        (w, h) = lxMainMenu.isLotrix
            ? (Canvas.w + 8, Canvas.h + 2 * hDuBox - ITEM_HEIGHT - 25)
            : (LoginScr.gI().wLogin, fits ? MostRows * hText : Canvas.h - hText);
        x = Canvas.hw - w / 2;
    }

    private string captionOf(int row) => isTransfer ? T.strTransMoney[row] : avs[row].info;
}

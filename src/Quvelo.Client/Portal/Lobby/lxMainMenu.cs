namespace Quvelo.Client.Portal.Lobby;

/// <summary>The portal's main menu: five games and the money-to-chips dialog.</summary>
public sealed partial class lxMainMenu : LxScreen
{
    private const int ActionOpen = 0;
    private const int ActionLeave = 1;
    private const int ActionTop = 2;

    private const int EntryCount = 6;
    private const int ChipsEntry = 5;
    private const int numW = 4;
    private const int TopListId = 1;
    private const int PortalWithoutTitle = 2;

    public static lxMainMenu? me;

    /// <summary>Whether the client is inside the portal.</summary>
    public static bool isLotrix;

    /// <summary>1 once the player has asked to go back from the portal to the city.</summary>
    public static int iChangeGame;

    private readonly Command cmdSellect = new(T.selectt, ActionOpen);
    private int index;

    // The centre of the first icon, and the distance from one icon to the next.
    private int x;
    private int y;
    private int wBai;
    private int hBai;

    private lxMainMenu()
    {
        right = new Command("Top", ActionTop);
        addCmd(ActionLeave, IconBack);
    }

    public static lxMainMenu gI() => me ??= new lxMainMenu();

    public override void switchToMe()
    {
        colorBar = colorMiniMap;
        Canvas.menuMain = null;
        Canvas.endDlg();

        // The server can ask for the menu in the same tick as for the way in, before the splash has loaded anything.
        Canvas.paint.initLotrix();
        base.switchToMe();
        initSize();
        layOut();
        if (Canvas.load == Canvas.LoadWaiting)
        {
            Canvas.load = Canvas.LoadOpening;
        }

        isLotrix = true;
        isHide = true;

        // A tap that the server interrupted must not open its entry on the next visit.
        (timeOpen, transX) = (0, false);
        ChatTextField.gI().init(Canvas.hCan);
    }

    public override void close() => commandTab(ActionLeave);

    public override void commandTab(int index)
    {
        switch (index)
        {
            case ActionOpen:
                openEntry();
                break;
            case ActionLeave:
                leavePortal();
                break;
            case ActionTop:
                GlobalService.gI().doCommunicate(TopListId);
                Canvas.startWaitDlg();
                break;
        }
    }

    public void click()
    {
        isHide = true;
        cmdSellect.perform();
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        paintMain(g);
        base.paint(g);
    }

    public override void paintMain(MyGraphics g)
    {
        Canvas.paint.paintDefaultBg(g);
        if (imgBaiLon == null || Canvas.load != Canvas.LoadNone)
        {
            return;
        }

        // The chips dialog shows the menu behind itself even when the menu has never been opened.
        layOut();
        if (Canvas.iOpenLotrix != PortalWithoutTitle)
        {
            paintTitle(g, T.listNameGame, Canvas.w / 2, (y - hBai / 2) / 2);
        }

        for (var i = 0; i < EntryCount; i++)
        {
            var frame = i == index && !isHide ? 1 : 0;
            imgBaiLon[i].drawFrame(frame, iconX(i) - slide.Position, iconY(i), 0, Centred, g);
        }
    }

    private static void leavePortal()
    {
        iChangeGame = 1;
        Canvas.cameraList.close();
        GlobalService.gI().joinQuvelo();
        Canvas.startWaitDlg();
    }

    private void openEntry()
    {
        if (index == ChipsEntry)
        {
            TransMoneyDlg.gI().show();
            return;
        }

        GlobalService.gI().getHandler(AreaHandler.Casino);
        MapScr.typeCasino = index;
        Canvas.load = Canvas.LoadWaiting;
    }

    private void layOut()
    {
        wBai = Math.Min(Canvas.w / numW, 100 * hd);
        hBai = (IconHeight + 5) * hd;
        x = (Canvas.w - numW * wBai) / 2 + wBai / 2;
        y = Canvas.h + hBai / 2 - 2 * hBai;
    }

    private int iconX(int entry) => x + wBai * (entry % numW);

    private int iconY(int entry) => y + hBai * (entry / numW);
}

namespace Quvelo.Client.Minigames.Fishing;

/// <summary>Sitting at the water: the map, with the fishing commands and the arrow pad.</summary>
public sealed partial class FishingScr : MyScreen
{
    private const int CastIndex = 0, DoneIndex = 1, CloseIndex = 2, DismissIndex = 4;

    /// <summary>Any nearer to the edge, and the pad's outer arrow would leave the canvas.</summary>
    private const int PadMargin = 120;

    public static FishingScr? me;

    /// <summary>The bobber ("phao") and the fish ("cá") on a line; loaded at start-up.</summary>
    public static Image imgPhao = null!;
    public static FrameImage imgCa = null!;

    /// <summary>The player's own line.</summary>
    public Fish fish = new();

    /// <summary>The centre of the arrow pad.</summary>
    public int xKeyArr, yKeyArr;

    // Made afresh, since the language may have changed.
    private Command cmdQuanCau => new(T.toss, CastIndex, this);

    private Command cmdXong => new(T.finish, DoneIndex, this);

    private Command cmdClose => new(T.close, CloseIndex, this);

    private static Quvelo own => GameMidlet.quvelo;

    public static FishingScr gI() => me ??= new FishingScr();

    /// <summary>Sits down on the seat at a point, facing the water, and asks for leave to fish.</summary>
    public bool doSat(int x, int y)
    {
        var beside = LoadMap.map.ElementAtOrDefault(LoadMap.getposMap(x, y) + 1);
        var facesRight = isWater(beside);
        var padX = Math.Max(PadMargin, 50 * hd + (Canvas.w - LoadMap.wMap * LoadMap.CellSize) / 2);
        xKeyArr = facesRight ? Canvas.w - padX : padX;
        yKeyArr = Math.Min(Canvas.h / 2, Canvas.h - 70 * hd);

        own.direct = facesRight ? Base.RIGHT : Base.LEFT;
        own.setLayPLayer(x, y);
        ParkService.gI().doStartFishing();
        Canvas.startWaitDlg();
        Canvas.clearKeyHold();
        return true;
    }

    public void onStartFishing(bool ok, string error)
    {
        if (!ok)
        {
            Canvas.msgdlg.setInfoC(error, new Command(T.OK, DismissIndex, this));
            return;
        }

        fish.doSetDayCau();
        offerCast();
        switchToMe();
        QvCamera.distance = Canvas.w / 3;
    }

    public override void doMenu() => MenuCenter.gI().startAt(new([cmdClose]));

    public override void initZoom() => MapScr.gI().initZoom();

    public override void commandActionPointer(int index, int subIndex)
    {
        switch (index)
        {
            case CastIndex:
                cast();
                break;
            case DoneIndex:
                ParkService.gI().doCauCaXong();
                Canvas.startWaitDlg();
                break;
            case CloseIndex:
                doClose();
                ParkService.gI().doCauCaXong();
                break;
            case DismissIndex:
                Canvas.endDlg();
                break;
        }
    }

    public override void update()
    {
        MapScr.gI().update();
        if (isReeling)
        {
            updateChallenge();
        }
    }

    public override void updateKey()
    {
        if (isReeling)
        {
            takeAnswer();
        }

        base.updateKey();
    }

    public override void paintMain(MyGraphics g) => MapScr.gI().paintMain(g);

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        if (isReeling)
        {
            paintArrow(g);
        }

        Canvas.paint.paintKeyArrow(g, xKeyArr, yKeyArr);
        base.paint(g);
    }

    private static bool isWater(int tile) => tile is 100 or 16 or 13;

    private void offerCast()
    {
        (center, right) = (cmdQuanCau, cmdClose);
        Canvas.endDlg();
    }

    private void cast()
    {
        if (!Fish.isSeated(own))
        {
            MapScr.gI().switchToMe();
        }

        ParkService.gI().doQuanCau();
        Canvas.startWaitDlg();
        center = null;
    }

    private void doClose()
    {
        own.resetTypeChair();
        own.setPos(own.x + (own.direct == Base.RIGHT ? -18 : 18), own.y - 10);
        QvCamera.distance = Canvas.w / 10;
        removeLine(own.IDDB);
        MapScr.gI().switchToMe();

        // Without this step the others would see the character sit on.
        MapScr.gI().move();
    }
}

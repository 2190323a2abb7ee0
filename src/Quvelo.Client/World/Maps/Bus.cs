namespace Quvelo.Client.World.Maps;

/// <summary>
/// The bus that brings the player from the city overview and takes them back. It drives in from the right, brakes
/// to a halt at the stop and leaves to the left.
/// </summary>
public class Bus
{
    public const int Arriving = 1;
    public const int Departing = -1;

    private const int Braking = 1;
    private const int SpeedingUp = -1;
    private const int ApproachDistance = 300;
    private const int ApproachSpeed = 15;
    private const int SpeedingUpRhythm = 8;
    private const int CountPerSpeedStep = 20;
    private const int HalfLength = 58;

    public static Image? imgBus;

    /// <summary><see cref="Arriving"/> or <see cref="Departing"/>.</summary>
    public static int direct;

    /// <summary>Where the bus halts on this map; none until it has been there.</summary>
    public static QvPosition? posBusStop;

    public static bool isRun;

    /// <summary>What a speed step takes off the speed ("giảm tốc").</summary>
    private static int damToc;

    /// <summary>The server has been told that the player is leaving.</summary>
    private static bool isExit;

    private int x, y, v;

    /// <summary>Sets the rhythm of the speed steps: they stop once the speed is twice this.</summary>
    private int g;
    private int count;

    private static int hd => QvMain.hd;

    private static Quvelo own => GameMidlet.quvelo;

    /// <summary>The stop that serves an exit cell.</summary>
    public static QvPosition stopAt(int cell) =>
        new(LoadMap.x(cell) + (LoadMap.w / 2), LoadMap.y(cell) - (LoadMap.w / 2));

    public void setBus(int dir)
    {
        if (isRun || own.action == Base.DOING || posBusStop is null)
        {
            return;
        }

        direct = dir;
        x = posBusStop.x + ApproachDistance;
        y = (LoadMap.Hmap * LoadMap.w) + (20 * hd) + 10 - ((imgBus?.h ?? 0) / hd);
        if (dir == Arriving)
        {
            var camera = QvCamera.gI();
            camera.setToPos(posBusStop.x * hd, camera.yCam + (Canvas.hCan / 2));
            camera.xCam = camera.xTo;
            own.y = own.yCur -= LoadMap.w;
            own.ableShow = true;
        }

        count = 0;
        v = g = ApproachSpeed;
        damToc = Braking;
        isRun = true;
        isExit = false;
        own.action = Base.DOING;
        QvCamera.disable = true;
    }

    public void update()
    {
        if (damToc == SpeedingUp && direct == Departing && !isExit)
        {
            GlobalService.gI().getHandler(AreaHandler.City);
            isExit = true;
            own.ableShow = true;
        }

        drive();
        if (hasDoneItsJob() && QvCamera.gI().xCam > hd * (x + HalfLength))
        {
            isRun = false;
            if (direct == Departing)
            {
                Canvas.startWaitDlg();
            }
        }
    }

    public void paint(MyGraphics g)
    {
        var judder = v >= 2 && Canvas.gameTick % 6 < 3 ? 1 : 0;
        g.drawImage(imgBus, x * hd, (y + judder) * hd, MyGraphics.HCENTER | MyGraphics.TOP);
    }

    /// <summary>The view may be dragged past a bus that has yet to stop; its passenger still depends on it.</summary>
    private static bool hasDoneItsJob() => damToc == SpeedingUp && (direct == Arriving || isExit);

    private static void startTutorial()
    {
        switch (LoadMap.TYPEMAP)
        {
            case LoadMap.T_CITY:
                (Canvas.welcome = new Welcome()).initMapScr();
                break;
            case LoadMap.T_FARMWAY:
                (Canvas.welcome = new Welcome()).initFarmPath(MapScr.gI());
                break;
            case LoadMap.T_FISHING_ADVANCED when Welcome.indexFish < 8:
                (Canvas.welcome = new Welcome()).initFish();
                break;
            case LoadMap.T_KHU_MUA_SAM:
                (Canvas.welcome = new Welcome()).initKhuMuaSam();
                break;
        }
    }

    private void drive()
    {
        x -= v;
        count += Math.Abs(g - (v / 2));
        if (count < CountPerSpeedStep)
        {
            return;
        }

        count = 0;
        v -= damToc;
        if (v == 0)
        {
            halt();
        }
        else if (damToc == Braking && direct == Arriving)
        {
            QvCamera.gI().update();
        }
    }

    private void halt()
    {
        damToc = SpeedingUp;
        g = SpeedingUpRhythm;
        own.action = Base.STAND;
        own.ableShow = false;
        QvCamera.disable = false;
        QvCamera.gI().setPosFollowPlayer();
        if (Canvas.isInitChar && Session_ME.connected && direct == Arriving)
        {
            startTutorial();
        }
    }
}

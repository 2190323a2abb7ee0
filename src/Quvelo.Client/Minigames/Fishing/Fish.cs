namespace Quvelo.Client.Minigames.Fishing;

/// <summary>One character's fishing line, from the swing of the rod to the fish that hangs on it.</summary>
/// <remarks>
/// A point of the rope is the character's position in map units plus an offset in pixels, as if it faced right.
/// </remarks>
public sealed partial class Fish
{
    /// <summary>The poses of <see cref="setPosDay"/>.</summary>
    public const int RodDown = 0, RodUp = 1;

    /// <summary>The length of a segment once the line has been pulled out of the water.</summary>
    public const int LandedLength = 2;

    private const int RodDownFrame = 3, RodUpFrame = 14;
    private const int SwingTicks = 16;
    private const int CatchLift = 62;
    private const int TautLength = 4;
    private const int LineColor = 0x848788, GlintColor = 0xFFFFFF;
    private const int hd = QvMain.hd;

    /// <summary>Whose line this is; none until it has been started.</summary>
    public Quvelo? qvo;

    /// <summary>The cast begins as soon as the character has sat down.</summary>
    public bool isWait;

    /// <summary>The rope has settled on the water after the cast ("quăng").</summary>
    public bool isQuan;

    /// <summary>A fish has bitten ("cắn câu").</summary>
    public bool isCanCau;

    /// <summary>The fight is over, one way or the other.</summary>
    public bool isSuccess;

    /// <summary>The part id of the fish on the hook; 0 or less for none.</summary>
    public int idFish = -1;

    /// <summary>The tip of the rod in either pose.</summary>
    private readonly QvPosition[] posGoc = [new(), new()];

    /// <summary>The ticks of the swing; -1 when there is none.</summary>
    private int countQuan = -1;

    /// <summary>The number of throws.</summary>
    private int indexQuan;
    private int count;

    public bool hasCatch => isSuccess && idFish > 0;

    /// <summary>Where the bobber is drawn: x in map pixels, y in the rope's own mixture of units.</summary>
    public (int X, int Y) bobber => (drawnX(size - 2), posDay[size - 2].y);

    private bool isOwn => qvo == GameMidlet.quvelo;

    /// <summary>The height of the seat, which the water's surface is measured from.</summary>
    private int seatLevel => qvo!.y + qvo.ySat;

    /// <summary>Whether a character is in one of the two poses in which it can fish.</summary>
    public static bool isSeated(Quvelo? character) => character?.action is Base.SAT_UP_STAND or Quvelo.NGOI_NHAN;

    /// <summary>Readies the line ("dây câu") for a new cast.</summary>
    public void doSetDayCau()
    {
        indexQuan = 0;
        isQuan = isCanCau = isSuccess = isLac = false;
        countQuan = -1;
        g = -(10 + CRes.rnd(4));
    }

    /// <summary>Starts the swing that ends in the cast ("quăng câu").</summary>
    public void doQuanCau(Quvelo qvo)
    {
        this.qvo = qvo;
        doSetDayCau();
        var worn = QuveloData.getSeriByZ(PartLayer.Hand, qvo.seriPart);
        var rod = worn != null && QuveloData.getPart(worn.idPart) is { } part ? QuveloData.getOriginal(part) : null;
        posGoc[RodDown] = tipOf(rod as APartInfo, RodDownFrame);
        posGoc[RodUp] = tipOf(rod as APartInfo, RodUpFrame);
        (countQuan, idFish, posMoi) = (0, 0, null);
        if (isOwn)
        {
            MapScr.doAction(Quvelo.NGOI_NHAN);
        }
    }

    /// <summary>Shows a line that was cast before the player came.</summary>
    public void startSettled(Quvelo qvo)
    {
        doQuanCau(qvo);
        doQuanDay();
        hook.x = qvo.x + 35 * hd + 35 + CRes.rnd(25);
        hook.y = qvo.y;
        (isQuan, countQuan) = (true, -1);
        setPosDay(RodUp);
    }

    /// <summary>Lowers or raises the rod, and the end of the rope with it.</summary>
    public void setPosDay(int k)
    {
        tieTo(k);
        qvo?.action = k == RodDown ? Base.SAT_UP_STAND : Quvelo.NGOI_NHAN;
    }

    public void update()
    {
        if (qvo == null)
        {
            return;
        }

        count = (count + 1) % 6;
        if (indexQuan > 0)
        {
            moveRope();
        }

        if (countQuan >= 0)
        {
            swing();
        }

        if (isCanCau)
        {
            fight();
        }

        if (isWait && isSeated(qvo))
        {
            isWait = false;
            doQuanCau(qvo);
        }

        if (isQuan && !isSuccess)
        {
            wander();
        }
    }

    public void paint(MyGraphics g)
    {
        if (qvo == null || indexQuan == 0 || !(isInView(0) || isInView(size - 1)))
        {
            return;
        }

        paintRope(g);
        var (x, y) = (drawnX(size - 2), drawnY(size - 2));
        g.drawImage(FishingScr.imgPhao, x, y, MyGraphics.CENTER);
        if (!hasCatch)
        {
            return;
        }

        FishingScr.imgCa.drawFrame(count / 3, x + 2, y + 4, 0, MyGraphics.RIGHT, g);
        if (Canvas.gameTick % 10 > 5)
        {
            var aboveName = (qvo.y - CatchLift) * hd;
            QuveloData.getPart(idFish)?.paint(g, qvo.x * hd, aboveName, MyGraphics.BOTTOM_HCENTER);
        }
    }

    /// <summary>The top right corner of the rod's picture; what is not known of it counts as 0.</summary>
    private QvPosition tipOf(APartInfo? rod, int frame)
    {
        var hasRegions = rod is { isPlaceholder: false, IDPart: < Part.FirstDynamicId };
        var width = hasRegions ? QuveloData.getRegion(rod!.imgID[frame])?.w ?? 0 : 0;
        var (dx, dy) = rod == null ? (0, 0) : (rod.dx[frame], rod.dy[frame]);
        return new QvPosition(qvo!.x + hd * (dx + width), seatLevel - 5 * hd + 5 + hd * dy);
    }

    private void tieTo(int pose) => (posDay[0].x, posDay[0].y) = (posGoc[pose].x, posGoc[pose].y);

    private void toggleRod() => setPosDay(qvo!.action == Base.SAT_UP_STAND ? RodUp : RodDown);

    private void swing()
    {
        countQuan++;
        if (Canvas.gameTick % 4 != 2)
        {
            return;
        }

        toggleRod();
        if (qvo!.action == Quvelo.NGOI_NHAN && countQuan > SwingTicks)
        {
            doQuanDay();
            countQuan = -1;
        }
    }

    /// <summary>The player's own rod follows their answers; another's jerks by itself.</summary>
    private void fight()
    {
        if (Canvas.gameTick % 6 == 3)
        {
            distant -= distant > TautLength ? 1 : 0;
            if (!isSuccess && !isOwn)
            {
                toggleRod();
            }
        }

        if (isSuccess && distant <= TautLength)
        {
            distant = LandedLength;
            isLac |= hangsStraight();
        }
    }

    private int drawnX(int i) => qvo!.x * hd + (posDay[i].x - qvo.x) * (qvo.direct == Base.RIGHT ? 1 : -1);

    private int drawnY(int i) => posDay[i].y + qvo!.y * (hd - 1);

    private bool isInView(int i) => drawnX(i) >= QvCamera.gI().xCam && drawnX(i) <= QvCamera.gI().xCam + Canvas.w;

    /// <summary>What has sunk is not drawn.</summary>
    private void paintRope(MyGraphics g)
    {
        for (var i = 1; i < (isQuan ? size - 1 : size); i++)
        {
            if (posDay[i].y < seatLevel + 20)
            {
                // Grey alone would be lost against the water.
                paintSegment(g, i, 0, LineColor);
                paintSegment(g, i, 1, GlintColor);
            }
        }

        if (!isQuan && hook.y < seatLevel + 10)
        {
            g.setColor(0);
            g.fillRect(drawnX(size - 1), drawnY(size - 1), 2, 2);
        }
    }

    private void paintSegment(MyGraphics g, int end, int shift, int color)
    {
        g.setColor(color);
        g.drawLine(drawnX(end - 1) + shift, drawnY(end - 1), drawnX(end) + shift, drawnY(end));
    }
}

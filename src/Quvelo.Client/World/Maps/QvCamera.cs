namespace Quvelo.Client.World.Maps;

/// <summary>
/// The view over the map: the top-left corner of what is visible, in map pixels. The player drags it; it follows a
/// creature only during the race, the tutorial and a wedding.
/// </summary>
public class QvCamera
{
    /// <summary>A fling moves the view by its velocity divided by this, each tick.</summary>
    private const float FlingDivisor = 15;
    private const float FlingFriction = 20;
    private const float BounceDamping = -6;
    private const int BrakingBand = 100;

    /// <summary>The side of a cell in zoomed pixels.</summary>
    public static int w;

    /// <summary>How far the view looks ahead of the creature that it follows.</summary>
    public static int distance;

    /// <summary>Switches the sideways easing off, while the bus drives.</summary>
    public static bool disable;

    /// <summary>True while the camera does <b>not</b> follow its creature.</summary>
    public static bool isFollow;

    /// <summary>A fling is running.</summary>
    public static bool isMove;

    private static QvCamera? instance;

    public float xCam, yCam;
    public float xTo, yTo;
    public float xLimit, yLimit;

    /// <summary>The velocity of a fling.</summary>
    public float vX, vY;

    public Base? followPlayer;

    /// <summary>The zoom for which the camera was set up.</summary>
    public float hdFarm = 1;

    /// <summary>Sixteenths of a pixel that the easing carries from tick to tick.</summary>
    private int cmdx, cmdy;

    /// <summary>Where the own character stood at the last tick, to tell its walk from a drag of the view.</summary>
    private int lastOwnX = int.MinValue;

    private static int hd => QvMain.hd;

    private static int mapWidth => LoadMap.wMap * w;

    private static int mapHeight => LoadMap.Hmap * w;

    public static QvCamera gI() => instance ??= new QvCamera();

    /// <summary>Sets the camera up for a new map, zoom or canvas size, and puts it on its creature.</summary>
    public void init()
    {
        if (followPlayer is null)
        {
            return;
        }

        isFollow = false;
        hdFarm = QvMain.zoom;
        w = (int)(hdFarm * LoadMap.w * hd);
        distance = Math.Max(20, Canvas.w / 20);
        xLimit = (int)((mapWidth - Canvas.w) / hdFarm);
        yLimit = (int)((mapHeight - Canvas.hCan) / hdFarm);
        setPosFollowPlayer();
        xCam = Math.Min(Math.Max(xTo, 0), xLimit);
        yCam = Math.Min(yTo, yLimit);
    }

    /// <summary>Aims at the followed creature, a little ahead of it.</summary>
    public void setPosFollowPlayer()
    {
        if (followPlayer is not { } creature)
        {
            return;
        }

        var lookAhead = creature.direct == Base.RIGHT ? distance : -distance;
        xTo = (int)((hd * creature.x) + lookAhead - (Canvas.hw / hdFarm));
        yTo = (int)((Canvas.hCan / 2 / hdFarm) - (w / 3) - (Canvas.hCan / hdFarm) + (hd * creature.y));
        if (creature.direct != Base.LEFT)
        {
            xTo = Math.Min(xTo, xLimit);
        }
        else if (Canvas.hw / (hdFarm * hd) > creature.x)
        {
            xTo = 0;
        }
    }

    /// <summary>Aims so that a map pixel comes to the middle of the view, as far as the map's edges allow.</summary>
    public void setToPos(float x, float y)
    {
        var visibleHeight = ipKeyboard.isVisible ? MyScreen.getHTF() : Canvas.hCan;
        xTo = Math.Min(Math.Max(x - Canvas.hw, 0), mapWidth - Canvas.w);
        yTo = Math.Min(Math.Max(y - (Canvas.hCan / 2), 0), mapHeight - visibleHeight);
        setLimit();
    }

    public void setPos(float x, float y)
    {
        xCam = xTo = x;
        yCam = yTo = y;
    }

    /// <summary>Jumps to the target without easing.</summary>
    public void notTrans() => setPos(xTo, yTo);

    public void update()
    {
        if (Canvas.isZoom)
        {
            return;
        }

        if (followPlayer is not null && MapScr.isWedding)
        {
            isFollow = false;
        }
        else if (Canvas.currentMyScreen is not RaceScr && Canvas.welcome is null)
        {
            isFollow = true;
        }

        // A fling may carry the view a whole screen up into the sky, but past no other edge.
        moveCamera(margin: 0, above: Canvas.hCan, topBand: BrakingBand);
        if (vX != 0 || vY != 0)
        {
            return;
        }

        if (isFollow)
        {
            keepOwnCharacterInView();
        }

        updateTo();
        if (!isFollow)
        {
            setPosFollowPlayer();
        }

        setLimit();
    }

    /// <summary>
    /// One tick of a fling that may pass the map's top by one distance and its other edges by another.
    /// </summary>
    public void flingBeyondMap(int margin, int above) => moveCamera(margin, above, topBand: BrakingBand * hd);

    /// <summary>Keeps the view on the map, and centres a map that is smaller than the view.</summary>
    public void setLimit()
    {
        if (LoadMap.hasSky)
        {
            if (yCam > yLimit)
            {
                yCam = yTo = yLimit;
            }
        }
        else if (mapHeight < Canvas.hCan)
        {
            yCam = yTo = (mapHeight - Canvas.hCan) / 2;
        }

        if (mapWidth < Canvas.w)
        {
            xCam = xTo = (mapWidth - Canvas.w) / 2;
        }
        else if (xCam < 0)
        {
            xCam = xTo = 0;
        }
    }

    /// <summary>
    /// Where the view does not follow, a walk of the own character that would take it past the view's side moves
    /// the view just far enough to keep the character whole; a view that the player dragged away stays put.
    /// </summary>
    private void keepOwnCharacterInView()
    {
        if (followPlayer is not Quvelo own || own != GameMidlet.quvelo || own.x == lastOwnX)
        {
            lastOwnX = followPlayer is Quvelo walker ? walker.x : int.MinValue;
            return;
        }

        lastOwnX = own.x;
        var (left, right) = ((hd * own.x) - w, (hd * own.x) + w);
        if (right > xTo + (Canvas.w / hdFarm))
        {
            xTo = Math.Min(right - (Canvas.w / hdFarm), xLimit);
        }
        else if (left < xTo)
        {
            xTo = Math.Max(left, 0);
        }
    }

    /// <summary>Covers an eighth of the way; the remainder makes sure that the last pixel is covered too.</summary>
    private static float ease(float position, float target, ref int remainder)
    {
        var sixteenths = (2 * (int)(target - position)) + remainder;
        remainder = sixteenths & 15;
        return position + (sixteenths >> 4);
    }

    /// <summary>One tick of a fling on one axis: it brakes near an edge and bounces off it.</summary>
    private static float coast(float position, ref float velocity, float low, float lowBand, float high)
    {
        var start = position;
        if (start + (velocity / FlingDivisor) < low)
        {
            start = low;
            velocity /= BounceDamping;
        }
        else if (start + (velocity / FlingDivisor) < low + lowBand)
        {
            velocity -= velocity / FlingFriction;
        }

        if (start + (velocity / FlingDivisor) >= high)
        {
            start = high;
            velocity /= BounceDamping;
        }
        else if (start + (velocity / FlingDivisor) > high - (BrakingBand * hd))
        {
            velocity -= velocity / FlingFriction;
        }

        var end = start + (velocity / FlingDivisor);
        velocity -= velocity / FlingFriction;
        return end;
    }

    private void updateTo()
    {
        if (disable)
        {
            var rightmost = (int)((QvMain.zoom * LoadMap.wMap * LoadMap.w * hd) - Canvas.w);
            xCam = Math.Min(Math.Max(xCam, 0), rightmost);
        }
        else if (xCam != xTo)
        {
            xCam = Math.Min(Math.Max(ease(xCam, xTo, ref cmdx), 0), xLimit);
        }

        if (yCam != yTo)
        {
            yCam = Math.Min(ease(yCam, yTo, ref cmdy), yLimit);
        }
    }

    private void moveCamera(int margin, int above, int topBand)
    {
        if (isMove && Math.Abs((int)vX) <= 1 && Math.Abs((int)vY) <= 1)
        {
            isMove = false;
            vX = vY = 0;
        }

        if (Canvas.menuMain is not null || Canvas.currentDialog is not null)
        {
            return;
        }

        if (vY != 0)
        {
            yCam = yTo = coast(yCam, ref vY, -above, topBand, yLimit + margin);
        }

        if (vX != 0)
        {
            xCam = xTo = coast(xCam, ref vX, -margin, BrakingBand * hd, xLimit + margin);
        }
    }
}

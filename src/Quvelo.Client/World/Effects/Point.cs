namespace Quvelo.Client.World.Effects;

/// <summary>A particle or a moving marker. What most fields mean is up to whoever uses the point.</summary>
public class Point : MyObject
{
    /// <summary>What draws and updates the point.</summary>
    public Layer? layer;
    public int g;
    public int v;
    public int color;
    public int limitY;
    public int countFr;
    public int dis;
    public int itemID;
    public bool isFire;
    public bool isRemove;
    public int xTo;
    public int yTo;

    /// <summary>The distance to the target when it was set.</summary>
    public int distant;

    public Point()
    {
    }

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public Point(int x, int y, int id)
        : this(x, y)
    {
        xTo = x;
        yTo = y;
        itemID = id;
    }

    public override void update() => layer?.update();

    public override void paint(MyGraphics g) => layer?.paint(g, x, y);

    public void setPosTo(int xT, int yT)
    {
        xTo = xT;
        yTo = yT;
        distant = CRes.distance(x, y, xTo, yTo);
    }

    /// <summary>Halves the way to the target.</summary>
    /// <returns>1 while far, 2 within the last fifth of the way, 0 on arriving, -1 when already there.</returns>
    public int translate()
    {
        if (x == xTo && y == yTo)
        {
            return -1;
        }

        var (stepX, stepY) = ((xTo - x) / 2, (yTo - y) / 2);
        if (Math.Abs(stepX) <= 1 && Math.Abs(stepY) <= 1)
        {
            (x, y) = (xTo, yTo);
            return 0;
        }

        x += stepX;
        y += stepY;
        return CRes.distance(x, y, xTo, yTo) > distant / 5 ? 1 : 2;
    }
}

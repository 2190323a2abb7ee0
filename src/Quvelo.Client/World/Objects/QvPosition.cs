namespace Quvelo.Client.World.Objects;

/// <summary>A point with a small payload: a seat, a nest, an advert place.</summary>
public class QvPosition
{
    public int x;
    public int y;

    /// <summary>The payload: a facing, an action, a species or an image id.</summary>
    public int anchor;
    public int xTo;
    public int yTo;
    public int depth;
    public int index = -1;

    public QvPosition()
    {
    }

    public QvPosition(int x, int y, int anchor = 0)
    {
        this.x = x;
        this.y = y;
        this.anchor = anchor;
    }

    public bool setDetectX(int xx, int num) => Math.Abs(xx - x) <= num;
}

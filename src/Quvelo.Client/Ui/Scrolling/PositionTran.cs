/*
 * Eases x and y toward xTo and yTo, which start at 0, not at the position given to the
 * constructor.
 */
namespace Quvelo.Client.Ui.Scrolling;

/// <summary>A point that glides toward a target.</summary>
public sealed class PositionTran(int x, int y)
{
    public int x = x;
    public int y = y;
    public int xTo;
    public int yTo;
    private int cmdx;
    private int cmdy;

    public void update()
    {
        x += Easing.Step(xTo - x, ref cmdx);
        y += Easing.Step(yTo - y, ref cmdy);
    }
}

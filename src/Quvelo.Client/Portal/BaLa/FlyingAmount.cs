/*
 * Carries one amount from a payer's position to a receiver's, both read once at construction. The
 * constructor picks the side of the curve and flies the head start. After that each Step corrects
 * the heading and moves, until it returns false, and Paint draws the text wherever it is.
 */
namespace Quvelo.Client.Portal.BaLa;

/// <summary>An amount that sets off sideways from its payer, curves round and darts at its receiver.</summary>
public sealed class FlyingAmount
{
    private const int AimedWithin = 10;

    private readonly string text;
    private readonly int targetX;
    private readonly int targetY;
    private readonly int turnPerTick;
    private int x;
    private int y;
    private int heading;
    private int speed = 2 + CRes.rnd(4);

    public FlyingAmount(int amount, Quvelo from, Quvelo to, int headStart)
    {
        text = amount >= 0 ? $"+{amount}" : $"{amount}";
        (x, y, targetX, targetY) = (from.x, from.y, to.x, to.y);
        var side = CRes.rnd(-1, 1);
        turnPerTick = (8 + CRes.rnd(5)) * side;
        // The turn has the sign of side, so subtracting it in Step leads back to the target: 90
        // degrees off at 10 a tick becomes 80, then 70.
        heading = CRes.fixangle(Bearing() + side * 90);
        Advance(headStart);
    }

    /// <summary>Flies on; false once the amount has arrived.</summary>
    public bool Step()
    {
        var bearing = Bearing();
        // The smaller way round counts: 5 against 355 differs by 350, which is really 10.
        var error = Math.Abs(bearing - heading);
        if (Math.Min(error, 360 - error) > AimedWithin)
        {
            heading = CRes.fixangle(heading - turnPerTick);
        }
        else
        {
            heading = bearing;
            speed += 2;
        }

        if (CRes.distance(x, y, targetX, targetY) < speed)
        {
            return false;
        }

        Advance(speed);
        return true;
    }

    public void Paint(MyGraphics g) => Canvas.numberFont.drawString(g, text, x, y, FontX.CENTER);

    /// <summary>
    /// Screen y grows downwards, so it is flipped here and again in Advance.
    /// </summary>
    private int Bearing() => CRes.angle(targetX - x, y - targetY);

    private void Advance(int distance)
    {
        x += (CRes.cos(heading) * distance) >> 10;
        y += (-CRes.sin(heading) * distance) >> 10;
    }
}

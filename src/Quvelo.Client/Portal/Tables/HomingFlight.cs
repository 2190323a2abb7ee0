namespace Quvelo.Client.Portal.Tables;

/// <summary>The path of something that sets off sideways, curves round and darts at its target.</summary>
public sealed class HomingFlight
{
    private const int AimedWithin = 10;

    private readonly (int X, int Y) target;
    private readonly int turnPerTick;
    private int heading;
    private int speed;

    /// <param name="setsOffTowards">The side to set off to is the one towards this point, instead of a random one.</param>
    public HomingFlight(
        (int X, int Y) from, (int X, int Y) target, int speed, int turnRate, int headStart,
        (int X, int Y)? setsOffTowards = null)
    {
        (X, Y) = from;
        (this.target, this.speed) = (target, speed);
        var side = setsOffTowards is not { } towards ? CRes.rnd(-1, 1) : sideTowards(towards);
        turnPerTick = turnRate * side;
        heading = CRes.fixangle(Bearing() + side * 90);
        Advance(headStart);
    }

    public int X { get; private set; }

    public int Y { get; private set; }

    /// <summary>Flies on; false on arrival.</summary>
    public bool Step()
    {
        var bearing = Bearing();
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

        if (CRes.distance(X, Y, target.X, target.Y) < speed)
        {
            return false;
        }

        Advance(speed);
        return true;
    }

    private int Bearing() => CRes.angle(target.X - X, Y - target.Y);

    /// <summary>The side of the bearing, 1 to the left and -1 to the right, on which a point lies.</summary>
    private int sideTowards((int X, int Y) point)
    {
        var left = CRes.fixangle(Bearing() + 90);
        var along = CRes.cos(left) * (point.X - X) - CRes.sin(left) * (point.Y - Y);
        return along >= 0 ? 1 : -1;
    }

    private void Advance(int distance)
    {
        X += (CRes.cos(heading) * distance) >> 10;
        Y += (-CRes.sin(heading) * distance) >> 10;
    }
}

namespace Quvelo.Client.Portal.Tables;

/// <summary>The path of something that sets off sideways, curves round and darts at its target.</summary>
public sealed class HomingFlight
{
    private const int AimedWithin = 10;

    private readonly (int X, int Y) target;
    private readonly int turnPerTick;
    private int heading;
    private int speed;

    /// <param name="setsOffDownwards">Turns away from what stands above the start, instead of to a random side.</param>
    public HomingFlight(
        (int X, int Y) from, (int X, int Y) target, int speed, int turnRate, int headStart, bool setsOffDownwards = false)
    {
        (X, Y) = from;
        (this.target, this.speed) = (target, speed);
        var side = !setsOffDownwards ? CRes.rnd(-1, 1) : CRes.sin(CRes.fixangle(Bearing() + 90)) <= 0 ? 1 : -1;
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

    private void Advance(int distance)
    {
        X += (CRes.cos(heading) * distance) >> 10;
        Y += (-CRes.sin(heading) * distance) >> 10;
    }
}

namespace Quvelo.Client.Minigames.Fishing;

// How the rope moves: its flight, its sag, the wandering of the bait and the wriggling of a catch.
public sealed partial class Fish
{
    /// <summary>The length of a segment in flight, and the speed of the hook.</summary>
    private const int dis = 10, v = 10;
    private const int SettledLength = 7;
    private const int Sag = 6;
    private const int Wriggle = 6;

    /// <summary>The length of a segment.</summary>
    public int distant = dis;

    /// <summary>From the tip of the rod to the bobber and, last, the hook.</summary>
    private readonly QvPosition[] posDay = [.. Enumerable.Range(0, 7 + CRes.rnd(4)).Select(_ => new QvPosition())];

    /// <summary>The vertical speed of the flying hook.</summary>
    private int g;

    /// <summary>Where the bait ("mồi") came to rest, and where it is drifting to.</summary>
    private (int X, int Y)? posMoi;
    private (int X, int Y) posMoitran;

    /// <summary>The ticks until the bait drifts on.</summary>
    private int iRnd;

    /// <summary>The catch wriggles ("lắc").</summary>
    private bool isLac;

    /// <summary>The ticks of one wriggle, and the pause after it.</summary>
    private int aa, rLac;

    private int size => posDay.Length;

    private QvPosition hook => posDay[^1];

    /// <summary>Throws the rope ("quăng dây") from the tip of the raised rod.</summary>
    public void doQuanDay()
    {
        indexQuan++;
        distant = dis;
        foreach (var point in posDay)
        {
            (point.x, point.y) = (posGoc[RodUp].x, posGoc[RodUp].y);
        }
    }

    private void moveRope()
    {
        if (isQuan)
        {
            sag();
        }

        // A hook in the water stays where it is, and stretches the rope.
        var hasMoved = false;
        for (var i = 1; i < (isQuan && !isSuccess ? size - 1 : size); i++)
        {
            hasMoved |= pull(posDay[i], posDay[i - 1]);
        }

        if (!isQuan && hook.y < seatLevel + 5)
        {
            hook.x += v;
            hook.y += g++;
            hasMoved = true;
        }

        for (var i = size - 2; i >= 1 && !isSuccess; i--)
        {
            hasMoved |= pull(posDay[i], posDay[i + 1]);
        }

        isQuan |= !hasMoved;
    }

    /// <summary>Brings a point within a segment's length of its neighbour; false when it is near enough.</summary>
    private bool pull(QvPosition point, QvPosition neighbour)
    {
        var gap = CRes.distance(point.x, point.y, neighbour.x, neighbour.y);
        if (gap <= distant + 1)
        {
            return false;
        }

        var angle = CRes.angle(neighbour.x - point.x, point.y - neighbour.y);
        point.x += ((gap - distant) * CRes.cos(angle)) >> 10;
        point.y -= ((gap - distant) * CRes.sin(angle)) >> 10;
        return true;
    }

    private void sag()
    {
        for (var i = 1; i < size - 2; i++)
        {
            posDay[i].y += Sag;
        }

        wriggle();
        distant = Math.Min(distant, SettledLength);
    }

    /// <summary>The bobber and the hook have no weight, so they do not count.</summary>
    private bool hangsStraight()
    {
        for (var i = 1; i < size - 2; i++)
        {
            if (Math.Abs(posDay[i].x - posDay[i - 1].x) > 1)
            {
                return false;
            }
        }

        return true;
    }

    private void wriggle()
    {
        if (!isLac || idFish <= 0)
        {
            return;
        }

        var shift = ++aa switch
        {
            1 => -Wriggle,
            >= 5 and <= 7 => Wriggle,
            _ => 0,
        };
        for (var i = 1; i < size; i++)
        {
            posDay[i].x += shift;
        }

        if (aa >= 15 && --rLac < 0)
        {
            (aa, rLac) = (0, CRes.rnd(20));
        }
    }

    private void wander()
    {
        if (posMoi is not { } rest)
        {
            posMoi = posMoitran = rest = (hook.x, hook.y);
            iRnd = -1;
        }

        iRnd = Math.Max(iRnd - 1, -1);
        if (Canvas.gameTick % 2 == 0 || (iRnd > 0 && !isCanCau))
        {
            return;
        }

        hook.x += Math.Sign(posMoitran.X - hook.x);
        hook.y += Math.Sign(posMoitran.Y - hook.y);
        if ((hook.x, hook.y) == posMoitran)
        {
            iRnd = 50 + CRes.rnd(100);
            posMoitran = (rest.X + 10 - CRes.rnd(20), rest.Y + CRes.rnd(6));
        }
    }
}

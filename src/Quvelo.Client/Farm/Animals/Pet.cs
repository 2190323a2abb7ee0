/*
 * Moves a pet after its owner by way of a queue of points that the owner has passed. Each update
 * advances the animation, bobs a flying pet, queues a new point if the owner has moved on, and
 * then walks, starts a step or rests, depending on action and on the wait left in cycle. The next
 * target comes from updatePos, and move covers the way to it. On arrival, reset goes straight on
 * while points are queued and otherwise begins a pause of random length.
 */
namespace Quvelo.Client.Farm.Animals;

/// <summary>A character's pet, which trots or flies along its owner's path and idles beside the owner.</summary>
public partial class Pet : Animal
{
    private const int TrailSpacing = 40;
    private const int Leash = 35;
    private const int BobHeight = 4;

    /// <summary>Below this fullness, in percent, the pet slows down.</summary>
    private const int WellFed = 70;

    public readonly Quvelo follow;

    /// <summary>The points of the owner's path that are still to be walked.</summary>
    private readonly Queue<(int X, int Y)> listMove = new();

    /// <summary>The speed level, from the pet's part.</summary>
    private readonly int quich;

    // The last queued point.
    private int xFir;
    private int yFir;

    private bool isFly;
    private int yFly;
    private int dir = 1;

    public Pet(Quvelo owner)
    {
        catagory = PET;
        follow = owner;
        aimAt(owner.x + CRes.rnd(80) - 40, owner.y + CRes.rnd(40) - 20);
        setPos(posNext.x, posNext.y);
        // A part that is absent or of another type gives level 0, and a negative level is raised
        // to 0.
        quich = Math.Max(0, (QuveloData.getPart(owner.idPet) as APartInfo)?.level ?? 0);
    }

    public override void update()
    {
        // Level 0 changes the frame every third tick, level 1 every second and level 2 or more
        // every tick. Math.Max keeps the divisor from reaching 0.
        if (Canvas.gameTick % Math.Max(1, 3 - quich) == 0)
        {
            frame = (frame + 1) % AnimalInfo.Steps;
        }

        bob();
        setPosNext();
        if (action == Walking)
        {
            move();
        }
        else if (cycle <= 0)
        {
            startStep();
        }
        else
        {
            rest();
        }
    }

    protected override void updatePos()
    {
        if (listMove.TryDequeue(out var point))
        {
            aimAt(point.X, point.Y);
        }
        else
        {
            var shuffled = posNext.x + CRes.rnd(20) - 10;
            aimAt(Math.Abs(shuffled - GameMidlet.quvelo.x) < Leash ? shuffled : posNext.x, y);
        }

        keepTargetOnMap();
    }

    protected override void move()
    {
        // With v 4 and a fullness of 50 the speed is 2. With v 1 it would drop below 1, so the
        // next line raises it to 1 and a hungry pet still gets on.
        var speed = follow.hungerPet < WellFed ? v * follow.hungerPet / 100 : v;
        var (dx, dy) = travelled(Math.Max(1, speed));
        (x, y) = (xCur + dx, yCur + dy);
        disTrans++;
        if (hasPassedTarget)
        {
            reset();
        }
    }

    protected override void reset()
    {
        stop();
        if (listMove.Count == 0)
        {
            cycle = CRes.rnd(100) + 50;
            v = CRes.rnd(quich) + 1;
            return;
        }

        // The values below are set after startStep and so replace whatever it leaves in them.
        startStep();
        cycle = 0;
        disTrans = 1;
        v = quich + 2;
    }

    private void rest()
    {
        if (frame == 0)
        {
            idle(2 * quich + 3);

            // The turning pictures are those of hovering.
            action = isFly ? Turning : action;
        }

        cycle--;
        // An owner more than 35 away ends the rest early. With cycle at 0 the next update goes to
        // startStep instead of waiting out the pause.
        if (CRes.distance(x, y, follow.x, follow.y) > Leash)
        {
            stop();
            cycle = 0;
            v = 4;
        }
    }

    private void bob()
    {
        if (isFly && action == Walking && y == yCur)
        {
            yFly += dir;
            // The lift swings between -4 and 4: at 4 the direction becomes -1, at -4 it becomes 1,
            // and in between it stays.
            dir = Math.Abs(yFly) >= BobHeight ? -Math.Sign(yFly) : dir;
        }
    }

    /// <summary>Queues a point just behind the owner whenever the owner has moved on.</summary>
    private void setPosNext()
    {
        if (CRes.distance(follow.x, follow.y, xFir, yFir) <= TrailSpacing)
        {
            return;
        }

        var behind = follow.x + (10 + CRes.rnd(20)) * (follow.direct == RIGHT ? -1 : 1);
        // If the cell behind the owner is not empty, the owner's own column is used, so the pet is
        // not sent into an obstacle.
        xFir = LoadMap.getTypeMap(behind, follow.y) == LoadMap.T_EMPTY ? behind : follow.x;
        yFir = follow.y;
        listMove.Enqueue((xFir, yFir));
    }

    private void keepTargetOnMap()
    {
        // A target beyond an edge is put just inside it: x -3 becomes 5, and with the right edge
        // at 480, x 490 becomes 475.
        var right = LoadMap.wMap * LoadMap.CellSize;
        var bottom = (LoadMap.Hmap - 1) * LoadMap.CellSize;
        if (posNext.x < 0 || posNext.x > right)
        {
            posNext.x = posNext.x < 0 ? 5 : right - 5;
        }
        else if (posNext.y < 0 || posNext.y > bottom)
        {
            posNext.y = posNext.y < 0 ? 5 : bottom - 6;
        }
    }
}

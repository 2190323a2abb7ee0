namespace Quvelo.Client.Farm.Animals;

/// <summary>A fish of the pond. It swims wherever nobody can walk, and now and then jumps.</summary>
public class FishFarm : AnimalDan
{
    /// <summary>The width of a pond that was never widened, in cells.</summary>
    public const int WTile = 5;

    private const int Rows = 3;
    private const int JumpOdds = 100;

    // The picture row and the lift for each remaining tick of a jump, last tick first.
    private static readonly (int Row, int Lift)[] jump =
        [(4, 5), (4, 6), (3, 7), (3, 8), (3, 9), (2, 8), (2, 7), (2, 6)];

    /// <summary>The remaining ticks of a jump.</summary>
    private int zump;

    public FishFarm(int id, AnimalInfo info)
        : base(id, info, FarmScr.PondGrains)
    {
        catagory = FISH;
    }

    public override void setInit()
    {
        aimAt(randomColumn(FarmScr.numTilePond - 1), randomRow());
        setPos(posNext.x, posNext.y);
        stop();
    }

    public override void update()
    {
        updateJump();
        base.update();
    }

    public override bool detectCollision(int vX, int vY)
    {
        if (action < Turning)
        {
            action = Walking;
        }

        if (action != Walking || LoadMap.isTrans(xCur + vX, yCur + vY))
        {
            vx = vy = 0;
            return true;
        }

        vx = vX == 0 ? vx : Math.Sign(vX) * v;
        vy = vY == 0 ? vy : Math.Sign(vY) * v;
        return false;
    }

    protected override void setPos() => aimAt(randomColumn(FarmScr.numTilePond - 2) + 30, randomRow());

    protected override void setFollowPos(int leaderX, int leaderY) =>
        aimAt(leaderX + CRes.rnd(20) - 10, leaderY + CRes.rnd(20) - 10);

    protected override Point? getPosEat() =>
        base.getPosEat() is { g: 0 } grain && !LoadMap.isTrans(grain.x, grain.y) ? grain : null;

    private static int randomColumn(int columns) => FarmScr.posPond.x + LoadMap.CellSize * CRes.rnd(columns);

    private static int randomRow() => FarmScr.posPond.y + LoadMap.CellSize * CRes.rnd(Rows) + LoadMap.CellSize / 2;

    private void updateJump()
    {
        indexFr = info?.arrFrame[action, frame] ?? 0;
        hDelta = 0;
        if (zump == 0 && action == Standing && CRes.rnd(JumpOdds) == 0)
        {
            zump = jump.Length;
        }

        if (zump > 0)
        {
            zump--;
            (indexFr, hDelta) = (jump[zump].Row, -jump[zump].Lift);
        }
    }
}

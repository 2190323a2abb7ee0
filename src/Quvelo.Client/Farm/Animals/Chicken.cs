namespace Quvelo.Client.Farm.Animals;

/// <summary>Poultry, which roams the yard.</summary>
public class Chicken : AnimalDan
{
    /// <summary>The poultry created for this farm; the map has nests only when there is some.</summary>
    public static int numChicken;

    /// <summary>The first nest.</summary>
    public static QvPosition posNest = new(0, 0);

    public Chicken(int id, AnimalInfo info)
        : base(id, info, FarmScr.YardGrains)
    {
        numChicken++;
    }

    public override void setInit()
    {
        (posNext.x, posNext.y) = randomInYard();
        setPos(posNext.x, posNext.y);
        stop();
    }

    /// <summary>Feed is thrown where the player stands beside it, which may be at the edge of the yard.</summary>
    protected override (int X, int Y) withinArea(int targetX, int targetY) =>
        isEat ? (targetX, targetY) : inYard(targetX, targetY);

    protected override void setPos() => (posNext.x, posNext.y) = randomInYard();

    protected override void setFollowPos(int leaderX, int leaderY) =>
        aimAt(leaderX + randomStrides(24) - 2 * LoadMap.CellSize, leaderY + randomStrides(24) - 2 * LoadMap.CellSize);
}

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
        aimAt(randomYardX(), 3 * LoadMap.CellSize + randomStrides(24));
        setPos(posNext.x, posNext.y);
        stop();
    }

    protected override void setPos() => aimAt(randomStrides(6 * LoadMap.wMap), randomStrides(6 * LoadMap.Hmap));

    protected override void setFollowPos(int leaderX, int leaderY) =>
        aimAt(leaderX + setX() - 2 * LoadMap.CellSize, leaderY + randomStrides(24) - 2 * LoadMap.CellSize);
}

namespace Quvelo.Client.Farm.Animals;

/// <summary>An animal of the barn, which eats from the trough there.</summary>
public class Cattle : Animal
{
    /// <summary>The width of a barn that was never widened, in cells.</summary>
    public const int numTileW = 5;

    private const int ReachX = 19;
    private const int ReachY = 14;

    /// <summary>The centre of the trough.</summary>
    public static QvPosition posPigTr = new(0, 0);

    /// <summary>The first bucket.</summary>
    public static QvPosition posBucket = new(0, 0);

    /// <summary>The barn animals created for this farm; the map has a trough only when there are some.</summary>
    public static int numPig;

    /// <summary>The feed in the trough; -1 when it is empty.</summary>
    public static int itemID = FarmIds.None;

    public Cattle(int id, AnimalInfo info)
        : base(id, info)
    {
        numPig++;
    }

    public override void setInit()
    {
        var barn = FarmScr.posBarn;
        setPos(
            barn.x + 2 * LoadMap.CellSize + randomStrides(6 * FarmScr.numTileBarn - 12),
            barn.y + LoadMap.CellSize + randomStrides(12));
        stop();
    }

    protected override void updateEat() => isEat |= hunger && itemID != FarmIds.None;

    protected override void updatePos()
    {
        const int Inset = LoadMap.CellSize / 2;
        var barn = FarmScr.posBarn;
        if (isEat)
        {
            aimAt(posPigTr.x, posPigTr.y);
        }
        else
        {
            aimAt(barn.x + Inset + randomStrides(6 * FarmScr.numTileBarn), barn.y + Inset + randomStrides(18));
        }
    }

    protected override void reset()
    {
        stop();
        if (isEat && Math.Abs(posPigTr.x - x) <= ReachX && Math.Abs(posPigTr.y - y) <= ReachY)
        {
            eatFromTrough(ref itemID);
        }

        // A cow rests 150 ticks, a pig 200, and each later species 50 more.
        cycle = 150 + 50 * (species - COW);
    }
}

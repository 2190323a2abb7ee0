namespace Quvelo.Client.Farm.Animals;

/// <summary>The watchdog, which roams the yard and has a bowl of its own.</summary>
public class Dog : Animal
{
    private const int Reach = 17;
    private const int RestTicks = 200;

    /// <summary>The centre of the bowl.</summary>
    public static QvPosition posDosTr = new(0, 0);

    /// <summary>The dogs created for this farm; the map has a bowl only when there is one.</summary>
    public static int numBer;

    /// <summary>The feed in the bowl; -1 when it is empty.</summary>
    public static int itemID = FarmIds.None;

    public Dog(int id, AnimalInfo info)
        : base(id, info)
    {
        numBer++;
    }

    public override void setInit()
    {
        (posNext.x, posNext.y) = randomInYard();
        setPos(posNext.x, posNext.y);
        stop();
    }

    /// <summary>Its bowl stands at the edge of the yard, and it may reach it.</summary>
    protected override (int X, int Y) withinArea(int targetX, int targetY) =>
        isEat ? (targetX, targetY) : inYard(targetX, targetY);

    protected override void updateEat() => isEat = itemID != FarmIds.None && (isEat || hunger);

    protected override void updatePos()
    {
        if (isEat)
        {
            v = 2;
            aimAt(posDosTr.x, posDosTr.y);
        }
        else
        {
            (posNext.x, posNext.y) = randomInYard();
        }
    }

    protected override void reset()
    {
        if (!isEat)
        {
            // Half of the time it runs straight on.
            cycle = CRes.random(2) == 0 ? RestTicks : cycle;
        }
        else if (CRes.distance(x, y, posDosTr.x, posDosTr.y) <= Reach)
        {
            cycle = RestTicks;
            eatFromTrough(ref itemID);
        }

        stop();
    }
}

namespace Quvelo.Client.Farm.Animals;

/// <summary>
/// A creature that rests, turns and walks straight steps to targets of its own choosing. Its age, health and needs
/// belong to the server; the client only animates it.
/// </summary>
public abstract partial class Animal : Base
{
    public const int CHICKEN = 50;
    public const int COW = 51;
    public const int PIG = 52;
    public const int DOG = 53;

    // The indexes of the disease flags.
    public const int Diarrhoea = 0;
    public const int Flu = 1;

    protected const int Standing = 0;
    protected const int Walking = 1;
    protected const int Turning = 2;

    private const int LongestHoldSeconds = 10;

    public readonly bool[] disease = new bool[2];
    public int species;

    /// <summary>The age in minutes; -1 when it has none.</summary>
    public int bornTime;

    public int health;
    public bool hunger;

    /// <summary>The eggs, milk or other products waiting to be collected.</summary>
    public int numEggOne;

    /// <summary>The growth period, 0 to 2, which selects the picture.</summary>
    public int period;

    /// <summary>Held still for a treatment.</summary>
    public bool isStand;

    /// <summary>The target of the current step.</summary>
    protected readonly QvPosition posNext = new(0, 0);

    /// <summary>Ticks walked in the current step.</summary>
    protected int disTrans;

    /// <summary>The length of the current step.</summary>
    protected int distant;

    /// <summary>Ticks left to rest.</summary>
    protected int cycle;

    /// <summary>On the way to food.</summary>
    protected bool isEat;

    private int angle;
    private long timeStand;

    protected Animal()
    {
    }

    protected Animal(int id, AnimalInfo info)
    {
        catagory = ANIMAL;
        IDDB = id;
        name = info.name;
        species = info.species;
        direct = RIGHT;
        v = 1;
        frame = CRes.rnd(AnimalInfo.Steps);
    }

    public AnimalInfo? info => FarmData.getAnimalByID(species);

    public int area => info?.area ?? FarmIds.None;

    protected bool hasPassedTarget => CRes.distance(xCur, yCur, x, y) > distant;

    /// <summary>The animal of the class that the species' area calls for; none for an unknown area.</summary>
    public static Animal? create(int id, AnimalInfo info) => info.area switch
    {
        FarmItem.T_POULTRY => new Chicken(id, info),
        FarmItem.T_CATTLE => new Cattle(id, info),
        FarmItem.T_DOG => new Dog(id, info),
        FarmItem.T_FISH => new FishFarm(id, info),
        _ => null,
    };

    public void take(AnimalState state) =>
        (bornTime, health, _, numEggOne, hunger, disease[Diarrhoea], disease[Flu]) = state;

    /// <summary>An animal grows through its three periods in the time it takes to yield.</summary>
    public void updatePeriod()
    {
        var periodLength = (info?.harvestTime ?? 0) * Growth.MinutesPerHour / AnimalInfo.Periods;
        if (area == FarmItem.T_DOG || bornTime < 0)
        {
            period = 0;
        }
        else if (periodLength > 0)
        {
            period = Math.Min(bornTime / periodLength, AnimalInfo.Periods - 1);
        }
    }

    public void hold()
    {
        isStand = true;
        timeStand = Canvas.getSecond();
    }

    /// <summary>Puts the animal somewhere in its own area of a freshly built map.</summary>
    public virtual void setInit()
    {
    }

    public override void update()
    {
        base.update();
        if (isStand)
        {
            isStand = Canvas.getSecond() - timeStand <= LongestHoldSeconds;
            return;
        }

        frame = (frame + 1) % AnimalInfo.Steps;
        updateEat();
        if (action == Walking)
        {
            move();
            return;
        }

        if (frame == 0)
        {
            // The later a species comes after the chicken, the more rarely it turns.
            idle(5 * Math.Max(1, species - CHICKEN + 1));
        }

        if (cycle > 0)
        {
            cycle--;
        }
        else
        {
            startStep();
        }
    }

    /// <summary>A random distance of up to <paramref name="strides"/> strides of four units.</summary>
    protected static int randomStrides(int strides) => 4 * CRes.rnd(Math.Max(0, strides));

    /// <summary>Chooses <see cref="posNext"/>.</summary>
    protected abstract void updatePos();

    /// <summary>Decides whether to head for food.</summary>
    protected virtual void updateEat()
    {
    }

    protected void aimAt(int targetX, int targetY) => (posNext.x, posNext.y) = withinArea(targetX, targetY);

    /// <summary>The nearest point to a target that lies in the animal's own area.</summary>
    protected virtual (int X, int Y) withinArea(int targetX, int targetY) => (targetX, targetY);

    /// <summary>The yard of the poultry and the dog: the lawn in front of the pond, clear of the fields and the path.</summary>
    protected static (int X, int Y) inYard(int targetX, int targetY)
    {
        var (left, top, right, bottom) = yard;
        return (Math.Clamp(targetX, left, right), Math.Clamp(targetY, top, bottom));
    }

    /// <summary>A random place of the yard.</summary>
    protected static (int X, int Y) randomInYard()
    {
        var (left, top, right, bottom) = yard;
        return (left + randomStrides((right - left) / 4 + 1), top + randomStrides((bottom - top) / 4 + 1));
    }

    private static (int Left, int Top, int Right, int Bottom) yard
    {
        get
        {
            const int Cell = LoadMap.CellSize, Inset = Cell / 3;
            var (pondLeft, pondTop) = (FarmScr.posPond.x - Cell, FarmScr.posPond.y);
            return (pondLeft - 6 * Cell + Inset, pondTop, pondLeft - Inset, pondTop + 4 * Cell - Inset);
        }
    }

    protected void idle(int turnOdds)
    {
        action = CRes.rnd(turnOdds) == Turning ? Turning : Standing;
        if (action == Turning)
        {
            direct = CRes.rnd(RIGHT, LEFT);
        }
    }

    protected void startStep()
    {
        updatePos();
        direct = posNext.x <= x ? LEFT : RIGHT;
        setAngleAndDis();
        action = Walking;
    }

    protected virtual void setAngleAndDis()
    {
        distant = CRes.distance(x, y, posNext.x, posNext.y);
        angle = CRes.fixangle(CRes.angle(posNext.x - x, y - posNext.y));
    }

    /// <summary>How far from the start of the step the animal is by now, at that speed.</summary>
    protected (int X, int Y) travelled(int speed) =>
        (speed * ((disTrans * CRes.cos(angle)) >> 10), -(speed * disTrans * CRes.sin(angle)) >> 10);

    protected virtual void move()
    {
        var (dx, dy) = travelled(v);
        if (detectCollision(dx, dy))
        {
            if (setWay(dx, dy))
            {
                x += vx;
                y += vy;
            }

            reset();
            return;
        }

        (x, y) = (xCur + dx, yCur + dy);
        disTrans++;
        if (hasPassedTarget)
        {
            reset();
        }
    }

    /// <summary>Ends the step.</summary>
    protected virtual void reset() => stop();

    protected void stop()
    {
        action = Standing;
        vx = vy = 0;
        (xCur, yCur) = (x, y);
        disTrans = 0;
    }

    /// <summary>Eats one unit of the feed in a trough, and empties the trough when no more of it is in stock.</summary>
    protected void eatFromTrough(ref int troughItem)
    {
        isEat = false;
        var meal = FarmScr.doEat(troughItem, IDDB);
        hunger &= meal == Meal.None;
        if (meal != Meal.Eaten)
        {
            troughItem = FarmIds.None;
        }
    }
}

namespace Quvelo.Client.Farm.Screen;

// Feeding and treating by hand. Feed leaves the stock only when an animal eats it.
public partial class FarmScr
{
    public const int YardGrains = 0;
    public const int PondGrains = 1;

    private const int GrainsPerThrow = 3;
    private const int PondTile = 14;

    /// <summary>The thrown grains that lie in the yard and in the pond.</summary>
    public static readonly MyVector<Point>[] listFood = [new(), new()];

    public static Meal doEat(int itemId, int index)
    {
        var inStock = listItemFarm.CountOf(itemId);
        if (inStock <= 0)
        {
            return Meal.None;
        }

        service.doUsingItem(idFarm, index, itemId);
        return inStock == 1 ? Meal.LastUnitEaten : Meal.Eaten;
    }

    /// <summary>The stock of an item that is not lying on the ground as grains.</summary>
    public static int countInStore(FarmItem item) => listItemFarm.CountOf(item.ID) - (grainsOf(item)?.size() ?? 0);

    /// <summary>Opens the menu of what can be put in the barn's trough (type 2) or in the dog's bowl.</summary>
    public void doCattleFeeding(int type, int itemAction)
    {
        var entries = new MyVector<Command>();
        foreach (var (item, count) in ownedSupplies())
        {
            if ((item.type == type || item.type == FarmItem.T_PUBLIC) && item.action == itemAction)
            {
                entries.addElement(PictureCommand.ForItem(item, count, () => fillTrough(type, item)));
            }
        }

        startMenuFarm(entries);
    }

    private static MyVector<Point>? grainsOf(FarmItem item) =>
        item.isFeedFor(FarmItem.T_POULTRY) ? listFood[YardGrains]
        : item.isFeedFor(FarmItem.T_FISH) ? listFood[PondGrains]
        : null;

    private static void fillTrough(int type, FarmItem feed)
    {
        ref var trough = ref type == FarmItem.T_CATTLE ? ref Cattle.itemID : ref Dog.itemID;
        trough = feed.ID;
    }

    /// <summary>
    /// Throws a handful of feed in front of the player; poultry feed falls by the bird it was chosen for, in the yard
    /// that the bird keeps to, wherever the player stands.
    /// </summary>
    private static void doUsingVatPhamAnimal(FarmItem feed, MyVector<Point> grains)
    {
        var count = Math.Min(GrainsPerThrow, countInStore(feed));
        if (count <= 0)
        {
            Canvas.startOKDlg(T.foodForEmpty);
        }

        for (var i = 0; i < count; i++)
        {
            var grain = throwGrain(feed, grains == listFood[YardGrains] && LoadMap.focusObj is Chicken bird ? bird : player);
            grains.addElement(grain);
            LoadMap.dynamicLists.addElement(grain);
        }
    }

    private static Point throwGrain(FarmItem feed, Base thrower)
    {
        var below = LoadMap.getposMap(thrower.x, thrower.y + CellSize - 1);
        var isOverPond = feed.type == FarmItem.T_FISH && LoadMap.map.ElementAtOrDefault(below) == PondTile;
        var forwards = thrower.direct == Base.RIGHT ? 1 : -1;
        var grain = new Point(thrower.x, thrower.y - 40)
        {
            w = 2,
            h = 2,
            itemID = feed.ID,
            g = -4 - CRes.rnd(3),
            v = forwards * (CRes.rnd(3) + (isOverPond ? 0 : 2)),
            limitY = isOverPond ? 50 + CRes.rnd(50) : thrower.y + 5 * CRes.rnd(4) - 20,
        };
        grain.layer = new PoLayer(grain);
        return grain;
    }

    /// <summary>The menu of the focused animal: its treatments, its feed if that is thrown, and its sale.</summary>
    private void doVatPhamAnimal()
    {
        if (isWorking || LoadMap.focusObj is not Animal animal)
        {
            return;
        }

        // The tap went to the animal, although it may have been on a field cell.
        isTrans = false;
        var entries = new MyVector<Command>();
        foreach (var (item, count) in ownedSupplies())
        {
            if (item.action != FarmItem.A_FEEDING && item.fits(animal.area))
            {
                entries.addElement(PictureCommand.ForItem(item, count, () => treat(animal, item)));
            }
        }

        foreach (var (item, _) in ownedSupplies())
        {
            if (item.isFeedFor(animal.area) && grainsOf(item) is { } grains)
            {
                var count = countInStore(item);
                entries.addElement(PictureCommand.ForItem(item, count, () => doUsingVatPhamAnimal(item, grains)));
            }
        }

        if (isOwnFarm)
        {
            entries.addElement(new PictureCommand(T.sell, (g, x, y) => g.drawImage(imgSell, x, y, MyGraphics.CENTER))
            {
                action = () => actOn(animal, FarmAction.SellAnimal),
            });
        }

        openStrip(entries);
    }

    // The map drops its focus on an animal that is a few cells away, which one tapped from afar can be.
    private void actOn(Animal animal, int farmAction)
    {
        LoadMap.focusObj = animal;
        commandActionPointer(farmAction, -1);
    }

    private void treat(Animal animal, FarmItem item)
    {
        if (item.action == FarmItem.A_INJECTION)
        {
            LoadMap.focusObj = aniDoing = animal;
            setAction(CHICH_THUOC, item.ID);
            animal.hold();
        }

        service.doUsingItem(idFarm, animal.IDDB, item.ID);
    }
}

using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>The messages that describe a farm.</summary>
public static class FarmMessages
{
    public const int None = -1;

    // The farm icons of the star-fruit tree are its levels, and its fruit has this one.
    private const int FruitIcon = 5;

    public static Message Cell(FarmState farm, int index)
    {
        var plant = farm.Plots[index].Plant ?? new Plant(None);
        return new Message(Cmd_Message.INFO_CELL).putByte(index).PutPlant(plant);
    }

    public static Message Animal(FarmState farm, int index) =>
        new Message(Cmd_Message.INFO_ANIMAL).putByte(index).PutBeast(farm.AnimalAt(index));

    public static Message Whole(FarmState farm, DateTimeOffset now)
    {
        var message = new Message(Cmd_Message.JOIN).putInt(farm.Owner).putByte(farm.Plots.Count);
        farm.Plots.ForEach(plot => _ = plot.Plant is { } plant ? message.PutPlant(plant) : message.putByte(None));
        message.putByte(farm.Animals.Count);
        farm.Animals.ForEach(animal => _ = animal is null ? message.putByte(None) : message.PutBeast(animal));
        message.putByte(farm.BarnColumns).putByte(farm.PondColumns);

        var tree = farm.Tree;
        message.putShort(tree.Level).putShort(tree.Level).putShort(FruitIcon).putShort(tree.Fruit);
        message.putShort(tree.MostFruit).putShort(0).putShort(MinutesUntil(tree.UpgradeEnds ?? now, now));
        farm.Plots.ForEach(plot => message.putByte(plot.IsRich ? 2 : 1));
        if (farm.Dish is { } dish)
        {
            message.putShort(dish.Recipe).putShort(MinutesUntil(dish.ReadyAt, now));
        }

        return message;
    }

    public static Message Inventory(FarmState farm, FarmRules rules)
    {
        // The client throws the first two lists of products away, so they are sent empty.
        var message = new Message(Cmd_Message.INVENTORY);
        message.PutList(farm.Seeds, seed => message.putByte(seed.Key).putShort(seed.Value)).putByte(0);
        message.putInt(farm.Money).putByte(farm.Level).putByte(farm.LevelPercent);
        message.PutList(farm.Supplies, supply => message.putShort(supply.Key).putShort(supply.Value)).putByte(0);
        message.putByte(farm.WarehouseLevel).putInt(farm.Capacity).putBoolean(farm.Experience == 0);
        message.putShort(farm.Level).putByte(farm.LevelPercent);
        foreach (var isProcessed in (bool[])[false, true])
        {
            var goods = farm.Goods.Where(good => rules.IsProduct(good.Key) == isProcessed).ToList();
            message.PutList(goods, good => message.putShort(good.Key).putInt(good.Value));
        }

        return message;
    }

    /// <summary>Reads the step of a paid request: the first asks for the price, and the second pays it.</summary>
    public static bool AsksPrice(this myReader request) => request.readByte() == 0;

    /// <summary>The first answer to a paid request: its price, for the player to accept.</summary>
    public static Message Offer(sbyte command, string text) => new Message(command).putByte(0).putUTF(text);

    /// <summary>The beginning of the second answer, which reports it done.</summary>
    public static Message Done(sbyte command) => new Message(command).putByte(1);

    /// <summary>Rounded up, so that a client's countdown never ends before the server's.</summary>
    public static int MinutesUntil(DateTimeOffset end, DateTimeOffset now) =>
        Math.Max(0, (int)Math.Ceiling((end - now).TotalMinutes));

    private static Message PutPlant(this Message message, Plant plant) => message
        .putByte(plant.Crop).putShort(plant.Age).putByte(plant.Vitality).putByte(plant.IsHarvested ? 100 : 0)
        .putBoolean(plant.IsDry).putBoolean(plant.HasWorms).putBoolean(plant.HasWeeds);

    private static Message PutBeast(this Message message, Beast beast) => message
        .putByte(beast.Species).putInt(beast.Age).putByte(beast.Health).putByte(0).putByte(beast.Products)
        .putBoolean(beast.IsHungry).putBoolean(beast.HasDiarrhoea).putBoolean(beast.HasFlu);
}

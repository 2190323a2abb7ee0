/*
 * Parses the JOIN answer into a fresh object, so a message that breaks off halfway throws before
 * the caller has anything to apply. Read is the only way to get an instance. It takes the parts in
 * wire order, and each helper relies on the reader standing right behind the previous part.
 */
namespace Quvelo.Client.Farm.Messages;

/// <summary>A whole farm as the JOIN answer describes it. Reading one changes nothing on screen.</summary>
public sealed class FarmSnapshot
{
    private FarmSnapshot()
    {
    }

    public int OwnerId { get; private init; }

    public MyVector<CellFarm> Cells { get; } = new();

    /// <summary>The animals by index; the index of a sold one has the species -1.</summary>
    public List<(int Species, AnimalState State)> Animals { get; } = [];

    public int BarnColumns { get; private set; }

    public int PondColumns { get; private set; }

    public StarFruitObj Tree { get; } = new();

    public int TreePicture { get; private set; }

    public int Dish { get; private set; }

    public int DishSeconds { get; private set; }

    public static FarmSnapshot Read(myReader reader)
    {
        var farm = new FarmSnapshot { OwnerId = reader.readInt() };
        // Without an owner the message has no cells or animals, but building sizes and tree still
        // follow.
        if (farm.OwnerId != FarmIds.None)
        {
            farm.ReadCells(reader);
            farm.ReadAnimals(reader);
        }

        // A negative count is taken as 0 columns.
        farm.BarnColumns = Math.Max(0, (int)reader.readByte());
        farm.PondColumns = Math.Max(0, (int)reader.readByte());
        farm.ReadTree(reader);
        foreach (var cell in farm.Cells)
        {
            // The levels come in a block of their own behind the tree, one byte for each cell in
            // the order read above.
            cell.level = reader.readByte();
        }

        // The dish is an optional tail; without it Dish and DishSeconds stay 0.
        if (reader.available() > 0)
        {
            farm.Dish = reader.readShort();
            // Sent in minutes and kept in seconds, so 3 becomes 180.
            farm.DishSeconds = reader.readShort() * FarmTime.SecondsPerMinute;
        }

        return farm;
    }

    private void ReadCells(myReader reader)
    {
        for (int left = reader.readByte(); left > 0; left--)
        {
            var cell = new CellFarm { idTree = reader.readByte() };
            // Only a planted cell is followed by its state; a bare one takes a single byte.
            if (cell.hasPlant)
            {
                cell.take(CellState.Read(reader));
            }

            Cells.addElement(cell);
        }
    }

    private void ReadAnimals(myReader reader)
    {
        for (int left = reader.readByte(); left > 0; left--)
        {
            int species = reader.readByte();
            // A sold animal has no state on the wire but still gets an entry, so that list
            // positions keep matching the animal indexes.
            Animals.Add((species, species == FarmIds.None ? default : AnimalState.Read(reader)));
        }
    }

    private void ReadTree(myReader reader)
    {
        Tree.lv = reader.readShort();
        TreePicture = reader.readShort();
        Tree.fruitID = reader.readShort();
        Tree.numberFruit = reader.readShort();

        // Two counts that only matter where fruit can be stolen.
        reader.readShort();
        reader.readShort();
        Tree.startCountdown(reader.readShort());
    }
}

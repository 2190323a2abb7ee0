/*
 * Turns a catalogue blob into lists by reading it once from front to back. Read fixes the order of
 * the groups, and each helper consumes exactly one entry, so adding, dropping or moving a single
 * field shifts everything after it. All helpers share one reader and its position. Plants and
 * Items are each filled from two groups, with other groups in between. The constructor is private
 * and Read returns only at the end, so a blob that makes it throw leaves the caller no half-filled
 * catalogue.
 */
namespace Quvelo.Client.Farm.Catalogue;

/// <summary>A parsed catalogue blob: plants, species, supplies, recipes and processed products.</summary>
public sealed class FarmCatalogue
{
    private FarmCatalogue()
    {
    }

    /// <summary>The fixed kinds, then the server-added ones.</summary>
    public List<TreeInfo> Plants { get; } = [];

    /// <summary>
    /// Each entry gets price[0] when it is read and price[1] in a later pass of Read.
    /// </summary>
    public List<Item> Prices { get; } = [];

    public MyVector<AnimalInfo> Species { get; } = new();

    /// <summary>The supplies, then the processed products.</summary>
    public MyVector<FarmItem> Items { get; } = new();

    public MyVector<Food> Recipes { get; } = new();

    /// <summary>Throws on a damaged blob.</summary>
    public static FarmCatalogue Read(byte[] blob)
    {
        var reader = new myReader(blob);
        var catalogue = new FarmCatalogue();
        Repeat(reader.readShort(), () => catalogue.Plants.Add(ReadFixedPlant(reader)));
        Repeat(reader.readShort(), () => catalogue.Prices.Add(ReadPrice(reader)));

        // The gold prices of the first two groups follow without counts of their own.
        catalogue.Plants.ForEach(plant => plant.priceSeed[1] = reader.readShort());
        catalogue.Prices.ForEach(entry => entry.price[1] = reader.readShort());

        Repeat(reader.readShort(), () => catalogue.Species.addElement(ReadSpecies(reader)));
        Repeat(ReadByteCount(reader), () => catalogue.Items.addElement(ReadSupply(reader)));
        Repeat(ReadByteCount(reader), () => SkipRetiredEntry(reader));
        // Added plants must join the list after the gold price pass above. They carry both prices
        // in their own entries, and in the list earlier they would each take a short that belongs
        // to something else.
        Repeat(ReadByteCount(reader), () => catalogue.Plants.Add(ReadAddedPlant(reader)));
        Repeat(reader.readShort(), () => catalogue.Recipes.addElement(ReadRecipe(reader)));
        Repeat(ReadByteCount(reader), () => catalogue.Items.addElement(ReadProduct(reader)));
        return catalogue;
    }

    private static void Repeat(int count, Action readEntry)
    {
        // A short can be negative, and such a count reads nothing, just as 0 does.
        for (var i = 0; i < count; i++)
        {
            readEntry();
        }
    }

    // A byte read past the end gives 0, which would pass a cut-off blob as one with an empty group.
    private static int ReadByteCount(myReader reader)
    {
        reader.checkCount(1);
        return reader.readByte();
    }

    private static void ReadShorts(myReader reader, int[] values)
    {
        // The array's length decides how many shorts are consumed, so resizing such an array also
        // changes the layout that is expected. A species' idImg, with its three periods, takes 3
        // shorts.
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = reader.readShort();
        }
    }

    private static TreeInfo ReadFixedPlant(myReader reader)
    {
        var plant = new TreeInfo { ID = reader.readByte(), name = reader.readUTF() };
        plant.Phase[0] = reader.readByte();
        plant.Phase[1] = reader.readByte();
        plant.harvestTime = reader.readShort();
        plant.dieTime = reader.readShort();
        // Only the xu price stands here. Read fills priceSeed[1] once all fixed plants and price
        // entries are in.
        plant.priceSeed[0] = reader.readShort();
        plant.priceProduct = reader.readShort();
        plant.numProduct = reader.readShort();
        ReadShorts(reader, plant.idImg);
        return plant;
    }

    private static TreeInfo ReadAddedPlant(myReader reader)
    {
        // Initialisers run in the order written, so their order is that of the blob: id, name,
        // harvest time. Setting isDynamic consumes nothing. The id is a short here, but a byte for
        // a fixed plant.
        var plant = new TreeInfo
        {
            ID = reader.readShort(),
            name = reader.readUTF(),
            isDynamic = true,
            harvestTime = reader.readShort()
        };
        ReadShorts(reader, plant.priceSeed);
        plant.productID = reader.readShort();
        plant.numProduct = reader.readShort();
        plant.lv = reader.readByte();
        ReadShorts(reader, plant.idImg);
        return plant;
    }

    private static Item ReadPrice(myReader reader)
    {
        var entry = new Item { ID = reader.readByte() };
        entry.price[0] = reader.readShort();
        return entry;
    }

    private static AnimalInfo ReadSpecies(myReader reader)
    {
        var info = new AnimalInfo { species = reader.readByte(), name = reader.readUTF(), des = reader.readUTF() };
        // The two prices differ in width, an int and then a short, so they cannot go through
        // ReadShorts.
        info.price[0] = reader.readInt();
        info.price[1] = reader.readShort();
        info.harvestTime = reader.readShort();
        info.priceProduct = reader.readShort();
        ReadShorts(reader, info.idImg);
        info.frame = reader.readByte();
        // The steps of one action stand together: 3 actions of 12 steps take 36 bytes, and the
        // 13th byte lands in arrFrame[1, 0].
        for (var action = 0; action < AnimalInfo.Actions; action++)
        {
            for (var step = 0; step < AnimalInfo.Steps; step++)
            {
                info.arrFrame[action, step] = reader.readByte();
            }
        }

        info.area = reader.readByte();
        info.iconID = reader.readShort();
        // A value of -1 makes hasProduct false.
        info.iconProduct = reader.readShort();
        info.iconO = reader.readShort();
        return info;
    }

    private static FarmItem ReadSupply(myReader reader) => new()
    {
        isItem = true,
        ID = reader.readShort(),
        IDImg = reader.readShort(),
        type = reader.readByte(),
        action = reader.readByte(),
        des = reader.readUTF(),
        priceXu = reader.readShort(),
        priceLuong = reader.readShort(),
    };

    /// <summary>
    /// The fields are read and dropped to bring the reader to the next group. Without this, the
    /// count of added plants would be taken from the middle of these entries.
    /// </summary>
    private static void SkipRetiredEntry(myReader reader)
    {
        reader.readShort();
        reader.readShort();
        reader.readUTF();
        reader.readShort();
        reader.readShort();
    }

    private static Food ReadRecipe(myReader reader)
    {
        var recipe = new Food
        {
            ID = reader.readShort(),
            text = reader.readUTF(),
            productID = reader.readShort(),
            cookTime = reader.readShort(),
        };
        // The count goes through checkCount before it sizes the arrays, as a damaged value would
        // otherwise decide how much is allocated.
        var count = reader.checkCount(reader.readShort());
        recipe.material = new int[count];
        recipe.numberMaterial = new int[count];
        for (var i = 0; i < count; i++)
        {
            // Materials and amounts alternate, so both are read in one loop and share an index.
            // Two materials take four shorts: material, amount, material, amount.
            recipe.material[i] = reader.readShort();
            recipe.numberMaterial[i] = reader.readShort();
        }

        return recipe;
    }

    /// <summary>
    /// Unlike a supply, a product has no type or action in the blob, and its prices are ints
    /// instead of shorts. The two readers are therefore not interchangeable, although both fill
    /// Items.
    /// </summary>
    private static FarmItem ReadProduct(myReader reader) => new()
    {
        ID = reader.readShort(),
        IDImg = reader.readShort(),
        des = reader.readUTF(),
        priceXu = reader.readInt(),
        priceLuong = reader.readInt(),
    };
}

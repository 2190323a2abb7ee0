/*
 * Decodes catalogue payloads into entry lists, most of them from a count followed by that many
 * entries with their fields in a fixed order. The public readers hand an entry reader to
 * readRecord or readEntries, and catalogues looked up by id are then spread by indexById into
 * arrays whose gaps are null. Some readers assign the shared static lists themselves, while others
 * return the result for the caller to store. Parts need two passes, since a colour variant can
 * copy from the part it follows only once listPart is filled.
 */
namespace Quvelo.Client.World.Data;

// The layouts of the five catalogues. A record holds exactly the payload that the server sent.
public static partial class QuveloData
{
    private const int NotSoldForXu = short.MaxValue;
    private const int FurniturePriceUnit = 1000;

    /// <summary>Reads a count and that many entries or, when <paramref name="isSimple"/>, a single entry.</summary>
    public static MyVector<Part> readQuveloPart(byte[] bytes, bool isSimple)
    {
        var reader = new myReader(bytes);
        // A simple payload has no count in front, so its first short is already the id of the
        // part.
        return readEntries(reader, isSimple ? 1 : reader.readShort(), readPart);
    }

    public static Part?[] setArrayPart(MyVector<Part> list) => indexById(list, part => part.IDPart);

    /// <summary>Gives each colour variant the name, layer and icon of the part it follows.</summary>
    public static void setFollowQuveloPart()
    {
        foreach (var part in listPart)
        {
            if (part != null)
            {
                copyFromFollowed(part);
            }
        }
    }

    public static ImageInfo?[] readImageData(byte[] bytes) => indexById(readRecord(bytes, readRegion), r => r.ID);

    public static void readItemDataInfo(byte[] bytes) => listItemInfo = readRecord(bytes, readItem);

    public static MyVector<MapItemType> readMapItemType(byte[] bytes) => readRecord(bytes, readItemType);

    public static void readMapItem(byte[] bytes) => listMapItem = readRecord(bytes, readPlacedItem);

    private static void readPartTable(byte[] bytes)
    {
        // The table must be assigned first, because the copying pass looks the followed parts up
        // in listPart.
        listPart = setArrayPart(readQuveloPart(bytes, isSimple: false));
        setFollowQuveloPart();
    }

    private static void copyFromFollowed(Part part)
    {
        // A part whose follow value lies outside the table, or falls on a gap, keeps the fields it
        // was read with.
        if (elementOrNull(listPart, part.follow) is { } followed)
        {
            part.name = followed.name;
            part.sell = followed.sell;
            part.zOrder = followed.zOrder;
            part.idIcon = followed.idIcon;
        }
    }

    private static MyVector<TEntry> readRecord<TEntry>(byte[] bytes, Func<myReader, TEntry> readEntry)
    {
        var reader = new myReader(bytes);
        return readEntries(reader, reader.readShort(), readEntry);
    }

    private static MyVector<TEntry> readEntries<TEntry>(
        myReader reader, int count, Func<myReader, TEntry> readEntry) =>
        reader.readList(reader.checkCount(count), readEntry);

    private static TEntry?[] indexById<TEntry>(MyVector<TEntry> entries, Func<TEntry, int> idOf)
        where TEntry : class
    {
        // Starting at 0 gives even an empty list a table of one null slot. Ids 3 and 7 give eight
        // slots, six of them null.
        var largest = 0;
        foreach (var entry in entries)
        {
            largest = Math.Max(largest, idOf(entry));
        }

        var table = new TEntry?[largest + 1];
        foreach (var entry in entries)
        {
            // Entries with a negative id are left out, and of two entries with the same id the
            // later one stays.
            if (idOf(entry) >= 0)
            {
                table[idOf(entry)] = entry;
            }
        }

        return table;
    }

    private static Part readPart(myReader reader)
    {
        var id = reader.readShort();
        int[] price = [reader.readInt(), reader.readShort()];
        // This short is both the kind and the link: any value other than the two constants makes a
        // colour variant, and the value is then the id of the part it follows.
        var kind = reader.readShort();
        Part part = kind switch
        {
            Part.IconOnly =>
                new PartSmall { name = reader.readUTF(), sell = reader.readByte(), idIcon = reader.readShort() },
            Part.Wearable => readWearable(reader),
            _ => new PartFollow { color = reader.readShort() },
        };
        part.IDPart = id;
        part.price = price;
        part.follow = kind;
        return part;
    }

    private static APartInfo readWearable(myReader reader)
    {
        // Initialisers run in the order they are written, so these lines mirror the payload;
        // swapping two would misread both and, where their sizes differ, the fields between them.
        var part = new APartInfo
        {
            name = reader.readUTF(),
            sell = reader.readByte(),
            zOrder = reader.readByte(),
            gender = reader.readByte(),
            level = reader.readByte(),
            idIcon = reader.readShort(),
        };
        for (var frame = 0; frame < APartInfo.FrameCount; frame++)
        {
            part.imgID[frame] = reader.readShort();
            part.dx[frame] = reader.readByte();
            part.dy[frame] = reader.readByte();
        }

        return part;
    }

    /// <summary>
    /// The corner is read unsigned, so a region can start as far as 255 units into its sheet.
    /// </summary>
    private static ImageInfo readRegion(myReader reader) => new()
    {
        ID = reader.readShort(),
        bigID = reader.readShort(),
        x0 = reader.readUnsignedByte(),
        y0 = reader.readUnsignedByte(),
        w = reader.readByte(),
        h = reader.readByte(),
    };

    /// <summary>
    /// The payload carries one price only; the second slot is filled with 0 to keep the two-element
    /// form that parts use.
    /// </summary>
    private static Item readItem(myReader reader) => new()
    {
        ID = reader.readShort(),
        name = reader.readUTF(),
        des = reader.readUTF(),
        price = [reader.readInt(), 0],
        shopType = reader.readByte(),
        idIcon = reader.readShort(),
    };

    /// <summary>
    /// The first price arrives in thousands, so 25 becomes 25000. The marker 32767 has to be
    /// matched before the general case, or it would turn into a price of 32767000 instead of -1.
    /// Negative values pass unchanged.
    /// </summary>
    private static MapItemType readItemType(myReader reader) => new()
    {
        idType = reader.readShort(),
        name = reader.readUTF(),
        des = reader.readUTF(),
        imgID = reader.readShort(),
        iconID = reader.readShort(),
        dx = reader.readByte(),
        dy = reader.readByte(),
        priceXu = (int)reader.readShort() switch
        {
            NotSoldForXu => -1,
            >= 0 and var thousands => thousands * FurniturePriceUnit,
            var negative => negative,
        },
        priceLuong = reader.readShort(),
        buy = reader.readByte(),
        listNotTrans = MapItemType.readCells(reader),
    };

    private static MapItem readPlacedItem(myReader reader) => new()
    {
        ID = reader.readShort(),
        typeID = reader.readShort(),
        type = reader.readByte(),
        x = reader.readByte(),
        y = reader.readByte(),
    };
}

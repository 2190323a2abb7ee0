namespace Quvelo.Client.World.Parts;

/// <summary>A kind of furniture or prop.</summary>
public class MapItemType
{
    public int idType;

    /// <summary>The picture: an image region on a packaged map, an icon in a house or on a server-made map.</summary>
    public int imgID;

    /// <summary>Despite its name, how the item's cells behave: 1 and 2 can be sat on, the rest block.</summary>
    public int iconID;
    public int priceLuong;

    /// <summary>-1 when the item is not sold for xu.</summary>
    public int priceXu;

    /// <summary>Map units from the item's position to its picture.</summary>
    public int dx, dy;

    /// <summary>A group name, a colon and the type's own name.</summary>
    public string name = "";
    public string des = "";

    /// <summary>How it is bought; 0 is never offered.</summary>
    public int buy;
    public int dir;

    /// <summary>The cells it occupies, as offsets from its own.</summary>
    public MyVector<QvPosition> listNotTrans = new();

    /// <summary>Reads the types that come with a join reply.</summary>
    public static MyVector<MapItemType> readBlock(myReader reader) =>
        reader.readList(reader.readByte(), r => new MapItemType
        {
            idType = r.readByte(),
            imgID = r.readShort(),
            iconID = r.readByte(),
            dx = r.readShort(),
            dy = r.readShort(),
            listNotTrans = readCells(r),
        });

    internal static MyVector<QvPosition> readCells(myReader reader) =>
        reader.readList(reader.readByte(), r => new QvPosition(r.readByte(), r.readByte()));
}

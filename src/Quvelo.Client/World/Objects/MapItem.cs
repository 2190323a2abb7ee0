/*
 * Draws a furniture item whose picture and offset come from its MapItemType, not from the item
 * itself. findType looks typeID up in the map's list or the catalogue, depending on isGetImg.
 * paint then takes one of two routes, a separate icon or a region of a sheet, and each skips items
 * outside the camera's view.
 */
namespace Quvelo.Client.World.Objects;

/// <summary>A piece of furniture or a prop standing on a cell.</summary>
public class MapItem : SubObject
{
    public int ID;
    public int typeID;

    /// <summary>The transform: 0 plain, 2 mirrored.</summary>
    public int dir;

    /// <summary>True when the type comes from the current map's own list rather than the stored catalogue.</summary>
    public bool isGetImg;

    /// <summary>Where the item slides to while a house is rearranged.</summary>
    public int xTo, yTo;

    public MapItem()
    {
    }

    /// <summary>
    /// The width of 0 passed to the base makes the first suitable paint record the size.
    /// </summary>
    public MapItem(int type, int x, int y, int id, int typeID)
        : base(type, x, y, 0)
    {
        ID = id;
        this.typeID = typeID;
    }

    /// <summary>Reads the items that come with a join reply.</summary>
    public static MyVector<MapItem> readBlock(myReader reader) => reader.readList(reader.readByte(), r => new MapItem
    {
        type = r.readByte(),
        typeID = r.readByte(),
        x = r.readByte(),
        y = r.readByte(),
        isGetImg = true,
    });

    /// <summary>
    /// The position with the type's offset added; an unknown type counts as offset 0.
    /// </summary>
    public int X() => x + (findType()?.dx ?? 0);

    public int Y() => y + (findType()?.dy ?? 0);

    public override void paint(MyGraphics g)
    {
        if (findType() is not { } itemType)
        {
            return;
        }

        // Inside a house the icon route also serves catalogue types, so isGetImg alone does not
        // tell which route is used.
        if (isGetImg || LoadMap.isHouse)
        {
            paintFromIcon(g, itemType);
        }
        else
        {
            paintFromSheet(g, itemType);
        }
    }

    private MapItemType? findType() =>
        isGetImg ? LoadMap.getMapItemTypeByID(typeID) : QuveloData.getMapItemTypeByID(typeID);

    private void paintFromSheet(MyGraphics g, MapItemType itemType)
    {
        if (QuveloData.getRegion(itemType.imgID) is not { } region)
        {
            return;
        }

        if (w == 0)
        {
            // These sizes are in map units, since the test below multiplies them by hd;
            // paintFromIcon records pixels instead.
            w = region.w;
            h = region.h;
        }

        var left = x + itemType.dx;
        var top = y + itemType.dy;
        var camera = QvCamera.gI();
        if (camera.xCam <= (left + region.w) * hd && camera.xCam + Canvas.w >= (left - region.w) * hd
            && camera.yCam <= (y + region.h) * hd && camera.yCam + Canvas.h >= (top - region.h) * hd)
        {
            region.paintPart(g, left * hd, top * hd, dir, 0);
        }
    }

    private void paintFromIcon(MyGraphics g, MapItemType itemType)
    {
        var icon = QuveloData.getImgIcon(itemType.imgID);
        var px = (x + itemType.dx) * hd;
        var py = (y + itemType.dy) * hd;
        var camera = QvCamera.gI();
        // Without an image nothing is drawn or measured, and the next paint tries again. The size
        // is recorded after this test, so an item that has not yet been in view still has w at 0.
        if (icon.img == null || camera.xCam > px + icon.w || camera.xCam + Canvas.w < px
            || camera.yCam > py + icon.h || camera.yCam + Canvas.h < py)
        {
            return;
        }

        if (w == 0)
        {
            w = icon.w;
            h = icon.h;
        }

        g.drawRegion(icon.img, 0, 0, icon.w, icon.h, dir, px, py, 0);
    }
}

namespace Quvelo.Client.World.Data;

/// <summary>Everything the server tells the client about parts, pictures and items, kept between runs.</summary>
public static partial class QuveloData
{
    /// <summary>The catalogue parts by id.</summary>
    public static Part?[] listPart = [];

    /// <summary>The regions of the sheets by id.</summary>
    public static ImageInfo?[] listImgInfo = [];
    public static MyHashTable<int, BigImgInfo> listBigImg = new();
    public static MyVector<Item> listItemInfo = new();
    public static MyVector<MapItemType> listMapItemType = new();
    public static MyVector<MapItem> listMapItem = new();
    public static MyVector<ObjAd>? listAd;
    public static MyVector<EffectData> effectList = new();

    public static Part? getPart(int id) => id >= Part.FirstDynamicId ? getPartDinamic(id) : elementOrNull(listPart, id);

    public static ImageInfo? getRegion(int id) => elementOrNull(listImgInfo, id);

    public static BigImgInfo? getBigImgInfo(int id) => listBigImg.get(id);

    /// <summary>The first wearable part on a layer; colour variants do not count.</summary>
    public static APartInfo? getPartByZ(MyVector<SeriPart>? list, int z)
    {
        for (var i = 0; i < list?.size(); i++)
        {
            if (getPart(list[i].idPart) is APartInfo part && part.zOrder == z)
            {
                return part;
            }
        }

        return null;
    }

    public static SeriPart? getSeriByZ(int z, MyVector<SeriPart> list)
    {
        foreach (var seri in list)
        {
            if (getPart(seri.idPart)?.zOrder == z)
            {
                return seri;
            }
        }

        return null;
    }

    public static SeriPart? getSeriByIdPart(MyVector<SeriPart> list, int id)
    {
        foreach (var seri in list)
        {
            if (seri.idPart == id)
            {
                return seri;
            }
        }

        return null;
    }

    /// <summary>The part that a colour variant follows; any other part is its own original.</summary>
    public static Part getOriginal(Part part) => part.follow >= 0 ? getPart(part.follow) ?? part : part;

    public static string getName(Part part) => getOriginal(part).name;

    public static int getLevel(Part part) => (getOriginal(part) as APartInfo)?.level ?? 0;

    /// <summary>Whether a layer is one that every character must wear something on.</summary>
    public static bool isZOrderMain(int z) =>
        z is PartLayer.Bottom or PartLayer.Top or PartLayer.Body or PartLayer.Face or PartLayer.Hair;

    public static MapItemType? getMapItemTypeByID(int id)
    {
        foreach (var type in listMapItemType)
        {
            if (type.idType == id)
            {
                return type;
            }
        }

        return null;
    }

    public static EffectData? getEffect(int id)
    {
        foreach (var effect in effectList)
        {
            if (effect.ID == id)
            {
                return effect;
            }
        }

        return null;
    }

    /// <summary>Draws a rectangle of a sheet, given in map units, at a point in pixels.</summary>
    public static void paintPart(
        MyGraphics g, int bigID, int x0, int y0, int w, int h, int x, int y, int direct, int anchor)
    {
        if (getBigImgInfo(bigID)?.img is { } sheet)
        {
            var hd = QvMain.hd;
            g.drawRegion(sheet, x0 * hd, y0 * hd, w * hd, h * hd, direct, x, y, anchor);
        }
    }

    public static void onAdverts(myReader reader) => listAd = ObjAd.readList(reader);

    private static TElement? elementOrNull<TElement>(TElement?[] table, int id)
        where TElement : class => (uint)id < table.Length ? table[id] : null;
}

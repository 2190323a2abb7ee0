/*
 * Holds the parsed catalogue, the atlas regions and the sheets in static fields that the painting
 * and field code looks things up in. The two read methods fill the lists from a blob, whether it
 * comes from a record or straight from the server. A region names its sheet by index, so a picture
 * needs both to be loaded, and lookups return null until then. Icons work differently: they are
 * requested one by one when first wanted, and the answer replaces an empty placeholder.
 */
namespace Quvelo.Client.Farm.Catalogue;

/// <summary>The farm catalogue and its pictures, which the server owns and the client keeps in records.</summary>
public static partial class FarmData
{
    public static ImageInfo?[] listImgInfo = [];
    public static Image?[] imgBig = [];
    public static TreeInfo[] treeInfo = [];

    /// <summary>The item price list ("vật phẩm").</summary>
    public static Item[] vatPhamInfo = [];

    public static MyVector<AnimalInfo> listAnimalInfo = new();
    public static MyVector<FarmItem> listItemFarm = new();
    public static MyVector<Food> listFood = new();

    private static readonly Dictionary<int, ImageIcon> listImgIcon = [];
    private static readonly Dictionary<ImageInfo, Image> cutRegions = [];

    public static void readImageData(byte[] blob) => listImgInfo = FarmAtlas.Read(blob);

    public static void readTreeInfo(byte[] blob)
    {
        // The blob is parsed completely before any list is replaced, so an exception here leaves
        // the previous catalogue whole.
        var catalogue = FarmCatalogue.Read(blob);
        treeInfo = [.. catalogue.Plants];
        vatPhamInfo = [.. catalogue.Prices];
        listAnimalInfo = catalogue.Species;
        listItemFarm = catalogue.Items;
        listFood = catalogue.Recipes;
    }

    /// <summary>
    /// Compares ids instead of indexing, as ids need not match positions; the first match wins.
    /// Null means an unknown kind, which a field cell shows as dead ground without a plant picture.
    /// </summary>
    public static TreeInfo? getTreeByID(int id)
    {
        foreach (var plant in treeInfo)
        {
            if (plant.ID == id)
            {
                return plant;
            }
        }

        return null;
    }

    public static TreeInfo? getTreeInfoByID(int id) => getTreeByID(id);

    public static AnimalInfo? getAnimalByID(int id)
    {
        foreach (var info in listAnimalInfo)
        {
            if (info.species == id)
            {
                return info;
            }
        }

        return null;
    }

    public static Food? getFoodByID(int id)
    {
        foreach (var recipe in listFood)
        {
            if (recipe.ID == id)
            {
                return recipe;
            }
        }

        return null;
    }

    public static Image? getSheet(int index) => index >= 0 && index < imgBig.Length ? imgBig[index] : null;

    public static ImageInfo? getRegion(int id) => id >= 0 && id < listImgInfo.Length ? listImgInfo[id] : null;

    /// <summary>A region as a picture of its own, cut from its sheet once.</summary>
    public static Image? getRegionPicture(int id)
    {
        const int hd = QvMain.hd;
        // A missing region or sheet is not remembered, so a later call succeeds once the data is
        // there.
        if (getRegion(id) is not { } region || getSheet(region.bigID) is not { } sheet)
        {
            return null;
        }

        if (!cutRegions.TryGetValue(region, out var picture))
        {
            // Regions are stored in unscaled units: with hd at 2, an x0 of 10 would start the cut
            // at pixel 20.
            picture = Image.createImage(sheet, region.x0 * hd, region.y0 * hd, region.w * hd, region.h * hd);
            cutRegions.Add(region, picture);
        }

        return picture;
    }

    /// <summary>The farm icon, which is asked for on first use and stays empty until it arrives.</summary>
    public static ImageIcon getImgIcon(int id)
    {
        if (!listImgIcon.TryGetValue(id, out var icon))
        {
            // The empty icon is stored before the request goes out, so painting it again each
            // frame does not ask again.
            icon = listImgIcon[id] = new ImageIcon();
            FarmService.gI().doGetImgIcon(id);
        }

        return icon;
    }

    public static void addImgIcon(int id, byte[] png)
    {
        if (CRes.createImgByByteArray(png) is { } picture)
        {
            // The entry gets a new object, so code that kept the empty icon will not see the
            // picture and has to look it up again.
            listImgIcon[id] = new ImageIcon(picture);
        }
    }

    public static void paintImg(MyGraphics g, int id, int x, int y, int anchor)
    {
        if (getImgIcon(id).img is { } picture)
        {
            g.drawImage(picture, x, y, anchor);
        }
    }

    // An icon asked for on a connection that is gone would otherwise stay empty for the whole run.
    private static void forgetUnansweredIcons()
    {
        // Removing entries during the loop is allowed here, since Remove does not invalidate a
        // Dictionary's enumerator in current .NET.
        foreach (var (id, icon) in listImgIcon)
        {
            if (icon.img is null)
            {
                listImgIcon.Remove(id);
            }
        }
    }
}

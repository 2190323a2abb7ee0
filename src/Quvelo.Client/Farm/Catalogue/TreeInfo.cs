namespace Quvelo.Client.Farm.Catalogue;

/// <summary>One kind of plant.</summary>
public class TreeInfo
{
    public const int PictureCount = 8;

    /// <summary>Pictures 0 to 5 are the growth stages and 6 the dead plant; this one is the icon.</summary>
    public const int IconPicture = 7;

    public const int NeverDies = -1;

    public readonly int[] idImg = new int[PictureCount];
    public readonly int[] Phase = new int[2];

    /// <summary>The price of one seed in xu and in gold.</summary>
    public readonly int[] priceSeed = new int[2];

    public int ID;
    public string name = "";

    /// <summary>Hours from sowing to ripeness.</summary>
    public int harvestTime;

    /// <summary>Hours that a ripe plant survives.</summary>
    public int dieTime = NeverDies;

    public int priceProduct;
    public int numProduct;

    /// <summary>The processed product that a server-added kind yields.</summary>
    public int productID;

    /// <summary>A server-added kind: its pictures are farm icons instead of atlas regions.</summary>
    public bool isDynamic;

    public int lv = 1;

    public string name1 => name.ToLowerInvariant();

    public void paint(MyGraphics g, int picture, int x, int y, int anchor)
    {
        if (isDynamic)
        {
            FarmData.paintImg(g, idImg[picture], x, y, anchor);
        }
        else
        {
            FarmData.getRegion(idImg[picture])?.paintFarm(g, x, y, anchor);
        }
    }

    public void paintIcon(MyGraphics g, int x, int y) => paint(g, IconPicture, x, y, MyGraphics.CENTER);
}

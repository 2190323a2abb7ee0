namespace Quvelo.Client.Farm.Catalogue;

/// <summary>A farm supply (feed, medicine, fertiliser) or a processed product.</summary>
public class FarmItem
{
    // What an item is used on. The four animal types are also the areas of the species.
    public const int T_TREE = 0;
    public const int T_POULTRY = 1;
    public const int T_CATTLE = 2;
    public const int T_DOG = 3;
    public const int T_FISH = 4;
    public const int T_NOT_FISH = 100;
    public const int T_PUBLIC = 101;

    /// <summary>Fertiliser ("bón phân").</summary>
    public const int A_BON_PHAN = 2;

    /// <summary>Weed killer ("diệt cỏ").</summary>
    public const int A_DIET_CO = 3;

    public const int A_INJECTION = 4;
    public const int A_FEEDING = 5;
    public const int A_TONIC = 6;

    /// <summary>Pest killer ("trừ sâu").</summary>
    public const int A_TRU_SAU = 7;

    public int ID;
    public int IDImg;

    /// <summary>True for a supply, false for a processed product.</summary>
    public bool isItem;

    public int type;
    public int action;
    public string des = "";
    public int priceXu;
    public int priceLuong;

    public bool isForSale => isItem && (priceXu > 0 || priceLuong > 0);

    /// <summary>Whether it can be given to an animal of that area.</summary>
    public bool fits(int area) => type == T_PUBLIC || type == area || (type == T_NOT_FISH && area != T_FISH);

    public bool isFeedFor(int area) => action == A_FEEDING && type == area;

    public bool isPlantCare(int careAction) => type == T_TREE && action == careAction;

    public void paint(MyGraphics g, int x, int y, int transform, int anchor)
    {
        var icon = FarmData.getImgIcon(IDImg);
        if (icon.img is { } picture)
        {
            g.drawRegion(picture, 0, 0, icon.w, icon.h, transform, x, y, anchor);
        }
    }

    public void paintIcon(MyGraphics g, int x, int y) => paint(g, x, y, 0, MyGraphics.CENTER);
}

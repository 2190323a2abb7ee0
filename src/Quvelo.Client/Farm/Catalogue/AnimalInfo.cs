namespace Quvelo.Client.Farm.Catalogue;

/// <summary>One species. Its pictures come from the shared icon cache, not from the farm's.</summary>
public class AnimalInfo
{
    public const int Periods = 3;
    public const int Actions = 3;
    public const int Steps = 12;

    /// <summary>The price in xu and in gold.</summary>
    public readonly int[] price = new int[2];

    /// <summary>The picture strip of each growth period.</summary>
    public readonly int[] idImg = new int[Periods];

    /// <summary>The row of the strip to show, by action and animation step.</summary>
    public readonly int[,] arrFrame = new int[Actions, Steps];

    public int species;
    public string name = "";
    public string des = "";

    /// <summary>The number of rows in each strip.</summary>
    public int frame;

    /// <summary>Where it lives: one of <see cref="FarmItem.T_POULTRY"/> to <see cref="FarmItem.T_FISH"/>.</summary>
    public int area;

    /// <summary>Hours until it is grown and yields.</summary>
    public int harvestTime;

    public int priceProduct;
    public int iconID;
    public int iconProduct = -1;

    /// <summary>The picture of its nest or bucket ("ổ").</summary>
    public int iconO = -1;

    public bool hasProduct => iconProduct != -1;
}

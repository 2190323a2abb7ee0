namespace Quvelo.Client.Farm.Catalogue;

/// <summary>All farm goods share one range of ids, in which the number tells what kind of thing is meant.</summary>
public static class FarmIds
{
    public const int None = -1;
    public const int Sheep = 55;
    public const int Water = 100;
    public const int FluCure = 120;
    public const int DiarrhoeaCure = 121;

    private const int FirstSpecies = 50;
    private const int FirstProcessed = 100;
    private const int FirstShopItem = 111;

    /// <summary>A kind of plant, its seed or its crop.</summary>
    public static bool IsPlant(int id) => id < FirstSpecies;

    /// <summary>A species or its product.</summary>
    public static bool IsSpecies(int id) => id is >= FirstSpecies and < FirstProcessed;

    public static bool IsProcessed(int id) => id >= FirstProcessed;

    public static bool IsShopItem(int id) => id >= FirstShopItem;
}

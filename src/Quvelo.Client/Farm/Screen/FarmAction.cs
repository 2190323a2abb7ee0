/*
 * Ties menu entries and dialog buttons to the farm screen: a command is made with one of these
 * numbers and the screen as its target. The numbers have to stay distinct, and since they are not
 * consecutive, a new one should be checked against the whole list.
 */
namespace Quvelo.Client.Farm.Screen;

/// <summary>The indexes of the commands that are aimed at the farm screen.</summary>
public static class FarmAction
{
    public const int LeaveArea = 0;
    public const int BuyLandForXu = 1;
    public const int BuyLandForGold = 2;
    public const int SellAnimal = 3;
    public const int UseItemOnCell = 6;
    public const int PayTreeUpgrade = 7;
    public const int PayQuickTreeUpgrade = 8;
    /// <summary>
    /// The xu and gold indexes of an upgrade are handed together to farm.offerPayment, one for each
    /// way to pay.
    /// </summary>
    public const int UpgradeLandForXu = 9;
    public const int UpgradeLandForGold = 10;
    public const int PayQuickCooking = 11;
    public const int UpgradeStoreForXu = 13;
    public const int UpgradeStoreForGold = 14;
    public const int FinishDish = 22;
    public const int AskToCancelDish = 23;
    public const int CancelDish = 24;

    /// <summary>
    /// The plant, animal, kitchen and warehouse numbers below are the entries of the first Auto
    /// menu; the others sit in its submenus.
    /// </summary>
    public const int AutoMenu = 30;
    public const int PlantMenu = 32;
    public const int HarvestAll = 33;
    public const int SowAll = 34;
    public const int TillAll = 35;
    public const int CareForPlants = 36;
    public const int WaterAll = 37;
    public const int Kitchen = 39;
    public const int Warehouse = 40;
    public const int AnimalMenu = 41;
    public const int FertiliseAll = 42;
    public const int ReplantAll = 43;
    public const int CareForAnimals = 44;
    public const int CollectAll = 45;
    public const int SellMenu = 46;
}

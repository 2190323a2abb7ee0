/*
 * Names the picture numbers that MapDecoder passes to addObjTree along with a place and a tap
 * code. Several tiles may share one picture, so the decoder's counts decide which cell places it.
 */
namespace Quvelo.Client.World.Maps;

/// <summary>What the decoder stands on marker tiles: pictures under "/home", and drawn props below zero.</summary>
internal static class Props
{
    public const int Invisible = -1;
    /// <summary>
    /// Placed at counts 0, 4, 8 and so on, so one picture stands for four terrace cells.
    /// </summary>
    public const int Terrace = 4;
    public const int ClothesShop = 829;
    public const int Casino = 830;
    public const int Salon = 832;
    public const int GiftShop = 833;
    public const int BusShelter = 835;
    public const int SlumShop = 836;
    public const int Prison = 837;
    public const int IceCreamStall = 842;
    public const int PetFoodStall = 843;
    public const int StreetLamp = 844;
    public const int Tree = 845;
    public const int AreaBoard = 846;
    public const int FarmNameplate = 847;
    public const int RankingBoard = 848;
    public const int TicketCounter = 975;
    public const int Kitchen = 1029;
    public const int Workshop = 1031;
    public const int Locksmith = 1036;
}

namespace Quvelo.Client.World.Maps;

/// <summary>The numbers of the packaged map files. A map's kind is its index less one.</summary>
public static class MapIndex
{
    public const int City = 10;
    public const int WeddingGate = 11;
    public const int ParkPath = 12;
    public const int FishingHub = 14;
    public const int FirstFishingGround = 15;
    public const int LastFishingGround = 17;
    public const int Slum = 18;
    public const int Prison = 19;
    public const int WeddingHall = 20;
    public const int Airport = 21;
    public const int HouseStreet = 22;
    public const int ShoppingQuarter = 24;
    public const int Farm = 25;
    public const int FarmRoad = 26;
    public const int ClothesShop = 58;
    public const int Salon = 59;
    public const int GiftShop = 60;
    public const int TwoSeatRoom = 61;
    public const int FourSeatRoom = 62;
    public const int SecondClothesShop = 63;
    public const int SecondSalon = 64;
    public const int SecondGiftShop = 65;
    public const int FiveSeatRoom = 66;
    public const int TownHall = 101;
    public const int Workshop = 102;
    public const int PremiumShop = 104;
    public const int PetShop = 105;
    public const int RaceTrack = 108;
    public const int Casino = 109;
    public const int SecondCasino = 110;

    /// <summary>A map file holds nothing but cells, so its height is known only from its number.</summary>
    public static int Rows(int index) => index switch
    {
        WeddingGate => 9,
        Slum => 6,
        Prison => 10,
        WeddingHall => 13,
        HouseStreet or FarmRoad => 7,
        TwoSeatRoom or FourSeatRoom or FiveSeatRoom => 5,
        RaceTrack => 16,
        Airport or (>= ClothesShop and <= SecondGiftShop) => 11,
        _ when IsKeptByNpcs(index) || IsCasino(index) => 11,
        _ => 8,
    };

    public static bool IsCasino(int index) => index is Casino or SecondCasino;

    /// <summary>The places where the player trades with characters rather than at a counter.</summary>
    public static bool IsKeptByNpcs(int index) => index is TownHall or Workshop or PremiumShop or PetShop;
}

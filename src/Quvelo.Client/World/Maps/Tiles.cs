/*
 * Gives names to map tile numbers, grouped by role: markers, ground, seats, counters, doors and
 * the farm. They are compile-time constants, so they can serve as case labels, and an assembly
 * that uses them keeps the old value until it is rebuilt. A First and Last pair names the two ends
 * of a run, and numbers inside the run may have names of their own. The groups themselves are not
 * ranges, because their numbers interleave.
 */
namespace Quvelo.Client.World.Maps;

/// <summary>The tile numbers of a map file that mean more than a picture.</summary>
public static class Tiles
{
    // Stand-ins that the builder of a server-made map leaves for the decoder.
    public const int Furnished = -6;
    public const int ServerObstacle = -5;
    public const int ServerFloor = -4;
    public const int ServerDoor = -3;

    /// <summary>
    /// Negative like the markers above, so a test for "below 0" would catch it too; the markers end
    /// at -3.
    /// </summary>
    public const int None = -1;

    // Ground that is painted in place of a marker.
    public const int Lawn = 0;
    public const int Yard = 4;
    public const int Track = 5;
    public const int Path = 6;
    public const int PondWater = 13;
    public const int Jetty = 17;
    public const int ServerCasinoFloor = 33;
    public const int BarnFloor = 39;
    public const int TopPath = 43;
    /// <summary>
    /// The run from 44 to 55 also holds CounterFloor (46), HallFloor (47) and Lane (55), so a range
    /// test takes those in as well.
    /// </summary>
    public const int FirstIndoorFloor = 44;
    public const int CounterFloor = 46;
    public const int HallFloor = 47;
    public const int LastIndoorFloor = 55;
    /// <summary>
    /// The same number as LastIndoorFloor, so the two cannot both be case labels in one switch. It
    /// is the one value here that has two names.
    /// </summary>
    public const int Lane = 55;
    public const int CasinoFloor = 56;
    public const int PrisonFloor = 77;
    public const int Forecourt = 96;
    public const int BucketStraw = 111;
    public const int TroughStraw = 112;
    public const int FirstOutdoorFloor = 114;
    public const int LastOutdoorFloor = 123;

    // Seats and scenery.
    public const int FirstBench = 20;
    public const int LastBench = 23;
    public const int FirstTree = 24;
    public const int LastTree = 26;
    public const int StreetLamp = 27;
    public const int OnlineOnlyBarrier = 28;
    public const int Grandstand = 61;
    public const int RedSeat = 67;
    public const int SecondRedSeat = 85;
    public const int FishingSeat = 97;
    public const int TableSeat = 102;
    public const int FirstFacade = 172;
    public const int LastFacade = 174;
    public const int Terrace = 202;

    // Counters, boards and stalls.
    public const int Till = 62;
    public const int Counter = 63;
    public const int SecondCounter = 65;
    public const int GameTable = 68;
    public const int SecondGameTable = 69;
    public const int AreaBoard = 98;
    public const int Bank = 128;
    public const int IceCreamStall = 150;
    public const int PetFoodStall = 151;
    public const int BusStop = 152;
    public const int RankingBoard = 159;
    public const int FloorCounter = 181;
    public const int ServerGameTable = 184;
    public const int TicketCounter = 185;
    public const int FishShop = 186;
    public const int LuckyDial = 192;
    public const int Auction = 194;
    public const int Upgrade = 195;
    public const int Locksmith = 198;

    // Doors.
    public const int Casino = 127;
    public const int ClothesShop = 129;
    public const int FirstPark = 130;
    /// <summary>
    /// Exit follows at 139, so a park range that reaches one too far turns the way out into a park.
    /// </summary>
    public const int LastPark = 138;
    public const int Exit = 139;
    public const int ShopExit = 145;
    public const int Salon = 147;
    public const int GiftShop = 148;
    public const int ParkPath = 153;
    public const int SecondClothesShop = 160;
    public const int SecondSalon = 161;
    public const int SecondGiftShop = 162;
    /// <summary>
    /// Lies outside the run from FirstPark to LastPark (130 to 138), so a range test on those two
    /// misses it.
    /// </summary>
    public const int AdvancedPark = 163;
    public const int FishingHub = 164;
    public const int FirstFishingGround = 165;
    public const int SecondFishingGround = 166;
    public const int ThirdFishingGround = 167;
    public const int FirstHouse = 175;
    public const int SecondHouse = 176;
    public const int ThirdHouse = 177;
    public const int SecondCasino = 178;
    public const int Prison = 179;
    public const int Slum = 180;
    public const int ShoppingQuarter = 191;
    public const int TownHall = 193;
    public const int PremiumShop = 196;
    public const int PetShop = 197;
    public const int Workshop = 199;
    public const int RaceTrack = 200;
    public const int WeddingHall = 201;
    /// <summary>
    /// Not next to the other three houses (175 to 177); 178 is already SecondCasino, so "FirstHouse
    /// + 3" does not lead here.
    /// </summary>
    public const int FourthHouse = 203;
    public const int WeddingGate = 204;

    // The farm and its road.
    public const int FarmNameplate = 110;
    public const int FarmRoad = 140;
    public const int Farm = 141;
    public const int FieldBlock = 142;
    public const int FarmShop = 143;
    public const int FriendsFarms = 144;
    public const int Warehouse = 149;
    public const int PigTrough = 155;
    public const int DogBowl = 156;
    /// <summary>
    /// Has no Last partner, and the next number is already FirstNest, so no run of numbers can
    /// start here as one does at FirstTree.
    /// </summary>
    public const int FirstBucket = 157;
    public const int FirstNest = 158;
    public const int Barn = 182;
    public const int Pond = 183;
    public const int BarnUpgrade = 187;
    public const int PondUpgrade = 188;
    public const int StarFruitTree = 189;
    public const int Kitchen = 190;
}

/*
 * Holds the fixed tables for houses, loaded once and shared through Default. A tile's number is
 * its position in the floors followed by the walls, and a house type is a position in the models
 * counted from 1.
 */
namespace Quvelo.LocalServer.Houses;

/// <summary>The contents of houses.json, which explains them.</summary>
public sealed record HouseData(
    HouseData.Tile[] Floors,
    HouseData.Tile[] Walls,
    HouseData.Model[] Models,
    Npc Agent,
    HouseData.ChestSize[] Chest,
    HouseData.Flower[] Flowers,
    int ShopIcon,
    HouseData.Good[] Goods,
    HouseData.Good[] Housewarming)
{
    public static HouseData Default { get; } = GameData.Load<HouseData>("houses.json");

    /// <summary>By tile number.</summary>
    public Tile[] Tiles { get; } = [.. Floors, .. Walls];

    /// <summary>
    /// The door is whichever tile comes last, so a new wall has to go in before it.
    /// </summary>
    public int DoorTile => Tiles.Length - 1;

    public Model ModelOf(int type) => Models[type - 1];

    /// <summary>
    /// With ten floors, tiles 0 to 9 are floor and 10 is the first wall.
    /// </summary>
    public bool IsFloor(int tile) => tile < Floors.Length;

    /// <summary>The tiles of a house as it is built, row by row.</summary>
    public byte[] LayoutOf(int type) =>
        [.. string.Concat(ModelOf(type).Rows).Select(key => (byte)Array.FindIndex(Tiles, tile => tile.Key == key))];

    /// <summary>
    /// Without a price in xu, a tile can neither be painted on nor be painted over.
    /// </summary>
    public sealed record Tile(char Key, string Name, int? Xu = null);

    public sealed record Model(
        string Name, string[] Rows, int[][] Furniture, int[][] Extras, int Price = 0, Currency Currency = Currency.Xu);

    public sealed record ChestSize(int Size, int Xu);

    public sealed record Flower(string Name, int Icon, int Xu, int Hearts)
    {
        public Cost Price => Cost.InXu(Xu);
    }

    public sealed record Good(int Boy, int Girl, int Hearts = 0, int? Days = null)
    {
        public int PartFor(Gender gender) => gender == Gender.Male ? Boy : Girl;
    }
}

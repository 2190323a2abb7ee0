/*
 * Keeps players' households, floor tiles and furniture in three tables, and makes up residents'
 * houses from the house data each time they are asked for. An owner counts as a resident from
 * Townsfolk.FirstId up. A player's house exists once it has a row in homes: Owns looks for that
 * row, and HomeOf calls Build when it is missing. Pieces are written one at a time, and a Home
 * already handed out is not updated by this class.
 */
namespace Quvelo.LocalServer.Houses;

/// <summary>The stored houses. Everybody has a cottage; the residents' houses are made up and never change.</summary>
public sealed class LandRegister
{
    private readonly Store store;
    private readonly MapItemCatalogue catalogue;
    private readonly HouseData data = HouseData.Default;

    internal LandRegister(Game game)
    {
        store = game.Store;
        catalogue = game.Get<MapItemCatalogue>();
        // Tables that exist already are left as they are, so a column changed here does not reach
        // an older store. HouseholdOf reads its columns by position, which ties it to this order.
        store.Define("""
            CREATE TABLE IF NOT EXISTS households (
                owner INTEGER PRIMARY KEY, type INTEGER NOT NULL, door_lock TEXT, chest_lock TEXT,
                chest_level INTEGER NOT NULL, hearts INTEGER NOT NULL, has_gift INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS homes (
                owner INTEGER NOT NULL, type INTEGER NOT NULL, tiles BLOB NOT NULL, PRIMARY KEY (owner, type));
            CREATE TABLE IF NOT EXISTS furniture (
                id INTEGER PRIMARY KEY, owner INTEGER NOT NULL, home INTEGER NOT NULL, type INTEGER NOT NULL,
                x INTEGER NOT NULL, y INTEGER NOT NULL, direction INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS furniture_by_home ON furniture (owner, home)
            """);
    }

    /// <summary>
    /// A stored row wins. Without one the household is made up and not saved: players get a
    /// cottage, while residents' types follow their ids, starting again after Villa - 1 consecutive
    /// ids.
    /// </summary>
    public Household HouseholdOf(int owner) =>
        store.Find(
            $"SELECT * FROM households WHERE owner = {owner}",
            row => new Household(
                owner, row.GetInt32(1), row.GetValue(2) as string, row.GetValue(3) as string,
                row.GetInt32(4), row.GetInt32(5), row.GetBoolean(6)))
        ?? new Household(owner, IsResident(owner) ? Home.Cottage + owner % (Home.Villa - 1) : Home.Cottage);

    public void Save(Household h) => store.Execute($"""
        INSERT OR REPLACE INTO households
        VALUES ({h.Owner}, {h.Type}, {h.DoorLock}, {h.ChestLock}, {h.ChestLevel}, {h.Hearts}, {h.HasGift})
        """);

    /// <summary>
    /// The cottage counts even before it has tiles, as HomeOf builds it on the first visit.
    /// </summary>
    public bool Owns(int owner, int type) => type == Home.Cottage || TilesOf(owner, type) is not null;

    /// <summary>A house that the owner has. One that was never entered is built now.</summary>
    public Home HomeOf(int owner, int type)
    {
        if (IsResident(owner))
        {
            var model = data.ModelOf(type);
            // Extras furnish only residents' houses; Build leaves them out. These pieces keep Id
            // 0, so they stand for no stored row.
            return new Home(owner, type, data.LayoutOf(type), [.. model.Furniture.Concat(model.Extras).Select(Listed)]);
        }

        if (TilesOf(owner, type) is null)
        {
            Build(owner, type);
        }

        // Front to back, since a tap selects the first piece in the list that it hits.
        var furniture = store.Query(
            $"SELECT id, type, x, y, direction FROM furniture WHERE owner = {owner} AND home = {type} ORDER BY y DESC",
            row => catalogue.FindType(row.GetInt32(1)) is { } kind
                ? new Piece(kind, row.GetInt32(2), row.GetInt32(3), row.GetInt32(4), row.GetInt64(0))
                : null);
        // False sorts before true, so pieces that cover no cells come last. The sort is stable and
        // keeps the front-to-back order within both groups. Pieces whose type the catalogue lacks
        // are dropped here, but their rows stay.
        var standingFirst = furniture.OfType<Piece>().OrderBy(piece => !piece.Cells.Any());
        return new Home(owner, type, TilesOf(owner, type)!, [.. standingFirst]);
    }

    /// <summary>Gives the owner a house of a type, with the furniture that it comes with.</summary>
    public void Build(int owner, int type)
    {
        var home = new Home(owner, type, data.LayoutOf(type), []);
        SaveTiles(home);
        // Furniture is added to whatever rows the house has, whereas tiles are replaced, so this
        // expects a house not yet built.
        Array.ForEach(data.ModelOf(type).Furniture, entry => Add(home, Listed(entry)));
    }

    public void SaveTiles(Home home) =>
        store.Execute($"INSERT OR REPLACE INTO homes VALUES ({home.Owner}, {home.Type}, {home.Tiles})");

    /// <summary>
    /// The NULL lets SQLite number the row. The piece passed in keeps its old Id, so load the home
    /// again before saving or removing it.
    /// </summary>
    public void Add(Home home, Piece p) => store.Execute($"""
        INSERT INTO furniture
        VALUES (NULL, {home.Owner}, {home.Type}, {p.Type.Id}, {p.Column}, {p.Row}, {p.Direction})
        """);

    public void Save(Piece p) =>
        store.Execute($"UPDATE furniture SET x = {p.Column}, y = {p.Row}, direction = {p.Direction} WHERE id = {p.Id}");

    public void Remove(Piece piece) => store.Execute($"DELETE FROM furniture WHERE id = {piece.Id}");

    private static bool IsResident(int owner) => owner >= Townsfolk.FirstId;

    private Piece Listed(int[] entry) => new(catalogue.FindType(entry[0])!, entry[1], entry[2]);

    /// <summary>
    /// Null means that the house has not been built.
    /// </summary>
    private byte[]? TilesOf(int owner, int type) =>
        store.Find($"SELECT tiles FROM homes WHERE owner = {owner} AND type = {type}", row => (byte[])row.GetValue(0));
}

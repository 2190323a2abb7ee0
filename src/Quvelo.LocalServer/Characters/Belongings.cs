using Microsoft.Data.Sqlite;

namespace Quvelo.LocalServer.Characters;

/// <summary>The parts that characters own, worn or put away. A part whose time is over is no longer listed.</summary>
public sealed class Belongings
{
    private const long SecondsPerDay = 24 * 60 * 60;

    private readonly Store store;
    private readonly TimeProvider time;

    internal Belongings(Store store, TimeProvider time)
    {
        this.store = store;
        this.time = time;
        store.Define("""
            CREATE TABLE IF NOT EXISTS owned_parts (
                id INTEGER PRIMARY KEY, owner INTEGER NOT NULL, part INTEGER NOT NULL, place INTEGER NOT NULL,
                position INTEGER NOT NULL, acquired INTEGER NOT NULL, expires INTEGER);
            CREATE INDEX IF NOT EXISTS owned_parts_by_owner ON owned_parts (owner, place)
            """);
    }

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The parts in one place, in the order they came there, which is how the client lists them.</summary>
    public List<OwnedPart> In(int owner, PartPlace place) => store.Query(
        $"""
        SELECT id, part, acquired, expires FROM owned_parts
        WHERE owner = {owner} AND place = {place} AND (expires IS NULL OR expires > {Now}) ORDER BY position
        """,
        Read);

    public OwnedPart? Find(int owner, PartPlace place, int partId) =>
        In(owner, place).Find(part => part.PartId == partId);

    /// <summary>Gives a part that lasts for <paramref name="life"/>, or for ever.</summary>
    public void Add(int owner, int partId, PartPlace place, TimeSpan? life = null) => store.Execute($"""
        INSERT INTO owned_parts (owner, part, place, position, acquired, expires)
        VALUES ({owner}, {partId}, {place}, {NextPosition()}, {Now}, {Now + (long?)life?.TotalSeconds})
        """);

    /// <summary>Puts a part at the end of another place.</summary>
    public void Move(OwnedPart part, PartPlace place) =>
        store.Execute($"UPDATE owned_parts SET place = {place}, position = {NextPosition()} WHERE id = {part.Id}");

    public void Remove(OwnedPart part) => store.Execute($"DELETE FROM owned_parts WHERE id = {part.Id}");

    private long NextPosition() => store.Number($"SELECT MAX(position) FROM owned_parts") + 1;

    private OwnedPart Read(SqliteDataReader row)
    {
        var part = new OwnedPart(row.GetInt64(0), row.GetInt32(1), Wear: 0, DaysLeft: null);
        if (row.IsDBNull(3))
        {
            return part;
        }

        var (acquired, expires) = (row.GetInt64(2), row.GetInt64(3));
        var left = expires - Now;
        return part with
        {
            Wear = 100 - (int)Math.Clamp(left * 100 / Math.Max(1, expires - acquired), 1, 100),
            DaysLeft = (int)((left + SecondsPerDay - 1) / SecondsPerDay),
        };
    }
}

/*
 * Counts each owner's fish by kind in the store's creels table. Selling goes through Empty, which
 * zeroes only the unsold count, so the lifetime count that Of also gives never falls.
 */
namespace Quvelo.LocalServer.Minigames.Fishing;

/// <summary>What everybody has caught, and how much of it they have not sold yet.</summary>
public sealed class Creels
{
    private readonly Store store;

    internal Creels(Game game)
    {
        store = game.Store;
        store.Define("""
            CREATE TABLE IF NOT EXISTS creels (
                owner INTEGER NOT NULL, part INTEGER NOT NULL, caught INTEGER NOT NULL, kept INTEGER NOT NULL,
                PRIMARY KEY (owner, part))
            """);
    }

    public List<(int Part, int Caught, int Kept)> Of(int owner) => store.Query(
        $"SELECT part, caught, kept FROM creels WHERE owner = {owner} ORDER BY part",
        row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)));

    /// <summary>
    /// The first catch of a kind inserts 1 and 1; later ones hit the primary key and raise both
    /// counts.
    /// </summary>
    public void Add(int owner, int part) => store.Execute($"""
        INSERT INTO creels VALUES ({owner}, {part}, 1, 1)
        ON CONFLICT DO UPDATE SET caught = caught + 1, kept = kept + 1
        """);

    public void Empty(int owner) => store.Execute($"UPDATE creels SET kept = 0 WHERE owner = {owner}");
}

/*
 * Keeps one counter row per player, game and outcome in the store. Referees add to it as a game
 * ends or a player leaves, and the totals are summed by query, with nothing cached here.
 */
namespace Quvelo.LocalServer.Casino;

/// <summary>How often each player has won, lost, drawn and given up at each game.</summary>
public sealed class RecordBook
{
    private readonly Store store;

    public RecordBook(Store store)
    {
        this.store = store;
        store.Define("""
            CREATE TABLE IF NOT EXISTS casino_records (
                owner INTEGER NOT NULL, game INTEGER NOT NULL, outcome INTEGER NOT NULL, times INTEGER NOT NULL,
                PRIMARY KEY (owner, game, outcome))
            """);
    }

    /// <summary>
    /// The first result inserts a row with times 1; later ones hit the primary key and add 1
    /// instead.
    /// </summary>
    public void Add(int owner, int gameType, Outcome outcome) => store.Execute($"""
        INSERT INTO casino_records VALUES ({owner}, {gameType}, {(int)outcome}, 1)
        ON CONFLICT DO UPDATE SET times = times + 1
        """);

    /// <summary>
    /// Runs one query per outcome, so an outcome without a row still gets an entry, with 0.
    /// </summary>
    public Dictionary<Outcome, int> Of(int owner, int gameType) => Enum.GetValues<Outcome>().ToDictionary(
        outcome => outcome,
        outcome => (int)store.Number($"""
            SELECT COALESCE(SUM(times), 0) FROM casino_records
            WHERE owner = {owner} AND game = {gameType} AND outcome = {(int)outcome}
            """));

    /// <summary>A player's wins over all games.</summary>
    public int WinsOf(int owner) => (int)store.Number(
        $"SELECT COALESCE(SUM(times), 0) FROM casino_records WHERE owner = {owner} AND outcome = {(int)Outcome.Won}");
}

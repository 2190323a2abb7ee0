namespace Quvelo.LocalServer.Friends;

/// <summary>Who is whose friend. A friendship is mutual, and one side of it may be a resident.</summary>
public sealed class Friendships
{
    private readonly Game game;

    internal Friendships(Game game)
    {
        this.game = game;
        game.Store.Define("""
            CREATE TABLE IF NOT EXISTS friends (owner INTEGER NOT NULL, friend INTEGER NOT NULL, UNIQUE (owner, friend))
            """);
    }

    /// <summary>The ids of somebody's friends, oldest friendship first.</summary>
    public List<int> IdsOf(int id) =>
        game.Store.Query($"SELECT friend FROM friends WHERE owner = {id} ORDER BY rowid", row => row.GetInt32(0));

    public List<Character> Of(int id) => [.. IdsOf(id).Select(game.FindPerson).OfType<Character>()];

    public bool Are(int one, int other) =>
        game.Store.Number($"SELECT COUNT(*) FROM friends WHERE owner = {one} AND friend = {other}") > 0;

    public void Add(int one, int other) =>
        game.Store.Execute($"INSERT OR IGNORE INTO friends VALUES ({one}, {other}), ({other}, {one})");

    public void Remove(int one, int other) =>
        game.Store.Execute($"DELETE FROM friends WHERE (owner, friend) IN (VALUES ({one}, {other}), ({other}, {one}))");
}

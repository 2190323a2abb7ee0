using Microsoft.Data.Sqlite;

namespace Quvelo.LocalServer.Accounts;

/// <summary>The stored accounts. Names are unique whatever their case.</summary>
public sealed class AccountBook
{
    /// <summary>Ids start here, above the small numbers that COMMUNICATE uses for menus and doors.</summary>
    public const int FirstId = 1001;

    private readonly Store store;
    private readonly int passwordIterations;

    /// <summary>
    /// The names that players carried in from another world had there, where this world had given them to somebody
    /// else: the players' own records still sign in with them.
    /// </summary>
    internal const string FormerNamesSchema = """
        CREATE TABLE IF NOT EXISTS former_names (name TEXT NOT NULL COLLATE NOCASE, account INTEGER NOT NULL)
        """;

    internal AccountBook(Store store, int passwordIterations)
    {
        this.store = store;
        this.passwordIterations = passwordIterations;
        store.Define("""
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE, password_hash TEXT NOT NULL,
                is_issued INTEGER NOT NULL, has_given_personal_data INTEGER NOT NULL)
            """);
        store.Define(FormerNamesSchema);
        // The owner's column is named as the carry of another world expects, so that a contact goes with its account.
        store.Define("""
            CREATE TABLE IF NOT EXISTS contacts (owner INTEGER PRIMARY KEY, contact TEXT NOT NULL)
            """);
    }

    internal int NextId => (int)Math.Max(FirstId, store.Number($"SELECT MAX(id) FROM accounts") + 1);

    public Account? Find(string name) => store.Find($"SELECT * FROM accounts WHERE name = {name}", Read);

    /// <summary>The accounts that had this name in a world they were carried from, where it was taken here.</summary>
    internal List<Account> FormerlyNamed(string name) => store.Query(
        $"SELECT accounts.* FROM former_names JOIN accounts ON accounts.id = former_names.account WHERE former_names.name = {name}",
        Read);

    internal Account Get(int id) => store.Query($"SELECT * FROM accounts WHERE id = {id}", Read).Single();

    internal string Hash(string password) => PasswordHash.Create(password, passwordIterations);

    /// <summary>What the password for a name that has no account is checked against, so that it takes as long.</summary>
    internal string StandIn() => PasswordHash.Unmatchable(passwordIterations);

    internal void Save(Account a) => store.Execute($"""
        INSERT INTO accounts VALUES ({a.Id}, {a.Name}, {a.PasswordHash}, {a.IsIssued}, {a.HasGivenPersonalData})
        ON CONFLICT (id) DO UPDATE SET name = excluded.name, password_hash = excluded.password_hash,
            is_issued = excluded.is_issued, has_given_personal_data = excluded.has_given_personal_data
        """);

    /// <summary>The phone number or e-mail address that the player gave at registration, if any.</summary>
    public string? ContactOf(int id) =>
        store.Find($"SELECT contact FROM contacts WHERE owner = {id}", row => row.GetString(0));

    internal void SaveContact(int id, string contact) => store.Execute($"""
        INSERT INTO contacts VALUES ({id}, {contact}) ON CONFLICT (owner) DO UPDATE SET contact = excluded.contact
        """);

    private static Account Read(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetBoolean(3), row.GetBoolean(4));
}

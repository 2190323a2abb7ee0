using System.Net;

namespace Quvelo.LocalServer.Accounts;

/// <summary>
/// The addresses that each account has signed in from, the latest few. Wrong passwords for a name from elsewhere are
/// counted together, and must not shut out a new device at the owner's own address, where all the owner's windows are.
/// </summary>
public sealed class KnownAddresses
{
    /// <summary>A player plays from one machine or a few; an older address is forgotten.</summary>
    public const int PerAccount = 4;

    private readonly Store store;

    internal KnownAddresses(Store store)
    {
        this.store = store;
        store.Define("""
            CREATE TABLE IF NOT EXISTS known_addresses (
                account INTEGER NOT NULL, address TEXT NOT NULL, PRIMARY KEY (account, address))
            """);
    }

    public bool Knows(int account, IPAddress address)
    {
        var text = address.ToString();
        return store.Number($"SELECT COUNT(*) FROM known_addresses WHERE account = {account} AND address = {text}") > 0;
    }

    /// <summary>Notes a sign-in from the address, which makes it the latest of the account's.</summary>
    public void Remember(int account, IPAddress address)
    {
        var text = address.ToString();

        // Written anew, so that the order of the rows is the order of the latest sign-ins.
        store.Execute($"DELETE FROM known_addresses WHERE account = {account} AND address = {text}");
        store.Execute($"INSERT INTO known_addresses VALUES ({account}, {text})");
        store.Execute($"""
            DELETE FROM known_addresses WHERE account = {account} AND rowid NOT IN (
                SELECT rowid FROM known_addresses WHERE account = {account} ORDER BY rowid DESC LIMIT {PerAccount})
            """);
    }
}

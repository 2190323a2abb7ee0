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

    private readonly LatestOfAccount latest;

    internal KnownAddresses(Store store)
    {
        store.Define("""
            CREATE TABLE IF NOT EXISTS known_addresses (
                account INTEGER NOT NULL, address TEXT NOT NULL, PRIMARY KEY (account, address))
            """);
        latest = new(store, "known_addresses", "address", PerAccount);
    }

    public bool Knows(int account, IPAddress address) => latest.Knows(account, address.ToString());

    /// <summary>Notes a sign-in from the address, which makes it the latest of the account's.</summary>
    public void Remember(int account, IPAddress address) => latest.Remember(account, address.ToString());
}

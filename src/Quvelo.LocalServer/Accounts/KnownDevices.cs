using System.Security.Cryptography;
using System.Text;

namespace Quvelo.LocalServer.Accounts;

/// <summary>
/// The devices that have signed in to each account, the latest few. A device is known by a hash of the identifier
/// that its client makes once and keeps, and never by the identifier itself, which would let whoever reads the store
/// pass for it.
/// </summary>
public sealed class KnownDevices
{
    /// <summary>Enough for the few machines and folders that one player plays from; an older one is forgotten.</summary>
    public const int PerAccount = 8;

    private readonly Store store;

    internal KnownDevices(Store store)
    {
        this.store = store;
        store.Define("""
            CREATE TABLE IF NOT EXISTS known_devices (
                account INTEGER NOT NULL, device TEXT NOT NULL, PRIMARY KEY (account, device))
            """);
    }

    /// <summary>What a device is known by; null for a client that gives no identifier.</summary>
    public static string? Hash(string identifier) => identifier.Length == 0
        ? null
        : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(identifier)));

    public bool Knows(int account, string device) =>
        store.Number($"SELECT COUNT(*) FROM known_devices WHERE account = {account} AND device = {device}") > 0;

    /// <summary>Notes a sign-in from the device, which makes it the latest of the account's.</summary>
    public void Remember(int account, string device)
    {
        // Written anew, so that the order of the rows is the order of the latest sign-ins.
        store.Execute($"DELETE FROM known_devices WHERE account = {account} AND device = {device}");
        store.Execute($"INSERT INTO known_devices VALUES ({account}, {device})");
        store.Execute($"""
            DELETE FROM known_devices WHERE account = {account} AND rowid NOT IN (
                SELECT rowid FROM known_devices WHERE account = {account} ORDER BY rowid DESC LIMIT {PerAccount})
            """);
    }
}

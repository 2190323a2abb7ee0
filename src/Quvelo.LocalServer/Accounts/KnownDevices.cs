using System.Security.Cryptography;
using System.Text;

namespace Quvelo.LocalServer.Accounts;

/// <summary>
/// The devices that have signed in to each account, or were given it, the latest few. A device is known by a hash of
/// the identifier that its client makes once and keeps, and never by the identifier itself, which would let whoever
/// reads the store pass for it.
/// </summary>
public sealed class KnownDevices
{
    /// <summary>Enough for the few machines and folders that one player plays from; an older one is forgotten.</summary>
    public const int PerAccount = 8;

    private readonly LatestOfAccount latest;

    internal KnownDevices(Store store)
    {
        store.Define("""
            CREATE TABLE IF NOT EXISTS known_devices (
                account INTEGER NOT NULL, device TEXT NOT NULL, PRIMARY KEY (account, device))
            """);
        latest = new(store, "known_devices", "device", PerAccount);
    }

    /// <summary>What a device is known by; null for a client that gives no identifier.</summary>
    public static string? Hash(string identifier) => identifier.Length == 0
        ? null
        : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(identifier)));

    public bool Knows(int account, string device) => latest.Knows(account, device);

    /// <summary>
    /// Notes a sign-in from the device, or the account's being given to it, which makes it the latest of the account's.
    /// </summary>
    public void Remember(int account, string device) => latest.Remember(account, device);
}

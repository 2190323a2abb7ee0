using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.DependencyInjection;

namespace Quvelo.Sdl.Storage;

/// <summary>
/// Encrypts secrets with a key that is kept in a private folder (and, on Windows, bound to the user).
/// </summary>
public sealed class SecretProtector(string keyFolder) : ISecretProtector
{
    // Begins with a control character, which no typed password does, so a plain one is never mistaken for it.
    private const string Marker = "\u0001protected:";

    private readonly Lazy<IDataProtector> protector = new(() => CreateProtector(keyFolder));

    public string Protect(string secret) => secret.Length == 0 ? "" : Marker + protector.Value.Protect(secret);

    public string Unprotect(string stored)
    {
        if (!stored.StartsWith(Marker, StringComparison.Ordinal))
        {
            return stored;
        }

        try
        {
            return protector.Value.Unprotect(stored[Marker.Length..]);
        }
        catch (CryptographicException)
        {
            return "";
        }
    }

    private static IDataProtector CreateProtector(string keyFolder)
    {
        var services = new ServiceCollection();
        var protection = services.AddDataProtection()
            .SetApplicationName("Quvelo")
            .PersistKeysToFileSystem(new DirectoryInfo(PrivateFolder.Create(keyFolder)));
        if (OperatingSystem.IsWindows())
        {
            protection.ProtectKeysWithDpapi();
        }

        var provider = services.BuildServiceProvider().GetRequiredService<IDataProtectionProvider>();
        return provider.CreateProtector("passwords");
    }
}

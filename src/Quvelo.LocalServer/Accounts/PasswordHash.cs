using System.Globalization;
using System.Security.Cryptography;

namespace Quvelo.LocalServer.Accounts;

/// <summary>Salted PBKDF2 hashes, stored as "iterations:salt:hash". Also for house and chest passwords.</summary>
public static class PasswordHash
{
    private const int SaltLength = 16;
    private const int HashLength = 32;

    public static string Create(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        return Format(iterations, salt, Derive(password, salt, iterations));
    }

    /// <summary>A hash that no password matches, and that takes as long to check as one made with the iterations.</summary>
    public static string Unmatchable(int iterations) =>
        Format(iterations, RandomNumberGenerator.GetBytes(SaltLength), RandomNumberGenerator.GetBytes(HashLength));

    public static bool Matches(string stored, string password) =>
        stored.Split(':') is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Convert.FromBase64String(hash),
            Derive(password, Convert.FromBase64String(salt), int.Parse(iterations, CultureInfo.InvariantCulture)));

    private static string Format(int iterations, byte[] salt, byte[] hash) =>
        $"{iterations}:{Convert.ToBase64String(salt)}:{Convert.ToBase64String(hash)}";

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, HashLength);
}

using System.Security.Cryptography;
using Microsoft.Extensions.Logging;

namespace Quvelo.Sdl.Storage;

/// <summary>
/// The identifier that this data folder is known by to the servers it has signed in to: random, made the first time
/// and kept beside the records, in the same private folder. A server that knows it lets its sign-in through while
/// strangers on the same address are being held back.
/// </summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";

    private const int Length = 32;

    /// <summary>The folder's identifier, made now if it has none that could be read.</summary>
    public static string Of(string folder, ILogger log)
    {
        var file = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(file) && Valid(File.ReadAllText(file).Trim()) is { } kept)
            {
                return kept;
            }

            var made = RandomNumberGenerator.GetHexString(Length, lowercase: true);

            // Written beside and renamed, so that a kill leaves no half of one.
            var draft = $"{file}.{Path.GetRandomFileName()}";
            File.WriteAllText(draft, made);
            try
            {
                File.Move(draft, file, overwrite: File.Exists(file));
            }
            catch (IOException) when (File.Exists(file))
            {
                // Another window on the folder made one meanwhile, and both are to keep that.
                File.Delete(draft);
            }

            return Valid(File.ReadAllText(file).Trim()) ?? made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game plays on; servers only take this run for a device that they have not seen.
            log.LogError(e, "Could not keep the device's identifier.");
            return RandomNumberGenerator.GetHexString(Length, lowercase: true);
        }
    }

    private static string? Valid(string text) =>
        text.Length == Length && text.All(char.IsAsciiHexDigitLower) ? text : null;
}

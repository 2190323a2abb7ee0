using System.Diagnostics;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Quvelo.LocalServer;
using Quvelo.LocalServer.Storage;
using Quvelo.Sdl.Hosting;
using Quvelo.Sdl.Storage;

namespace Quvelo.Desktop;

/// <summary>
/// The one local world of this user, whichever window hosts it: every window's local server opens the same database,
/// so that a player's account is there however the windows are started. A world that an earlier version kept in a
/// player's own data folder is carried into it by the first server that this window starts.
/// </summary>
internal static class LocalWorld
{
    /// <summary>Where an earlier version kept the local server's database, inside the data folder.</summary>
    public const string FormerFolder = "server";

    /// <summary>How long a window that has taken the port waits for the world that a closing server still holds.</summary>
    private static readonly TimeSpan WorldRelease = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan WorldReleasePause = TimeSpan.FromMilliseconds(100);

    /// <summary>Starts the local server; null when another window's server has the port already, which this one joins.</summary>
    public static LocalGameServer? HostOrJoin(LaunchOptions options, string data, string assets, ILogger log)
    {
        // The default data folder kept its world where the shared one is now.
        var former = Path.Combine(data, FormerFolder);
        var hasFormer = !IsSameFolder(former, options.WorldFolder);
        var waiting = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return LocalGameServer.Start(new ServerOptions
                {
                    Port = options.Settings.ServerPort,
                    DataFolder = PrivateFolder.Create(options.WorldFolder),
                    CarriedFolder = hasFormer ? former : null,
                    AssetFolder = assets,
                    Logger = log,
                });
            }
            catch (IOException) when (waiting.Elapsed < WorldRelease)
            {
                // A server that has given up the port may still be closing the world, and lets it go in a moment.
                Thread.Sleep(WorldReleasePause);
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
                return Join(former, hasFormer, log);
            }
            catch (Exception e) when (e is not HostException)
            {
                log.LogError(e, "The local server could not start.");
                throw new HostException($"The local server could not start: {e.Message}", e);
            }
        }
    }

    private static LocalGameServer? Join(string former, bool hasFormer, ILogger log)
    {
        log.LogInformation("Joining the local server that is already running.");
        if (hasFormer && File.Exists(Path.Combine(former, Store.FileName)))
        {
            log.LogWarning(
                "This data folder has a world of its own, which is carried into the shared one when this window is the first to open.");
        }

        return null;
    }

    private static bool IsSameFolder(string one, string other) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(one))
        == Path.TrimEndingDirectorySeparator(Path.GetFullPath(other));
}

using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Quvelo.LocalServer;
using Quvelo.Platform;
using Quvelo.Sdl.Hosting;

namespace Quvelo.Desktop;

/// <summary>
/// The network of a window that plays in the local world, with the local server that this window hosts, if any. The
/// world is shared and any window may host it: when the window that did has gone, nobody answers on the port, and the
/// next connection to it has this window host the world itself, as it does at start when no server runs. Of windows
/// that try at once, one takes the port and the others join it.
/// </summary>
internal sealed class LocalWorldNetwork(
    INetwork network, int worldPort, Func<LocalGameServer?> hostOrJoin, ILogger log) : INetwork, IDisposable
{
    private readonly Lock gate = new();
    private LocalGameServer? server;
    private bool isClosed;

    /// <summary>The server that this window hosts; null while it joins another window's.</summary>
    public LocalGameServer? Server
    {
        get
        {
            lock (gate)
            {
                return server;
            }
        }
    }

    /// <summary>Hosts the world unless this window does already, or joins the window that does.</summary>
    /// <exception cref="HostException">The server could not start, and nobody else's is there.</exception>
    public void HostOrJoin()
    {
        // One attempt at a time, so that a connection made while the window starts does not race its own start.
        lock (gate)
        {
            if (server is null && !isClosed)
            {
                server = hostOrJoin();
            }
        }
    }

    public Stream Connect(string host, int port, CancellationToken cancel)
    {
        try
        {
            return network.Connect(host, port, cancel);
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionRefused && IsLocalWorld(host, port))
        {
            if (!TakeOver())
            {
                throw;
            }

            return network.Connect(host, port, cancel);
        }
    }

    public Task<string> GetText(WebLink link) => network.GetText(link);

    /// <summary>Closes the server that this window hosts, and hosts none from now on.</summary>
    public void Dispose()
    {
        LocalGameServer? closing;
        lock (gate)
        {
            isClosed = true;
            (closing, server) = (server, null);
        }

        closing?.Dispose();
    }

    /// <summary>Hosts the world that nobody answers for; false when it could not start, for a reason in the log.</summary>
    private bool TakeOver()
    {
        log.LogInformation("The local server has gone: this window hosts the world, unless another has just begun to.");
        try
        {
            HostOrJoin();
            return true;
        }
        catch (HostException)
        {
            // The player is told that the connection failed, and may try again.
            return false;
        }
    }

    private bool IsLocalWorld(string host, int port) =>
        port == worldPort && IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address);
}

using System.Net.Sockets;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.LocalServer;

/// <summary>A machine that runs short of files or threads for a while, as the server meets it: taking a client in.</summary>
public sealed class ShortageTests
{
    private const int Places = 64;

    public static TheoryData<string> Shortages => ["files", "threads"];

    [Theory]
    [MemberData(nameof(Shortages))]
    public async Task After_a_shortage_the_places_come_back_once_it_is_over_and_the_log_names_it(string shortage)
    {
        var isShort = false;
        using var town = LocalTown.Start(options => options with
        {
            MaxConnections = Places,
            MaxConnectionsPerAddress = Places,
            Accept = listener => shortage == "files" && Volatile.Read(ref isShort)
                ? throw new SocketException((int)SocketError.TooManyOpenSockets)
                : listener.AcceptSocket(),
            StartThread = thread =>
            {
                if (shortage == "threads" && Volatile.Read(ref isShort))
                {
#pragma warning disable CA2201 // What the runtime throws when it cannot start a thread.
                    throw new OutOfMemoryException();
#pragma warning restore CA2201
                }

                thread.Start();
            },
        });
        var port = town.Server.Port;
        var before = Flood(port);
        Assert.Equal(Places, town.Server.Connected);

        // The client that meets the shortage is turned away, or waits to be taken in once it is over.
        Volatile.Write(ref isShort, true);
        var meeting = Task.Run(() => Try(() => new RawClient(port)));
        RealTime.WaitUntil(
            () => town.ServerLog.Lines.Any(line => line.Contains($"short of {shortage}:", StringComparison.Ordinal)),
            "the server to find the machine short");
        if (shortage == "threads")
        {
            // Nothing comes back while the shortage lasts.
            town.Clock.Advance(TimeSpan.FromSeconds(20));
        }

        Volatile.Write(ref isShort, false);
        (await meeting)?.Dispose();
        before.ForEach(client => client.Dispose());
        var during = Flood(port);
        Assert.InRange(town.Server.Connected, 16, Places - 16);

        town.Clock.Advance(TimeSpan.FromMinutes(1));
        var after = Flood(port);
        Assert.Equal(Places, town.Server.Connected);
        Assert.DoesNotContain(town.ServerLog.Lines, line => line.Contains("short of memory", StringComparison.Ordinal));
        during.Concat(after).ToList().ForEach(client => client.Dispose());
    }

    private static RawClient? Try(Func<RawClient> connect)
    {
        try
        {
            return connect();
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>More sockets that ask for the key than there are places, each pushing out the oldest when full.</summary>
    private static List<RawClient> Flood(int port) => [.. Enumerable.Range(0, Places + 8).Select(_ => new RawClient(port))];
}

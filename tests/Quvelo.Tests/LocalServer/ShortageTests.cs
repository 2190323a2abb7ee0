using System.Net.Sockets;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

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

    [Fact]
    public void A_shortage_lets_go_of_clients_that_sit_after_their_greeting_for_the_files_they_hold()
    {
        // They have just been answered, so no newcomer may take their places; the machine needs their files back all
        // the same, or the runtime ends the process when it cannot start a thread of its own.
        var isShort = false;
        using var town = LocalTown.Start(options => options with
        {
            MaxConnections = Places,
            MaxConnectionsPerAddress = Places,
            Accept = listener => Volatile.Read(ref isShort)
                ? throw new SocketException((int)SocketError.TooManyOpenSockets)
                : listener.AcceptSocket(),
        });
        var port = town.Server.Port;
        var recovery = new Message(REQUEST_SERVICE).putByte(4).putUTF("");
        var sitters = Enumerable.Range(0, Places).Select(i =>
        {
            var sitter = new RawClient(port).Send(new Message(SET_DEVICE).putByte(2).putByte(13).putUTF($"sitter {i}"));
            Assert.NotEmpty(sitter.Told(recovery));
            return sitter;
        }).ToList();
        Assert.Equal(Places, town.Server.Connected);

        Volatile.Write(ref isShort, true);
        using var meeting = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        meeting.Connect("127.0.0.1", port);
        RealTime.WaitUntil(() => town.Server.Connected <= Places - 16, "the sitters to be let go");
        sitters.ForEach(sitter => sitter.Dispose());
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

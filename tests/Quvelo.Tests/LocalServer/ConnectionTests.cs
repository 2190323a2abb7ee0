using System.Net;
using System.Net.Sockets;
using Quvelo.LocalServer.Core;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer;

public sealed class ConnectionTests
{
    private static readonly Message Recovery = new Message(REQUEST_SERVICE).putByte(4).putUTF("");

    [Fact]
    public void A_frame_that_stops_half_way_is_dropped_when_its_time_is_up_and_holds_up_nobody_meanwhile()
    {
        var deadline = TimeSpan.FromSeconds(10);
        using var town = LocalTown.Start(options => options with
        {
            FrameDeadline = deadline,
            SignInDeadline = 2 * deadline,
        });
        using var slow = new RawClient(town);
        using var honest = new RawClient(town);

        slow.SendPart(new Message(CHAT_PARK).putBytes(new byte[WireFrame.MaxPayloadLength]), bytes: 6);
        RealTime.WaitUntil(() => town.Server.IsAmidFrame(slow.Port), "the server to see the frame begin");
        Assert.NotEmpty(honest.Told(Recovery));
        town.Clock.Advance(deadline - Game.TickLength);
        Assert.NotNull(town.Server.Traffic(slow.Port));
        town.Clock.Advance(Game.TickLength);
        Assert.Null(town.Server.Traffic(slow.Port));

        Assert.Null(slow.Next());
        Assert.NotEmpty(honest.Told(Recovery));
        Assert.Contains(
            town.ServerLog.Lines, line => line.Contains("finished a frame in time", StringComparison.Ordinal));
    }

    [Fact]
    public void A_client_that_reads_nothing_for_a_while_holds_up_nobody_and_then_gets_all_of_it()
    {
        const int Frames = 100;
        using var town = LocalTown.Start();
        var lan = town.OpenAccount("Lan");
        using var idle = new RawClient(town).LogIn("lan");
        using var honest = new RawClient(town);
        var bulk = new Message(SERVER_INFO).putBytes(new byte[WireFrame.MaxPayloadLength]);

        // More than the sockets between them hold, and less than gets a client dropped.
        town.Server.Run(game =>
        {
            for (var i = 0; i < Frames; i++)
            {
                game.Players.Find(lan)!.Send(bulk);
            }
        });

        Assert.NotEmpty(honest.Told(Recovery));
        Assert.All(
            Enumerable.Range(0, Frames),
            _ => Assert.Equal(WireFrame.MaxPayloadLength, idle.Await(SERVER_INFO).available()));
    }

    [Fact]
    public void Silent_connections_give_way_to_players_who_sign_in_and_are_dropped_when_their_time_is_up()
    {
        var deadline = TimeSpan.FromSeconds(10);
        using var town = LocalTown.Start(options => options with
        {
            SignInDeadline = deadline,
            MaxConnections = 7,
            MaxConnectionsPerAddress = 3,
        });
        town.OpenAccount("Lan");
        town.OpenAccount("Minh");
        var port = town.Server.Port;

        // The places of one address are filled by two sockets that say nothing and one that asks only for the key,
        // the rest of all places by silent sockets and one whose password was refused, which its player may be reading.
        List<IDisposable> silent = [Connect(port, "127.0.0.1"), Connect(port, "127.0.0.1"), new RawClient(port)];
        silent.AddRange(new[] { "127.0.0.2", "127.0.0.3", "127.0.0.4" }.Select(address => Connect(port, address)));
        using var refused = new RawClient(port, IPAddress.Parse("127.0.0.5"));
        refused.Send(new Message(LOGIN).putUTF("lan").putUTF("sai").putUTF("2.5.8")).Await(LOGIN_FAIL);
        Assert.Equal(7, town.Server.Connected);

        using var lan = new RawClient(port).LogIn("lan");
        using var minh = new RawClient(port, IPAddress.Parse("127.0.0.6")).LogIn("minh");
        Assert.Equal(7, town.Server.Connected);
        town.Clock.Advance(deadline - Game.TickLength);
        Assert.Equal(7, town.Server.Connected);
        town.Clock.Advance(Game.TickLength);

        Assert.Equal(3, town.Server.Connected);
        Assert.NotEmpty(lan.Told(Recovery));
        Assert.NotEmpty(refused.Told(Recovery));
        Assert.Contains(town.ServerLog.Lines, line => line.Contains("not signed in in time", StringComparison.Ordinal));
        silent.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public void A_newcomer_who_has_said_something_outlasts_the_sockets_that_say_nothing_however_many_come_after_him()
    {
        using var town = LocalTown.Start(options => options with { MaxConnectionsPerAddress = 3 });
        town.OpenAccount("Lan");
        var port = town.Server.Port;
        using var lan = new RawClient(port);

        // Each silent newcomer beyond the first two takes the place of one that came before it.
        var silent = Enumerable.Range(0, 6).Select(_ => Connect(port, "127.0.0.1")).ToList();
        RealTime.WaitUntil(() => silent.Count(IsDropped) == 4, "four of the silent sockets to be pushed out");

        lan.LogIn("lan");
        silent.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public void Players_who_have_signed_in_keep_their_places_and_a_newcomer_beyond_them_is_turned_away()
    {
        using var town = LocalTown.Start(options => options with { MaxConnections = 3, MaxConnectionsPerAddress = 2 });
        town.OpenAccount("Lan");
        town.OpenAccount("Minh");
        town.OpenAccount("Hoa");
        var port = town.Server.Port;
        using var lan = new RawClient(port).LogIn("lan");
        var minh = new RawClient(port).LogIn("minh");

        Assert.ThrowsAny<IOException>(() => new RawClient(port));
        using var hoa = new RawClient(port, from: IPAddress.Parse("127.0.0.2")).LogIn("hoa");
        Assert.ThrowsAny<IOException>(() => new RawClient(port, from: IPAddress.Parse("127.0.0.3")));
        Assert.NotEmpty(lan.Told(Recovery));
        Assert.NotEmpty(hoa.Told(Recovery));

        minh.Dispose();
        RealTime.WaitUntil(() => town.Server.Traffic(minh.Port) is null, "the server to see the hang-up");
        using var tuan = new RawClient(port, from: IPAddress.Parse("127.0.0.3"));
        Assert.NotEmpty(tuan.Told(Recovery));
    }

    private static bool IsDropped(TcpClient socket) => socket.Client.Poll(0, SelectMode.SelectRead) && socket.Available == 0;

    /// <summary>A socket that never sends a byte, once the server has taken it in.</summary>
    private static TcpClient Connect(int port, string from)
    {
        var socket = new TcpClient(new IPEndPoint(IPAddress.Parse(from), 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }
}

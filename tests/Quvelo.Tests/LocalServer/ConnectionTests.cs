using System.Net;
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
        using var town = LocalTown.Start(options => options with { FrameDeadline = deadline });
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
        Assert.Contains(town.ServerLog.Lines, line => line.Contains("in time", StringComparison.Ordinal));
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
    public void Clients_beyond_the_limits_in_all_and_per_address_are_turned_away_and_the_others_are_served()
    {
        using var town = LocalTown.Start(options => options with { MaxConnections = 3, MaxConnectionsPerAddress = 2 });
        var port = town.Server.Port;
        var (second, third) = (IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3"));
        using var lan = new RawClient(port);
        var minh = new RawClient(port);

        Assert.ThrowsAny<IOException>(() => new RawClient(port));
        using var hoa = new RawClient(port, from: second);
        Assert.ThrowsAny<IOException>(() => new RawClient(port, from: third));
        Assert.NotEmpty(lan.Told(Recovery));
        Assert.NotEmpty(hoa.Told(Recovery));

        minh.Dispose();
        RealTime.WaitUntil(() => town.Server.Traffic(minh.Port) is null, "the server to see the hang-up");
        using var tuan = new RawClient(port, from: third);
        Assert.NotEmpty(tuan.Told(Recovery));
    }
}

using System.Net;
using System.Net.Sockets;
using Quvelo.LocalServer.Accounts;
using Quvelo.LocalServer.Core;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer;

public sealed class ConnectionTests
{
    private static readonly Message Recovery = new Message(REQUEST_SERVICE).putByte(4).putUTF("");

    /// <summary>Enough to take a noticeable moment, against the town's one round.</summary>
    private const int SlowIterations = 2_000_000;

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

    /// <summary>Sockets that only open, that send the first byte of a frame, or that ask for the key and no more.</summary>
    public static TheoryData<string, string[]> Floods => new()
    {
        { "silent", ["127.0.0.1"] },
        { "one byte", ["127.0.0.1"] },
        { "key", ["127.0.0.1"] },
        { "silent", ["127.0.0.2", "127.0.0.3", "127.0.0.4"] },
        { "one byte", ["127.0.0.2", "127.0.0.3", "127.0.0.4"] },
        { "key", ["127.0.0.2", "127.0.0.3", "127.0.0.4"] },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public void A_flood_of_sockets_that_get_no_further_than_the_key_pushes_out_only_its_own(string kind, string[] from)
    {
        const int Places = 8;
        var wait = TimeSpan.FromMinutes(1);
        using var town = LocalTown.Start(options => options with
        {
            MaxConnections = Places,
            MaxConnectionsPerAddress = 6,
            LoginFailureDelay = wait,
        });
        town.OpenAccount("Lan");
        town.OpenAccount("Minh");
        town.OpenAccount("Hoa");
        var slow = PasswordHash.Create(LocalTown.Password, SlowIterations);
        town.Server.Run(game => game.Store.Execute($"UPDATE accounts SET password_hash = {slow} WHERE name = 'Minh'"));
        var port = town.Server.Port;

        // Four players on their way in: one has sent its hello, one has been issued an account, one waits for the
        // answer to its second wrong password, and one has a right password being checked. All have been quiet for a
        // while, as a player who reads what the server said is.
        using var hello = new RawClient(port).Send(new Message(SET_DEVICE).putByte(2).putByte(13).putUTF("lan's"));
        Assert.Empty(hello.Drain(town.Server)!);
        using var newcomer = new RawClient(port);
        var issued = newcomer.Send(new Message(LOGIN_NEW_GAME)).Await(LOGIN_NEW_GAME);
        var (name, password) = (issued.readUTF(), issued.readUTF());
        using var held = new RawClient(port);
        Assert.Equal(LOGIN_FAIL, held.Send(LogIn("hoa", "sai")).Next()!.command);
        held.Send(LogIn("hoa", "sai"));
        Assert.Empty(held.Drain(town.Server)!);
        using var checking = new RawClient(port).Send(LogIn("minh", LocalTown.Password));
        RealTime.WaitUntil(() => town.Server.IsWorking(checking.Port), "the password to be checked");
        town.Clock.Advance(TimeSpan.FromSeconds(3));

        var flood = Enumerable.Range(0, 3 * Places).Select(i => Flood(port, kind, from[i % from.Length])).ToList();

        // Taken in after all the others, as the server takes them in the order they came.
        flood.Add(new RawClient(port, IPAddress.Parse(from[^1])));
        Assert.Equal(from[0] == "127.0.0.1" ? 6 : Places, town.Server.Connected);
        checking.Await(LOGIN_SUCESS);
        hello.LogIn("lan");
        newcomer.LogIn(name, password);
        town.Clock.Advance(wait);
        Assert.Equal(LOGIN_FAIL, held.Next()!.command);
        held.LogIn("hoa");
        flood.ForEach(socket => socket.Dispose());
    }

    private static IDisposable Flood(int port, string kind, string from)
    {
        if (kind == "key")
        {
            return new RawClient(port, IPAddress.Parse(from));
        }

        var socket = Connect(port, from);
        if (kind == "one byte")
        {
            socket.GetStream().Write([0xE5]);
        }

        return socket;
    }

    private static Message LogIn(string name, string password) =>
        new Message(LOGIN).putUTF(name).putUTF(password).putUTF("2.5.8");

    private static bool IsDropped(TcpClient socket) => socket.Client.Poll(0, SelectMode.SelectRead) && socket.Available == 0;

    /// <summary>A socket that never sends a byte, once the server has taken it in.</summary>
    private static TcpClient Connect(int port, string from)
    {
        var socket = new TcpClient(new IPEndPoint(IPAddress.Parse(from), 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }
}

using System.Net;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer;

/// <summary>Sockets that go as far as the hello and an answered question, and then sit, sending a small frame a second.</summary>
public sealed class SittingTests
{
    private const int Places = 8;
    private const int PlacesPerAddress = 6;

    private static readonly Message Recovery = new Message(REQUEST_SERVICE).putByte(4).putUTF("");

    public static TheoryData<string[]> Addresses => new()
    {
        { ["127.0.0.1"] },
        { ["127.0.0.2", "127.0.0.3"] },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Sitters_keep_their_places_only_for_a_while_whatever_they_send_and_then_give_way(string[] from)
    {
        using var town = LocalTown.Start(options => options with
        {
            MaxConnections = Places,
            MaxConnectionsPerAddress = PlacesPerAddress,
        });
        town.OpenAccount("Lan");
        var port = town.Server.Port;
        using (var once = new RawClient(port).Send(Hello("lan's")))
        {
            once.LogIn("lan");
        }

        RealTime.WaitUntil(() => town.Server.Connected == 0, "the owner's first window to be gone");
        var reach = from[0] == "127.0.0.1" ? PlacesPerAddress : Places;
        var sitters = Enumerable.Range(0, reach).Select(i => Sit(port, from[i % from.Length])).ToList();

        // Past the sign-in deadline and the little more that an answered client has, each sending all the while.
        var deadline = town.Server.Game.Options.SignInDeadline + town.Server.Game.Options.AnsweredGrace;
        for (var waited = TimeSpan.Zero; waited <= deadline; waited += TimeSpan.FromSeconds(1))
        {
            sitters.ForEach(sitter => Assert.NotNull(sitter.Send(new Message(NUMBER_SUPPORT)).Drain(town.Server)));
            town.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(reach, town.Server.Connected);
        using var owner = new RawClient(port).Send(Hello("lan's")).LogIn("lan");
        using var newcomer = new RawClient(port);
        var issued = newcomer.Send(new Message(LOGIN_NEW_GAME)).Await(LOGIN_NEW_GAME);
        newcomer.LogIn(issued.readUTF(), issued.readUTF());

        // The sitters that were pushed out come back as fresh ones, and still the owner's next window gets in.
        var back = Enumerable.Range(0, 2).Select(i => Sit(port, from[i % from.Length])).ToList();
        town.Clock.Advance(deadline);
        using var again = new RawClient(port).Send(Hello("lan's")).LogIn("lan");
        Assert.NotEmpty(owner.Told(Recovery));
        Assert.NotEmpty(newcomer.Told(Recovery));
        sitters.Concat(back).ToList().ForEach(sitter => sitter.Dispose());
    }

    private static RawClient Sit(int port, string from)
    {
        var sitter = new RawClient(port, IPAddress.Parse(from)).Send(Hello($"sitter at {from}"));
        Assert.NotEmpty(sitter.Told(Recovery));
        return sitter;
    }

    private static Message Hello(string device) => new Message(SET_DEVICE).putByte(2).putByte(13).putUTF(device);
}

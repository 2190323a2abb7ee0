/*
 * Fills a small server with idle or guessing sockets and checks that owners and new players still
 * get a place. Town starts the server and makes the device "lan's" known, Sit takes a place and
 * proves that it is served, and each test then moves the clock and lets others connect. Whether a
 * sitter may be pushed out depends on how long it has sat, so every step that advances the clock
 * matters. The two address sets decide which limit is met: the one per address or the one for the
 * whole server.
 */
using System.Net;
using Quvelo.LocalServer;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer;

/// <summary>Sockets that take every place they can reach and sit there, without signing in.</summary>
public sealed class SittingTests
{
    /// <summary>
    /// One address can take six of the eight places, so a single one cannot fill the server, but
    /// two with four sockets each can.
    /// </summary>
    private const int Places = 8;
    private const int PlacesPerAddress = 6;

    /// <summary>
    /// Answered without signing in, so it serves to show that a connection is open and being
    /// handled.
    /// </summary>
    private static readonly Message Recovery = new Message(REQUEST_SERVICE).putByte(4).putUTF("");

    /// <summary>
    /// The first set is the owner's own address, where the sitters use up the limit per address.
    /// The second leaves her address free but fills the whole server.
    /// </summary>
    public static TheoryData<string[]> Addresses => new()
    {
        { ["127.0.0.1"] },
        { ["127.0.0.2", "127.0.0.3"] },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Sitters_that_send_a_small_frame_every_second_give_way_to_the_owner_and_to_new_players(string[] from)
    {
        using var town = Town();
        var port = town.Server.Port;
        // The addresses take turns, so eight sitters on two addresses make four each, below the
        // limit of six.
        var sitters = Enumerable.Range(0, Reach(from)).Select(i => Sit(port, from[i % from.Length])).ToList();
        void SitFor(int seconds)
        {
            for (var i = 0; i < seconds; i++)
            {
                // Those that have been pushed out for newcomers have nowhere to send to.
                sitters.RemoveAll(sitter => town.Server.Traffic(sitter.Port, sitter.Address) is null);
                // Drain gives null once a connection has ended, so this also checks that a sitter
                // stays connected while it sends.
                sitters.ForEach(sitter => Assert.NotNull(sitter.Send(new Message(NUMBER_SUPPORT)).Drain(town.Server)));
                town.Clock.Advance(TimeSpan.FromSeconds(1));
            }
        }

        SitFor(3);
        // Time alone pushes nobody out: without newcomers the sitters keep all their places.
        Assert.Equal(Reach(from), town.Server.Connected);
        using var owner = new RawClient(port).Send(Hello("lan's")).LogIn("lan");
        using var newcomer = new RawClient(port);
        // The reply carries the new account's name and then its password. The two reads below have
        // to stay in that order.
        var issued = newcomer.Send(new Message(LOGIN_NEW_GAME)).Await(LOGIN_NEW_GAME);
        newcomer.LogIn(issued.readUTF(), issued.readUTF());

        // The sitters that were pushed out come back as fresh ones, and still the owner's next window gets in.
        sitters.AddRange(Enumerable.Range(0, 2).Select(i => Sit(port, from[i % from.Length])));
        // Lets the fresh sitters pass the time during which a client that has just said its hello
        // may not be pushed out.
        SitFor(3);
        using var again = new RawClient(port).Send(Hello("lan's")).LogIn("lan");
        // The two signed-in clients must still be there, so the places came from sitters and not
        // from players.
        Assert.NotEmpty(owner.Told(Recovery));
        Assert.NotEmpty(newcomer.Told(Recovery));
        sitters.ForEach(sitter => sitter.Dispose());
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Sitters_whose_wrong_passwords_are_answered_late_give_way_once_their_time_is_up(string[] from)
    {
        var wait = TimeSpan.FromMinutes(1);
        var deadline = TimeSpan.FromSeconds(4);
        var grace = TimeSpan.FromSeconds(2);
        // The answers are held for a minute, far beyond the 4 + 2 seconds after which a place can
        // be taken, so sitters give way while their answers are still pending.
        using var town = Town(options => options with
        {
            LoginFailureDelay = wait,
            LongestLoginFailureDelay = wait,
            SignInDeadline = deadline,
            AnsweredGrace = grace,
        });
        var port = town.Server.Port;
        var sitters = Enumerable.Range(0, Reach(from)).Select(i => Sit(port, from[i % from.Length])).ToList();
        sitters.ForEach(sitter => WaitForLateAnswer(town, sitter));
        // A held-back answer counts as work in progress, and this makes sure each sitter is in
        // that state before the time limit is tried.
        Assert.All(sitters, sitter => Assert.True(town.Server.IsWorking(sitter.Port, sitter.Address)));
        // One second short of the 6, no sitter may be pushed out, so a newcomer is turned away.
        town.Clock.Advance(deadline + grace - TimeSpan.FromSeconds(1));
        Assert.ThrowsAny<IOException>(() => new RawClient(port));

        town.Clock.Advance(TimeSpan.FromSeconds(1));
        using var owner = new RawClient(port).Send(Hello("lan's")).LogIn("lan");
        // Both newcomers connect before either signs in, so that with the owner three sitters have
        // to give way.
        var newcomers = Enumerable.Range(0, 2).Select(_ => new RawClient(port)).ToList();
        foreach (var newcomer in newcomers)
        {
            var issued = newcomer.Send(new Message(LOGIN_NEW_GAME)).Await(LOGIN_NEW_GAME);
            newcomer.LogIn(issued.readUTF(), issued.readUTF());
        }

        Assert.NotEmpty(owner.Told(Recovery));
        sitters.Concat(newcomers).ToList().ForEach(client => client.Dispose());
    }

    [Fact]
    public async Task A_window_that_finds_every_place_held_by_sitters_just_come_waits_at_the_door_for_one_to_come_free()
    {
        using var town = Town();
        var port = town.Server.Port;
        var sitters = Enumerable.Range(0, PlacesPerAddress).Select(_ => Sit(port, "127.0.0.1")).ToList();

        // None may go yet: each has just said its hello.
        var owner = Task.Run(() => new RawClient(port).Send(Hello("lan's")).LogIn("lan"));
        // The window must be seen waiting before the clock moves. Otherwise it could arrive
        // afterwards and find a sitter that may already go.
        RealTime.WaitUntil(() => town.Server.Waiting == 1, "the owner's window to wait at the door");
        town.Clock.Advance(TimeSpan.FromSeconds(2));
        using var signedIn = await owner;
        Assert.NotEmpty(signedIn.Told(Recovery));
        // Exactly one sitter makes way for the one window, which leaves five of six.
        Assert.Equal(PlacesPerAddress - 1, sitters.Count(sitter => town.Server.Traffic(sitter.Port) is not null));
        sitters.ForEach(sitter => sitter.Dispose());
    }

    /// <summary>
    /// The small limits are set first and the caller's options on top, so a test can override them.
    /// Lan then signs in once to make her device known.
    /// </summary>
    private static LocalTown Town(Func<ServerOptions, ServerOptions>? configure = null)
    {
        var town = LocalTown.Start(options => (configure ?? (o => o))(options with
        {
            MaxConnections = Places,
            MaxConnectionsPerAddress = PlacesPerAddress,
        }));
        town.OpenAccount("Lan");
        using (var once = new RawClient(town.Server.Port).Send(Hello("lan's")))
        {
            once.LogIn("lan");
        }

        // The first window's place is given up a moment after it closes. Waiting for zero keeps
        // the counts in the tests exact.
        RealTime.WaitUntil(() => town.Server.Connected == 0, "the owner's first window to be gone");
        return town;
    }

    /// <summary>How many places sockets from those addresses can take.</summary>
    private static int Reach(string[] from) => from[0] == "127.0.0.1" ? PlacesPerAddress : Places;

    /// <summary>
    /// Waits for an answer before returning, so the server has taken in the sitter and its hello by
    /// the time the clock moves.
    /// </summary>
    private static RawClient Sit(int port, string from)
    {
        var sitter = new RawClient(port, IPAddress.Parse(from)).Send(Hello($"sitter at {from}"));
        Assert.NotEmpty(sitter.Told(Recovery));
        return sitter;
    }

    /// <summary>Gives wrong passwords until one of them is answered late, and leaves that answer waiting.</summary>
    private static void WaitForLateAnswer(LocalTown town, RawClient sitter)
    {
        // The port makes the name different for each sitter, so they do not add to one another's
        // failures for a name.
        var wrong = new Message(LOGIN).putUTF($"nobody{sitter.Port}").putUTF("sai").putUTF("2.5.8");
        // An answer that comes at once means another try, and an empty list means that it is being
        // held back. A closed connection gives null and fails the type check.
        while (Assert.IsType<List<Message>>(sitter.Send(wrong).Drain(town.Server)).Count > 0)
        {
        }
    }

    private static Message Hello(string device) => new Message(SET_DEVICE).putByte(2).putByte(13).putUTF(device);
}

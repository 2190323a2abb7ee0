using Quvelo.LocalServer.Core;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using Quvelo.Tests.LocalServer;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>
/// Sends the server garbled requests while a neighbour stands in the park. The server may refuse or drop the sender,
/// but must not fail, lose the neighbour, or hand out anything that was not earned.
/// </summary>
internal sealed class HostileClient(int seed) : IDisposable
{
    private const int RequestsPerRound = 256;
    private const int RoundsPerTown = 12;
    private const int LargestEarning = 20_000;
    private const int OwnId = 1001, NeighbourId = 1002;

    /// <summary>The requests by which an honest player earns something.</summary>
    private static readonly (int? Handler, int Command)[] Earnings =
    [
        (null, MENU_OPTION), (null, DROP_PART), (null, DIAL_LUCKY), (null, CAU_THANH_CONG), (null, CAU_CA_XONG),
        (AreaHandler.Farm, SELL_ITEM), (AreaHandler.Farm, SELL_ANIMAL), (AreaHandler.Farm, TREE_HARVEST),
        (AreaHandler.Farm, HARVEST_ANIMAL), (AreaHandler.Farm, HARVEST_STARFRUIT), (AreaHandler.Farm, HARVEST_COOK),
        (AreaHandler.Farm, STEAL),
    ];

    private readonly Arena arena = new(seed);
    private readonly Mutator mutator = new(new Random(seed));
    private RawClient? attacker;
    private int rounds;

    public Findings Findings { get; } = new();

    public int Sent { get; private set; }

    public int Drops { get; private set; }

    private LocalTown Town => arena.Town;

    /// <summary>Garbled requests, or with <paramref name="isSweep"/> noise under every command in turn.</summary>
    public void Attack(SessionStage stage, Excerpt area, bool isSweep)
    {
        if (++rounds % RoundsPerTown == 0)
        {
            arena.FoundAnew();
        }

        using var neighbour = new RawClient(Town).LogIn(Arena.Neighbour)
            .Send(new Message(GET_HANDLER).putByte(AreaHandler.Park))
            .Send(new Message(QUVELO_JOIN_PARK).putByte(0).putByte(0).putShort(100).putShort(100));
        var requests = isSweep
            ? mutator.Sweep()
            : Script.Garble(mutator, area, excerpt => excerpt.Requests, Traffic.Recorded.Requests);
        foreach (var request in requests.Where(request => !SignsInAsNeighbour(request)).Take(RequestsPerRound))
        {
            Send(attacker ??= Connect(stage, area), request);
            PassTime(request);
        }

        Assert.NotNull(neighbour.Drain(Town.Server));
        HangUp();
    }

    public void Dispose() => arena.Dispose();

    private static Message Compose(WireMessage request)
    {
        var message = new Message(request.Command);
        message.writer().write(request.Payload);
        return message;
    }

    private static bool SignsInAsNeighbour(WireMessage request) =>
        request.Command == LOGIN && request.Payload.AsSpan().IndexOf("inh"u8) >= 0;

    /// <summary>Comes back after every drop, and some way into the honest conversation: to a table, into a house.</summary>
    private RawClient Connect(SessionStage stage, Excerpt area)
    {
        var client = new RawClient(Town);
        if (stage == SessionStage.Newcomer)
        {
            var issued = client.Send(new Message(LOGIN_NEW_GAME)).Await(LOGIN_NEW_GAME);
            client.LogIn(issued.readUTF(), issued.readUTF());
        }
        else if (stage == SessionStage.Playing)
        {
            // Changing the password is a request like any other.
            Town.Server.Run(game => game.Store.Execute($"""
                UPDATE accounts SET password_hash = (SELECT password_hash FROM accounts WHERE id = {NeighbourId})
                WHERE id = {OwnId}
                """));
            client.LogIn(Arena.Name).Send(new Message(GET_HANDLER).putByte(area.Handler));
            foreach (var request in area.Requests.Take(mutator.Pick([0, 2, 4, 6, 9])))
            {
                client.Send(Compose(request));
            }
        }

        return client.Drain(Town.Server) is null ? Reconnect() : client;

        // Journeys also record requests that were meant to be refused.
        RawClient Reconnect()
        {
            client.Dispose();
            return Connect(stage, area);
        }
    }

    private void Send(RawClient client, WireMessage request)
    {
        var (handler, before) = Town.Server.Run(game => (game.Players.Find(OwnId)?.Handler, Worth(game)));
        Sent++;
        if (client.Send(Compose(request)).Drain(Town.Server) is null)
        {
            Drops++;
            HangUp();
        }

        var gain = Town.Server.Run(Worth) - before;
        if (gain > (MayEarn(handler, request.Command) ? LargestEarning : 0))
        {
            Findings.Add($"Request {request.Command} made something out of nothing.", $"{gain} under {handler}: {request}");
        }
    }

    // At a table any move, and leaving too, can end the game and win the residents' stakes.
    private static bool MayEarn(int? handler, int command) =>
        handler == AreaHandler.Casino || Earnings.Contains((handler, command)) || Earnings.Contains((null, command));

    private static long Worth(Game game) => Holdings.Worth(game, OwnId) + Holdings.Worth(game, NeighbourId);

    private void PassTime(WireMessage request)
    {
        Town.Clock.Advance(Game.TickLength * (mutator.Chance(0.05) ? 100 : 1));
        Town.ServerLog.TakeErrors().ForEach(error => Findings.Add(error, $"After {request}"));
    }

    private void HangUp()
    {
        attacker?.Dispose();
        attacker = null;
        RealTime.WaitUntil(() => Town.Server.Run(game => game.Players.Find(OwnId)) is null, "the server to see it");
    }
}

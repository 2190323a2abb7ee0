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
internal sealed class HostileClient(int seed, Traffic traffic) : IDisposable
{
    private const int Park = 11;
    private const int RoundsPerTown = 7;
    private const int LargestEarning = 20_000;
    private const int OwnId = 1001, NeighbourId = 1002;

    /// <summary>The requests by which an honest player earns something.</summary>
    private static readonly (int? Handler, int Command)[] Earnings =
    [
        (null, MENU_OPTION), (null, DROP_PART), (null, DIAL_LUCKY), (null, CAU_THANH_CONG), (null, CAU_CA_XONG),
        (AreaHandler.Farm, SELL_ITEM), (AreaHandler.Farm, SELL_ANIMAL), (AreaHandler.Farm, TREE_HARVEST),
        (AreaHandler.Farm, HARVEST_ANIMAL), (AreaHandler.Farm, HARVEST_STARFRUIT), (AreaHandler.Farm, HARVEST_COOK),
        (AreaHandler.Farm, STEAL), (AreaHandler.House, DEL_ITEM_HOUSE), (AreaHandler.House, SHOP_HOUSE),
        (null, CUSTOM_POPUP), (null, CUSTOM_TAB), (null, TEXT_BOX), (null, LOAD_CARD), (null, SMS_SERVER_LOAD),
    ];

    private readonly Arena arena = new(seed);
    private readonly Mutator mutator = new(new Random(seed));
    private RawClient? attacker;
    private int rounds;

    public Findings Findings { get; } = new();

    public int Sent { get; private set; }

    public int Drops { get; private set; }

    private LocalTown Town => arena.Town;

    public void Run(int requests)
    {
        var signIn = traffic.Of(Scenes.SignIn);
        (SessionStage Stage, Excerpt Area)[] targets =
        [
            (SessionStage.Guest, signIn), (SessionStage.Newcomer, signIn),
            .. Scenes.All.Select(scene => (SessionStage.Playing, traffic.Of(scene))),
        ];
        foreach (var ((stage, area), isSweep) in FuzzRun.Rounds(targets, () => Sent >= requests))
        {
            Attack(stage, area, isSweep ? mutator.Sweep() : traffic.GarbledRequests(area, mutator));
        }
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

    private void Attack(SessionStage stage, Excerpt area, IEnumerable<WireMessage> requests)
    {
        // Now and then the attacker needs money and room again.
        if (rounds++ % RoundsPerTown == 0)
        {
            arena.FoundAnew(isLively: true);
        }

        using var neighbour = new RawClient(Town).LogIn(Arena.Neighbour)
            .Send(new Message(GET_HANDLER).putByte(AreaHandler.Park))
            .Send(new Message(QUVELO_JOIN_PARK).putByte(Park).putByte(0).putShort(100).putShort(100));
        foreach (var request in requests.Where(request => !SignsInAsNeighbour(request)))
        {
            Send(attacker ??= Connect(stage, area), request);
            PassTime(request);

            // The rest of the round is still meant for the same stage and handler.
            if (request.Command is GET_HANDLER or LOGIN)
            {
                HangUp();
            }
        }

        Assert.NotNull(neighbour.Drain(Town.Server));
        HangUp();
    }

    /// <summary>Connects, and follows the honest conversation some way: to a table, say, or into a house.</summary>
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
            Findings.Add($"Request {request.Command} enriches its sender.", $"By {gain} under {handler}: {request}");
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

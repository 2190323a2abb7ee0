using Quvelo.Client.City.Streets;
using Quvelo.Client.Farm.Screen;
using Quvelo.Client.Shell;
using Quvelo.LocalServer.Friends;
using Quvelo.LocalServer.Parks.Residents;
using Quvelo.Platform;
using Quvelo.Tests.Attacks.Fuzzing;
using Quvelo.Tests.Driver;
using Xunit.Sdk;

namespace Quvelo.Tests.Attacks.RandomInput;

/// <summary>
/// Random input: a new player in a new town goes to a scene, fidgets there and wherever that leads, and
/// must then get back to the login screen. Its seed alone decides how it goes.
/// </summary>
internal sealed class RestlessVisit(Scene scene, int seed)
{
    public static readonly int Gestures = FuzzRun.Gestures(usually: 50);

    /// <summary>Room for a ride on the bus and a chain of slow answers.</summary>
    private const int LongestWait = 15 * IGame.TicksPerSecond;

    private const int LongestLag = 14;
    private const int TicksPerPainting = 40;
    private const int GesturesTold = 6;

    private readonly List<string> story = [];
    private Player player = null!;
    private SlowLine? line;
    private int ticks;
    private int ticksHindered;

    /// <summary>Every screen, with whatever lay over it, that got a gesture.</summary>
    public HashSet<string> Situations { get; } = [];

    public string Circumstances => string.Join(
        "\n    ", [$"Visit {seed} from the {scene.Name}, after", .. story.ToArray().TakeLast(GesturesTold)]);

    public void Play(Findings findings)
    {
        using var arena = new Arena(seed);
        var random = new Random(seed);
        arena.FoundAnew(isLively: random.Next(2) == 0);
        player = arena.Town.Launch();
        try
        {
            scene.Arrive(Endow(arena.SignIn(player), isRich: random.Next(2) == 0));
            line = random.Next(3) == 0 ? new SlowLine(player.Wire, random.Next(2, LongestLag)) : null;
            FidgetAbout(new Fidget(player, random, Run), new WayOut(player, Run));
            story.Add("looking for the way out");
            new WayOut(player, Run).Find();
            if (arena.Town.ServerLog.Lines.FirstOrDefault(IsComplaint) is { } complaint)
            {
                Assert.Fail(complaint);
            }
        }
        catch (XunitException failure)
        {
            player.Screenshot($"failed-visit-{seed}");
            findings.Add(failure.Message, Circumstances);
        }
    }

    /// <summary>Friends to write to and to visit, and perhaps the money to get past every refusal.</summary>
    private static Player Endow(Player player, bool isRich)
    {
        player.Town.Server.Run(game =>
        {
            var neighbour = player.Id + 1;
            foreach (var friend in game.Get<Townsfolk>().All.Take(2).Select(resident => resident.Id).Append(neighbour))
            {
                game.Get<Friendships>().Add(player.Id, friend);
            }

            if (isRich)
            {
                game.Wallets.Set(player.Id, game.Wallets.Of(player.Id) with { Xu = 50_000_000, Luong = 50_000 });
                game.Players.Find(player.Id)!.SendMoney();
            }
        });
        return player;
    }

    private static bool IsComplaint(string serverLine) =>
        serverLine.StartsWith("Dropping", StringComparison.Ordinal)
        || serverLine.StartsWith("There is no picture", StringComparison.Ordinal);

    /// <summary>What keeps the player from acting now, and has to end by itself.</summary>
    private static string? Hindrance() =>
        Canvas.load == Canvas.LoadWaiting ? "The curtain"
        : Canvas.currentDialog == Canvas.msgdlg && Canvas.msgdlg.isWaiting ? "A wait dialog"
        : Canvas.isZoom ? "A zoom"
        : Canvas.currentMyScreen is MapScr or FarmScr && GameMidlet.quvelo is { ableShow: true } or { action: -1 }
            ? "An absent character"
            : null;

    private void FidgetAbout(Fidget fidget, WayOut wayOut)
    {
        var (last, gesturesHere) = ("", 0);
        for (var i = 0; i < Gestures && !player.HasQuit; i++)
        {
            var situation = WayOut.Situation(player);
            Situations.Add(situation);
            (last, gesturesHere) = (situation, situation == last ? gesturesHere + 1 : 1);

            // Chance alone would spend a whole visit in front of one dialog.
            var isBored = gesturesHere % (situation.Contains('+') ? 7 : 50) == 0;
            story.Add($"{i} {situation}: ");
            story[^1] += isBored ? wayOut.TryOne() : fidget.Act();
        }
    }

    private void Run(int count)
    {
        for (var i = 0; i < count; i++)
        {
            line?.Tick();
            player.Town.Tick();
            if (++ticks % TicksPerPainting == 0)
            {
                player.Paint();
            }

            // Told from the client's own state, so that a failure names what stays stuck.
            var hindrance = player.Inside(() => Hindrance());
            ticksHindered = hindrance is null ? 0 : ticksHindered + 1;
            if (ticksHindered > LongestWait)
            {
                Assert.Fail($"""
                    {hindrance} stays on {WayOut.Situation(player)}, map kind {player.MapKind}.

                    Sent {string.Join(", ", player.Wire.Sent.TakeLast(6))}
                    Received {string.Join(", ", player.Wire.Received.TakeLast(6))}
                    """);
            }
        }
    }
}

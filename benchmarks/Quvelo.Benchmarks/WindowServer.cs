using Quvelo.LocalServer;
using Quvelo.LocalServer.Casino;
using Quvelo.LocalServer.Core;
using Quvelo.LocalServer.Parks;
using Quvelo.LocalServer.Parks.Presence;
using Quvelo.LocalServer.Parks.Residents;
using Quvelo.Tests.Driver;
using ServerPlayer = Quvelo.LocalServer.Core.Player;

namespace Quvelo.Benchmarks;

/// <summary>
/// The server that a real window joins with --server, in this process, with the residents about and the real clock:
/// so that the window's process holds the client alone, and every map that the player enters is counted here.
/// </summary>
internal sealed class WindowServer : IDisposable
{
    // A few paces, in map units.
    private const int Step = 60;

    private readonly TempFolder folder = new();
    private readonly LocalGameServer server;
    private int entries;
    private int room = -1;
    private Place? place;
    private ServerPlayer? player;

    public WindowServer()
    {
        server = LocalGameServer.Start(new ServerOptions
        {
            Port = 0,
            DataFolder = folder.Path,
            AssetFolder = Folders.ServerAssets,
            Logger = Log,
            PasswordIterations = 1,

            // Red envelopes that fall, the weather and the shows are news, which a steady park has none of.
            HasCityEvents = false,
        });
        server.Run(game => game.Get<Places>().Entered += (who, entered) =>
        {
            (player, place, room) = (who, entered, entered.Room);
            Interlocked.Increment(ref entries);
        });
    }

    /// <summary>The address to give the window.</summary>
    public string Address => $"127.0.0.1:{server.Port}";

    public TestLog Log { get; } = new();

    /// <summary>How many times a player has entered a map.</summary>
    public int Entries => Volatile.Read(ref entries);

    /// <summary>The map that was entered last.</summary>
    public int Room => Volatile.Read(ref room);

    /// <summary>
    /// Has the residents of the map entered last say, in turns, every line that residents say now and then, each
    /// shown until <paramref name="shown"/> returns: then all that a park shows of its own has been seen once.
    /// </summary>
    public void SayEveryLine(Action shown)
    {
        var lines = GameData.Load<ResidentData>("residents.json").SmallTalk;
        for (var turn = 0; turn < lines.Length; turn++)
        {
            server.Run(_ =>
            {
                var residents = place?.Occupants.Where(occupant => occupant.Player is null).ToList() ?? [];
                for (var i = 0; i < residents.Count; i++)
                {
                    residents[i].Say(lines[(turn + i) % lines.Length]);
                }
            });
            shown();
        }
    }

    /// <summary>
    /// Has the residents of the map entered last step right and back left, and sit down after each step, laughing and
    /// winking as they do when they please, so that each has been seen walking and sitting both ways with each face.
    /// Each step and each sitting is shown until <paramref name="shown"/> returns.
    /// </summary>
    public void WalkAndSitBothWays(Action shown)
    {
        foreach (var (step, face) in (ReadOnlySpan<(int, int)>)[(Step, Gesture.Laugh), (-Step, Gesture.Laugh), (Step, Gesture.Wink), (-Step, Gesture.Wink), (Step, Gesture.Calm), (-Step, Gesture.Calm)])
        {
            ShowEveryResident(resident =>
            {
                var (x, y) = resident.Position;
                resident.Show(Gesture.Stand);
                resident.MoveTo(x + step, y, step > 0 ? Occupant.Right : Occupant.Left);
                resident.Show(face);
            });
            shown();
            ShowEveryResident(resident => resident.Show(Gesture.Sit));
            shown();
        }

        ShowEveryResident(resident => resident.Show(Gesture.Stand));
    }

    private void ShowEveryResident(Action<Occupant> show) => server.Run(_ =>
    {
        foreach (var resident in place?.Occupants.Where(occupant => occupant.Player is null).ToList() ?? [])
        {
            show(resident);
        }
    });

    /// <summary>Opens the card games' menu in the window, as the casino's door does to a player who walks in.</summary>
    public void OpenCardGames() => server.Run(game => game.Get<NumberedDoors>().EnterPortal!(player!));

    /// <summary>Whether the player sits at a card table.</summary>
    public bool IsSeated => server.Run(game => game.Get<CasinoLobby>().TableOf(player!.Id) is not null);

    public bool HasLogged(string text) => Log.Lines.Any(line => line.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }
}

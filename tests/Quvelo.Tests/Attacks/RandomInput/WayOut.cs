using Quvelo.Client.Basics;
using Quvelo.Client.Farm.Screen;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Platform;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.RandomInput;

/// <summary>
/// Finds the login screen from anywhere, with nothing but what looks like a way out: of those on the screen, it always
/// tries the one that it has tried least in the same situation.
/// </summary>
internal sealed class WayOut(Player player, Action<int> runTicks)
{
    private const int MostTries = 150;
    private const int TicksPerTry = 24;
    private const int Stride = 90, MostStrides = 10;

    private static readonly string[] Pictures =
    [
        "hd/iconMenu/close0", "hd/iconMenu/closenot0", "hd/myinfo/back", "hd/iconMenu/backMenu", "hd/temp/backcmd",
        "hd/temp/buyItem", "hd/iconMenu/menuAction0", "hd/iconMenu/menu0",
    ];

    /// <summary>The two ends of the portal's bar, and the ground beside whatever is open.</summary>
    private static readonly (int X, int Y)[] Spots = [(34, 509), (1166, 509), (60, 150), (1100, 330)];

    private readonly Dictionary<string, int> tries = [];

    /// <summary>
    /// The screen, and what lies over it, by the names of their kinds, which no frame draws: the search remembers its
    /// tries by them.
    /// </summary>
    public static string Situation(Player player) => player.Inside(() => string.Join(
        '+',
        new object?[] { Canvas.currentMyScreen, Canvas.currentFace, Canvas.menuMain, Canvas.currentDialog }
            .OfType<object>().Select(element => element.GetType().Name)));

    public void Find()
    {
        for (var count = 0; !player.HasQuit && !player.ShowsLogin; count++)
        {
            Assert.True(
                count < MostTries,
                $"There is no way out of {Situation(player)}.\n\n{string.Join(" | ", player.Texts)}");
            TryOne();
        }
    }

    public string TryOne()
    {
        var situation = Situation(player);
        var (name, act) = Candidates().MinBy(candidate => tries.GetValueOrDefault(situation + candidate.Name));
        tries[situation + name] = tries.GetValueOrDefault(situation + name) + 1;

        // Escape ends any typing first; it shuts a menu too, so it is also a way out of its own.
        if (player.Host.Input.Keyboard.State == KeyboardState.Open)
        {
            player.Hit(Key.Escape);
        }

        act();
        runTicks(TicksPerTry);
        return $"leave by {name}";
    }

    private IEnumerable<(string Name, Action Act)> Candidates()
    {
        // The captions in the language that the client speaks.
        var captions = player.Inside<string[]>(() =>
            [T.OK, T.yes, T.exit, T.map, T.chooseAnotherCity, T.close, T.no, T.cancel, T.back, T.success, T.next]);
        foreach (var caption in captions.Intersect(player.Texts))
        {
            var box = player.Find(caption)!.Value;
            yield return (caption, () => player.Tap(box));
        }

        foreach (var picture in Pictures.Where(player.ShowsPicture))
        {
            var box = player.FindPicture(picture)!.Value;
            yield return (picture, () => player.Tap(box));
        }

        // Of the same state as the situation: a dialog, or a menu, is open.
        if (player.Inside(() => Canvas.currentDialog is not null) && player.Texts.LastOrDefault() is { } lastButton)
        {
            var box = player.Find(lastButton)!.Value;
            yield return ("the last button", () => player.Tap(box));
        }

        // The farm's menu stays shut while the guide is waiting for the player.
        if (Situation(player) == nameof(FarmScr))
        {
            yield return ("the gate", WalkToFarmGate);
        }

        if (player.Inside(() => Canvas.menuMain is not null))
        {
            yield return ("Escape", () => player.Hit(Key.Escape));
        }

        yield return ("scrolling to the end", () => player.Drag(600, 400, 600, 100));
        yield return ("zooming out", () => player.Wheel(-10));
        foreach (var (x, y) in Spots)
        {
            yield return ($"{x},{y}", () => player.Tap(x, y));
        }
    }

    private void WalkToFarmGate()
    {
        for (var strides = 0; strides < MostStrides && Situation(player) == nameof(FarmScr); strides++)
        {
            var (gate, here) = (player.NearestCell(LoadMap.T_FARMWAY), player.Position);
            var x = Math.Clamp(gate.X, here.X - Stride, here.X + Stride);
            player.TapMap(x, x == gate.X ? gate.Y : gate.Y - LoadMap.CellSize).Wait(2);
        }
    }
}

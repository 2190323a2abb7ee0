using System.Diagnostics;

namespace Quvelo.Benchmarks;

/// <summary>
/// From a key pressed to its letter on the screen, in the game's own window, in the account field of its login form:
/// against the bare window, which shows each key by changing its colour from its next frame on. Both are read from the
/// display, from outside, as a player sees them, and the keys come through the display as a keyboard's do.
/// </summary>
internal static class Typing
{
    private const int Keys = 80;

    // With another run of the benchmarks beside them, on a machine with other work, and with ten busy loops besides,
    // the quickest tenth of the game's keys took 0.6 to 1.0 times the bare window's middle key; a loop held up 20 ms by
    // each key read 2.5 or more. The middles alone are no figure: the game's moved by 10 ms from run to run.
    private const double Goal = 1.5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan KeyPatience = TimeSpan.FromSeconds(3);

    // Places in the window's own pixels: the chooser's "change account" row, and the form's account field, whose
    // inside shows the letters typed into it.
    private static readonly (int X, int Y) ChangeAccount = (600, 268);
    private static readonly (int X, int Y) AccountField = (680, 177);
    private static readonly (int Left, int Top, int Width, int Height) FieldInside = (572, 156, 216, 42);
    private static readonly (int Left, int Top, int Width, int Height) BareMiddle = (300, 200, 600, 8);

    public static void Measure(Report report)
    {
        Report.Heading("Typing");
        using var screen = ShownPixels.Open();
        if (screen is null)
        {
            WindowCosts.NotMeasured(report, VirtualScreen.HasDisplay ? "the display cannot be read" : "there is no display, and no Xvfb to make one");
            return;
        }

        // The bare window is timed before the game and after it, so that a machine that grows busy meanwhile weighs on
        // both alike.
        var bare = new List<double>();
        if (!TimeBare(screen, bare))
        {
            WindowCosts.NotMeasured(report, "the bare window showed no key");
            return;
        }

        var typed = new List<double>();
        if (TimeGame(screen, typed) is { } failure)
        {
            WindowCosts.NotMeasured(report, failure);
            return;
        }

        if (!TimeBare(screen, bare))
        {
            WindowCosts.NotMeasured(report, "the bare window showed no key");
            return;
        }

        var (game, yardstick) = (QuickestTenth(typed), bare.Median(time => time));
        Report.Heading(
            $"  a key to its letter in the game's field: {game:F1} ms for the quickest tenth of {typed.Count}, "
            + $"{typed.Median(time => time):F1} in the middle; to the bare window's change: {yardstick:F1} ms in the middle");
        report.AtMost("a key to its letter, quickest tenth / to the bare window's change, middle", game / yardstick, Goal);
    }

    /// <summary>
    /// The time that a tenth of the keys took at most. A key waits for the game's next tick, up to 50 ms, a random
    /// share of which says nothing of the game: the keys that came just before a tick show what handling one costs,
    /// and what a busy machine adds to it. The bare window's keys wait for its next frame, up to 17 ms; the middle of
    /// theirs moves little.
    /// </summary>
    private static double QuickestTenth(List<double> times) => times.Order().ElementAt(times.Count / 10);

    /// <summary>Times keys into the bare window; false where it did not open or did not show them.</summary>
    private static bool TimeBare(ShownPixels screen, List<double> times)
    {
        using var window = RealWindow.Open("Quvelo.Benchmarks", BareWindow.Argument);
        if (window is null || !RealWindow.Until(() => screen.WindowOf(window.Id) is not null, Patience))
        {
            return false;
        }

        var place = screen.WindowOf(window.Id)!.Value;

        window.Click(BareMiddle.Left, BareMiddle.Top);
        if (!screen.Focus(window.Id))
        {
            return false;
        }

        Thread.Sleep(500);
        for (var i = 0; i < Keys; i++)
        {
            var before = Read(screen, place, BareMiddle);
            if (before is null || TimeKey(screen, "a", () => Read(screen, place, BareMiddle) is { } now && !now.SequenceEqual(before)) is not { } time)
            {
                return false;
            }

            times.Add(time);
        }

        return true;
    }

    /// <summary>Times letters typed into the login form's account field, each taken back before the next; why it could not.</summary>
    private static string? TimeGame(ShownPixels screen, List<double> times)
    {
        using var server = new WindowServer();
        using var game = RealWindow.Open("Quvelo.Desktop", "--server", server.Address);
        if (game is null || !RealWindow.Until(() => game.HasLogged("first frame"), Patience))
        {
            return "the game's window did not open";
        }

        if (screen.WindowOf(game.Id) is not { } place)
        {
            return "the game's window is not on the screen";
        }

        // The title picture gives way to the login screen by itself; the chooser then opens the form.
        Thread.Sleep(TimeSpan.FromSeconds(6));
        game.Click(ChangeAccount.X, ChangeAccount.Y);
        Thread.Sleep(1000);
        game.Click(AccountField.X, AccountField.Y);
        if (!screen.Focus(game.Id))
        {
            return "the game's window could not be given the keyboard";
        }

        Thread.Sleep(1000);

        // The empty field, with its caret shown and hidden: everything else that it shows holds a letter.
        var empty = new List<uint[]>();
        var watching = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(watching) < TimeSpan.FromSeconds(1.5))
        {
            if (Read(screen, place, FieldInside) is not { } now)
            {
                return "the game's window is not on the screen";
            }

            if (!empty.Any(now.SequenceEqual))
            {
                empty.Add(now);
            }

            Thread.Sleep(10);
        }

        if (empty.Count > 3)
        {
            return $"the account field shows {empty.Count} pictures with nothing typed";
        }

        bool IsEmpty() => Read(screen, place, FieldInside) is { } now && empty.Any(now.SequenceEqual);
        for (var i = 0; i < Keys; i++)
        {
            if (TimeKey(screen, "a", () => !IsEmpty()) is not { } time)
            {
                return "a letter typed did not show in the account field";
            }

            times.Add(time);
            if (TimeKey(screen, "BackSpace", IsEmpty) is null)
            {
                return "a letter taken back did not leave the account field";
            }
        }

        return null;
    }

    /// <summary>
    /// Milliseconds from a key pressed until the screen shows it; null where it has not in all the time given. Keys
    /// come at no fixed beat, as a player's do, so that they fall anywhere between two of the window's frames.
    /// </summary>
    private static double? TimeKey(ShownPixels screen, string key, Func<bool> isShown)
    {
        Thread.Sleep(Random.Shared.Next(30, 90));
        var start = Stopwatch.GetTimestamp();
        screen.Press(key);
        while (!isShown())
        {
            if (Stopwatch.GetElapsedTime(start) > KeyPatience)
            {
                return null;
            }
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>A part of a window placed where given, in its own pixels, as the screen shows it now; null where it cannot be read.</summary>
    private static uint[]? Read(
        ShownPixels screen, (int Left, int Top, int Width, int Height) window, (int Left, int Top, int Width, int Height) part) =>
        screen.Read(window.Left + part.Left, window.Top + part.Top, part.Width, part.Height);
}

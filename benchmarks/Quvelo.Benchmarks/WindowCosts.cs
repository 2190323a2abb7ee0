using System.Diagnostics;

namespace Quvelo.Benchmarks;

/// <summary>
/// What the game's own window costs where players are: the processor time that it takes while its player only looks,
/// on the login screen, the overview and in a park with its residents, against a bare window that clears and shows
/// sixty frames a second; how often its loop wakes up there; and what all its threads allocate on each screen that a
/// player idles on, a card table included.
/// </summary>
internal static class WindowCosts
{
    // The game draws a scene that moves, where the bare window only clears. Each screen may take about a third more
    // than it did at worst on a busy machine (login 2.7, overview 1.7, park 2.4), and a window that drew every frame
    // whole fails (login 5.5, overview 3.4, park 4.9 at least).
    private const double LoginGoal = 3.5;
    private const double OverviewGoal = 2.5;
    private const double ParkGoal = 3.3;

    // A window that rests sleeps once a frame, sixty times a second, and now and then waits besides, for the display
    // or its other threads: its main thread waited 76 to 80 times a second on each screen, beside the test suite. One
    // that sleeps twice a frame waits 60 times more, and one that spins through the end of each frame wakes many times
    // more, though either costs it too little time to show beside the bare window.
    private const double MostWakes = 100;

    // What a screen allocates a minute while its player only looks. A park allocates nothing; the login screen and the
    // overview a few hundred bytes now and then (0 and 264 here, beside another run; 3,216 elsewhere). An overview
    // that allocated 256 bytes every tenth paint took 91,392.
    private const double MostAllocated = 8_000;
    private const double MostAllocatedInPark = 0;
    private const int FramesPerSecond = 60;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Looking = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    public static void Measure(Report report)
    {
        Report.Heading("The real window, idle and in a steady park");
        if (!VirtualScreen.HasDisplay)
        {
            NotMeasured(report, "there is no display, and no Xvfb to make one");
            return;
        }

        double bare;
        using (var window = RealWindow.Open("Quvelo.Benchmarks", BareWindow.Argument))
        {
            if (window is null)
            {
                NotMeasured(report, "the bare window did not open");
                return;
            }

            Thread.Sleep(Settling);
            var time = window.ProcessorTime;
            Thread.Sleep(Looking);
            bare = (window.ProcessorTime - time) / Looking;
        }

        using var server = new WindowServer();
        using var game = RealWindow.Open("Quvelo.Desktop", "--server", server.Address);
        if (game is null || !RealWindow.Until(() => game.HasLogged("first frame"), TimeSpan.FromSeconds(30)))
        {
            NotMeasured(report, "the game's window did not open");
            return;
        }

        Settle(game);
        var login = Watch(game, Looking);
        var player = new WindowPlayer(game, server);
        if (!player.SignUp())
        {
            NotMeasured(report, "the window did not sign up");
            return;
        }

        Settle(game);
        var overview = Watch(game, Looking);
        if (!player.GoToPark())
        {
            NotMeasured(report, "the window did not walk into a park");
            return;
        }

        // A steady park: one whose residents' lines have all been shown once, and each of whom has been seen walking
        // and sitting either way. Something shown for the first time is made once, and kept.
        server.SayEveryLine(() => Show(game, TimeSpan.FromSeconds(1.5)));
        server.WalkAndSitBothWays(() => Show(game, TimeSpan.FromSeconds(2)));
        Thread.Sleep(Looking);
        var park = Watch(game, Minute);
        if (!player.SitAtCardTable())
        {
            NotMeasured(report, "the window did not sit down at a card table");
            return;
        }

        Settle(game);
        var table = Watch(game, Looking);

        Report.Heading(
            $"  of a core: {100 * bare:F1} % for a bare window; the game's {100 * login.Share:F1} % on the login screen, "
            + $"{100 * overview.Share:F1} % on the overview, {100 * park.Share:F1} % in a park; "
            + $"waking {login.Wakes:F0}, {overview.Wakes:F0} and {park.Wakes:F0} times a second; bytes allocated a "
            + $"minute on every thread: {login.Allocated:F0} on the login screen, {overview.Allocated:F0} on the "
            + $"overview, {park.Allocated:F0} in the park, {table.Allocated:F0} at a card table");
        report.AtMost("bytes allocated a minute on the login screen, on every thread", login.Allocated, MostAllocated);
        report.AtMost("bytes allocated a minute on the overview, on every thread", overview.Allocated, MostAllocated);
        report.AtMost("bytes allocated a minute in a park, on every thread", park.Allocated, MostAllocatedInPark);
        report.AtMost("bytes allocated a minute at a card table, on every thread", table.Allocated, MostAllocated);
        report.AtMost("idle on the login screen / a bare window's", login.Share / bare, LoginGoal);
        report.AtMost("idle on the overview / a bare window's", overview.Share / bare, OverviewGoal);
        report.AtMost("in a park with its residents / a bare window's", park.Share / bare, ParkGoal);
        report.AtMost(
            "times the window's main thread wakes a second, at most of the three", Math.Max(login.Wakes, Math.Max(overview.Wakes, park.Wakes)), MostWakes);
    }

    /// <summary>A figure that could not be taken fails the run.</summary>
    public static void NotMeasured(Report report, string why)
    {
        Report.Heading($"  not measured: {why}");
        report.AtMost("figures not measured", 1, 0);
    }

    /// <summary>
    /// Waits a while, and on until the window has allocated nothing for a few seconds, or for as long as a screen is
    /// watched: what a screen makes once as it opens, slowly on a busy machine, is not what it costs while its player
    /// looks (the login screen took 37,000 bytes more in its first half minute beside three other runs).
    /// </summary>
    private static void Settle(RealWindow game)
    {
        Thread.Sleep(Settling);
        var (start, allocated, since) = (Stopwatch.GetTimestamp(), game.Allocated, Stopwatch.GetTimestamp());
        while (Stopwatch.GetElapsedTime(since) < Quiet && Stopwatch.GetElapsedTime(start) < Looking)
        {
            Thread.Sleep(250);
            if (game.Allocated != allocated)
            {
                (allocated, since) = (game.Allocated, Stopwatch.GetTimestamp());
            }
        }
    }

    /// <summary>
    /// Waits for the span, and on until the window has woken as often as it does in that span at sixty frames a second:
    /// a busy machine paints fewer frames in the time, and a state shown in none of them has not been seen.
    /// </summary>
    private static void Show(RealWindow game, TimeSpan span)
    {
        var passes = game.LoopPasses;
        Thread.Sleep(span);
        RealWindow.Until(() => game.LoopPasses - passes >= span.TotalSeconds * FramesPerSecond, Looking);
    }

    /// <summary>
    /// The share of a core that the game's window takes over the span, how many times a second its main thread wakes,
    /// and how many bytes all its threads allocate a minute.
    /// </summary>
    private static (double Share, double Wakes, double Allocated) Watch(RealWindow game, TimeSpan span)
    {
        var (time, waits, allocated) = (game.ProcessorTime, game.MainThreadWaits, game.Allocated);
        Thread.Sleep(span);
        return (
            (game.ProcessorTime - time) / span,
            (game.MainThreadWaits - waits) / span.TotalSeconds,
            (game.Allocated - allocated) * (Minute / span));
    }
}

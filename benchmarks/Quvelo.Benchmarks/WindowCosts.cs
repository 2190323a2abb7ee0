namespace Quvelo.Benchmarks;

/// <summary>
/// What the game's own window costs where players are: the processor time that it takes while its player only looks,
/// on the login screen, the overview and in a park with its residents, against a bare window that clears and shows
/// sixty frames a second; and what all its threads allocate in a minute in that park.
/// </summary>
internal static class WindowCosts
{
    // The game draws a scene that moves, where the bare window only clears. Each screen may take about a quarter more
    // than it did at worst on a busy machine (login 2.7, overview 1.7, park 2.4), so that a window that drew every
    // frame whole, or waited out the end of each frame awake, fails.
    private const double LoginGoal = 3.3;
    private const double OverviewGoal = 2.3;
    private const double ParkGoal = 3.1;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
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

            bare = ShareOfCore(window, Looking);
        }

        using var server = new WindowServer();
        using var game = RealWindow.Open("Quvelo.Desktop", "--server", server.Address);
        if (game is null || !RealWindow.Until(() => game.HasLogged("first frame"), TimeSpan.FromSeconds(30)))
        {
            NotMeasured(report, "the game's window did not open");
            return;
        }

        var login = ShareOfCore(game, Looking);
        var player = new WindowPlayer(game, server);
        if (!player.SignUp())
        {
            NotMeasured(report, "the window did not sign up");
            return;
        }

        var overview = ShareOfCore(game, Looking);
        if (!player.GoToPark())
        {
            NotMeasured(report, "the window did not walk into a park");
            return;
        }

        // A steady park: one whose residents' lines have all been shown once, and each of whom has been seen walking
        // and sitting either way. Something shown for the first time is made once, and kept.
        server.SayEveryLine(TimeSpan.FromSeconds(1.5));
        server.WalkAndSitBothWays(TimeSpan.FromSeconds(2));
        Thread.Sleep(Looking);
        var (allocated, time) = (game.Allocated, game.ProcessorTime);
        Thread.Sleep(Minute);
        (allocated, time) = (game.Allocated - allocated, game.ProcessorTime - time);
        var park = time / Minute;

        Report.Heading(
            $"  of a core: {100 * bare:F1} % for a bare window; the game's {100 * login:F1} % on the login screen, {100 * overview:F1} % on the overview, {100 * park:F1} % in a park; {allocated} bytes allocated there in a minute");
        report.AtMost("bytes allocated in a minute in a park, on every thread", allocated, 0);
        report.AtMost("idle on the login screen / a bare window's", login / bare, LoginGoal);
        report.AtMost("idle on the overview / a bare window's", overview / bare, OverviewGoal);
        report.AtMost("in a park with its residents / a bare window's", park / bare, ParkGoal);
    }

    /// <summary>A figure that could not be taken fails the run.</summary>
    public static void NotMeasured(Report report, string why)
    {
        Report.Heading($"  not measured: {why}");
        report.AtMost("figures not measured", 1, 0);
    }

    private static double ShareOfCore(RealWindow window, TimeSpan span)
    {
        Thread.Sleep(Settling);
        var before = window.ProcessorTime;
        Thread.Sleep(span);
        return (window.ProcessorTime - before) / span;
    }
}

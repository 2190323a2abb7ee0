namespace Quvelo.Benchmarks;

/// <summary>
/// Does a long session in the real window leave memory behind? Its player walks from the square into a park and
/// out again, map after map, and the window's memory is read after every change once the maps have all been seen.
/// </summary>
internal static class LongWalk
{
    // Every park behind the square's gates, and the square between them, is seen before memory is watched.
    private const int WarmUp = 16;
    private const int Watched = 32;
    // Long enough for a collection after the change.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);

    public static void Measure(Report report)
    {
        Report.Heading("A long walk in the real window, from map to map");
        if (!VirtualScreen.HasDisplay)
        {
            WindowCosts.NotMeasured(report, "there is no display, and no Xvfb to make one");
            return;
        }

        using var server = new WindowServer();
        // The window collects its garbage each second here, so that what it holds is what it keeps alive, as the
        // headless map changes measure it; the level that an idle heap happens to sit at would hide a slow leak.
        using var game = RealWindow.Open("Quvelo.Desktop", collects: true, "--server", server.Address);
        var player = game is null ? null : new WindowPlayer(game, server);
        if (game is null || player is null || !player.SignUp() || !player.GoToPark())
        {
            WindowCosts.NotMeasured(report, "the window did not walk into a park");
            return;
        }

        var readings = new List<(int Change, double Megabytes)>();
        for (var change = 1; change <= WarmUp + Watched; change++)
        {
            if (!player.ChangeMap())
            {
                WindowCosts.NotMeasured(report, $"the player did not get to the next map after {change - 1} changes");
                return;
            }

            Thread.Sleep(Settling);
            if (change >= WarmUp)
            {
                readings.Add((change, game.Megabytes));
            }
        }

        // A leak grows with every change; the level that the runtime's heap settles at does not.
        var slope = Slope(readings);
        var (first, last) = (readings[0].Megabytes, readings[^1].Megabytes);
        Report.Heading($"  {first:F0} MB after {WarmUp} map changes, {last:F0} MB after {WarmUp + Watched}; {slope * 1024:F0} KB more with each change");
        report.AtMost("megabytes gained with each map change", slope, 0.2);
        report.AtMost($"memory after {WarmUp + Watched} map changes / after {WarmUp}", last / first, 1.1);
    }

    /// <summary>The least-squares slope of memory against the count of changes.</summary>
    private static double Slope(List<(int Change, double Megabytes)> readings)
    {
        var (x, y) = (readings.Average(r => r.Change), readings.Average(r => r.Megabytes));
        return readings.Sum(r => (r.Change - x) * (r.Megabytes - y)) / readings.Sum(r => (r.Change - x) * (r.Change - x));
    }
}

using System.Diagnostics;
using System.Globalization;
using Quvelo.Sdl.Hosting;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>From starting the process to its first frame: the game against a window with nothing in it.</summary>
internal static class StartUp
{
    public const string EmptyWindowArgument = "--empty-window";

    private const int Runs = 25;

    // A busy machine only ever adds time to a start, so each kind is judged by its quickest of many. The two starts of
    // the game are judged together, against the empty window's: each alone moves with the machine's load by as much
    // as 100 ms more would move it, and the two together less so. Beside the test suite and other benchmarks they
    // took 3.3 to 4.6 times the empty window's (4.9 once, when the quickest of 15 was judged); 100 ms more before each
    // first frame read 5.2 to 5.8.
    private const double Goal = 4.8;

    // Far longer than any start takes; a program that shows nothing by then never will.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void ShowEmptyWindow()
    {
        using var window = new GameWindow("Empty", 1200, 540);
        window.Renderer.BeginFrame();
        window.Renderer.EndFrame();

        // The frame is seen on the screen, from outside, while the window stays until it is closed.
        Thread.Sleep(Patience);
    }

    public static void Measure(Report report)
    {
        using var screen = ShownPixels.Open();
        if (screen is null)
        {
            Report.Heading("Start-up");
            WindowCosts.NotMeasured(report, VirtualScreen.HasDisplay ? "the display cannot be read" : "there is no display, and no Xvfb to make one");
            return;
        }

        // A returning player starts with the data folder of the start before; a new one with none.
        using var returning = new TempFolder();
        var runs = new List<(double Empty, double New, double Returning)>();
        while (runs.Count < Runs)
        {
            using var bare = new TempFolder();
            if (TimeOf(screen, bare, "Quvelo.Benchmarks", EmptyWindowArgument) is not { } empty)
            {
                Report.Heading("Start-up");
                WindowCosts.NotMeasured(report, "the empty window showed no frame");
                return;
            }

            using var fresh = new TempFolder();
            if (TimeOf(screen, fresh, "Quvelo.Desktop", "--data", ".", "--world", "world") is not { } newStart
                || TimeOf(screen, returning, "Quvelo.Desktop", "--data", ".", "--world", "world") is not { } returningStart)
            {
                Report.Heading("Start-up");
                WindowCosts.NotMeasured(report, $"the game showed no first frame within {Patience.TotalSeconds:F0} s");
                return;
            }

            runs.Add((empty, newStart, returningStart));
        }

        var (window, first, again) = (runs.Min(run => run.Empty), runs.Min(run => run.New), runs.Min(run => run.Returning));
        Report.Heading(
            $"Start-up: the first frame on the screen after {first:F0} ms at the quickest for a new player "
            + $"({runs.Median(run => run.New):F0} in the middle), {again:F0} ms for a returning one "
            + $"({runs.Median(run => run.Returning):F0}); an empty window's after {window:F0} ms ({runs.Median(run => run.Empty):F0})");
        report.AtMost("a new and a returning player's quickest first frames / an empty window's", (first + again) / window, Goal);
    }

    /// <summary>
    /// Milliseconds until the program's window first shows on the screen something other than what the screen showed
    /// before: its first frame. Null when it ends without one, or has not shown one in all the time it is given.
    /// </summary>
    private static double? TimeOf(ShownPixels screen, TempFolder folder, string program, params string[] arguments)
    {
        var before = screen.Take();
        var start = Stopwatch.GetTimestamp();
        var path = Path.Combine(AppContext.BaseDirectory, program);
        using var process = Process.Start(new ProcessStartInfo(path, arguments)
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();

        bool drawn;
        while (!(drawn = screen.HasDrawn(process.Id, before)) && !process.HasExited && Stopwatch.GetElapsedTime(start) < Patience)
        {
            Thread.Sleep(1);
        }

        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Close(process);
        return drawn ? elapsed : null;
    }

    /// <summary>Asks the program to close as its window's close button would, so that it leaves its data as a player's start does.</summary>
    private static void Close(Process process)
    {
        if (!OperatingSystem.IsWindows() && !process.HasExited)
        {
            using var terminate = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]);
            terminate.WaitForExit();
        }

        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            process.Kill();
            process.WaitForExit();
        }
    }
}

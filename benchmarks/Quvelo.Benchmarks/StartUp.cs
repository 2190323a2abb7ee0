using System.Diagnostics;
using System.Globalization;
using Quvelo.Sdl.Hosting;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>
/// From starting the process to the first frame that shows what its player is to see: the game's title picture, against
/// a window with nothing in it, whose first frame is any change of what the screen shows.
/// </summary>
internal static class StartUp
{
    public const string EmptyWindowArgument = "--empty-window";

    private const int Runs = 25;

    // The size that the game opens its window at.
    private const int Width = 1200;
    private const int Height = 540;

    // A busy machine only ever adds time to a start, so each kind is judged by its quickest of many, and each kind on
    // its own, so that a delay to one kind is not diluted by the other. With another run of the benchmarks beside them,
    // on a machine with other work, new players read 4.4 to 5.4 and returning ones 4.0 to 5.0; a frame of flat colour
    // shown first, with the title picture 300 ms later, read 7.2 and 6.5 at least.
    private const double NewGoal = 5.9;
    private const double ReturningGoal = 5.5;

    // The empty window's quickest start moves with the machine's load by more than a 200 ms delay to one kind moves
    // that kind: 200 ms more for returning players alone read 5.2 against it. Their quickest start against a new
    // player's, in the same run, moves far less: 0.87 to 0.98, and 1.10 or more with that delay. A returning player's
    // start has the methods that the one before compiled, and its data is small to read.
    private const double ReturningAgainstNewGoal = 1.05;

    // Far longer than any start takes; a program that shows nothing by then never will.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void ShowEmptyWindow()
    {
        using var window = new GameWindow("Empty", Width, Height);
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

        if (SplashLook.OfGame(Width, Height) is not { } splash)
        {
            Report.Heading("Start-up");
            WindowCosts.NotMeasured(report, "the game's title picture is not beside the benchmarks");
            return;
        }

        bool IsEmptyDrawn(int process, ShownPixels.Picture before) => screen.HasDrawn(process, before);
        bool IsSplashShown(int process, ShownPixels.Picture before) => screen.Shows(process, splash);

        // A returning player starts with the data folder of the start before; a new one with none.
        using var returning = new TempFolder();
        var runs = new List<(double Empty, double New, double Returning)>();
        while (runs.Count < Runs)
        {
            using var bare = new TempFolder();
            if (TimeOf(screen, IsEmptyDrawn, bare, "Quvelo.Benchmarks", EmptyWindowArgument) is not { } empty)
            {
                Report.Heading("Start-up");
                WindowCosts.NotMeasured(report, "the empty window showed no frame");
                return;
            }

            using var fresh = new TempFolder();
            if (TimeOf(screen, IsSplashShown, fresh, "Quvelo.Desktop", "--data", ".", "--world", "world") is not { } newStart
                || TimeOf(screen, IsSplashShown, returning, "Quvelo.Desktop", "--data", ".", "--world", "world") is not { } returningStart)
            {
                Report.Heading("Start-up");
                WindowCosts.NotMeasured(report, $"the game showed no title picture within {Patience.TotalSeconds:F0} s");
                return;
            }

            runs.Add((empty, newStart, returningStart));
        }

        var (window, first, again) = (runs.Min(run => run.Empty), runs.Min(run => run.New), runs.Min(run => run.Returning));
        Report.Heading(
            $"Start-up: the title picture on the screen after {first:F0} ms at the quickest for a new player "
            + $"({runs.Median(run => run.New):F0} in the middle), {again:F0} ms for a returning one "
            + $"({runs.Median(run => run.Returning):F0}); an empty window's after {window:F0} ms ({runs.Median(run => run.Empty):F0})");
        report.AtMost("a new player's quickest title picture / an empty window's first frame", first / window, NewGoal);
        report.AtMost("a returning player's quickest title picture / an empty window's first frame", again / window, ReturningGoal);
        report.AtMost("a returning player's quickest title picture / a new player's", again / first, ReturningAgainstNewGoal);
    }

    /// <summary>
    /// Milliseconds until the program's window shows on the screen what it is waited for: given the process and what
    /// the screen showed before it started. Null when it ends first, or has not shown it in all the time it is given.
    /// </summary>
    private static double? TimeOf(
        ShownPixels screen, Func<int, ShownPixels.Picture, bool> isShown, TempFolder folder, string program, params string[] arguments)
    {
        var before = screen.Take();
        var start = Stopwatch.GetTimestamp();
        var path = Path.Combine(AppContext.BaseDirectory, program);
        using var process = Process.Start(new ProcessStartInfo(path, arguments)
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
        })!;
        var errors = new List<string>();
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.Add(line.Data ?? "");
            }
        };
        process.BeginErrorReadLine();

        bool drawn;
        while (!(drawn = isShown(process.Id, before)) && !process.HasExited && Stopwatch.GetElapsedTime(start) < Patience)
        {
            Thread.Sleep(1);
        }

        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (!drawn)
        {
            // What went wrong is told, so that a start that failed once among many can be looked into.
            lock (errors)
            {
                Console.WriteLine(
                    $"  {program} after {elapsed:F0} ms: {(process.HasExited ? $"ended with {process.ExitCode}" : "still running")}; "
                    + $"it wrote: {string.Join(" | ", errors.Where(line => line.Length > 0).TakeLast(5))}");
            }
        }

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

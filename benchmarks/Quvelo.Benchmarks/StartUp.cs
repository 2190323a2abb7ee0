using System.Diagnostics;
using System.Globalization;
using Quvelo.Sdl.Hosting;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>From starting the process to its first frame: the game against a window with nothing in it.</summary>
internal static class StartUp
{
    public const string EmptyWindowArgument = "--empty-window";

    private const string FirstFrame = "first frame";
    private const int Runs = 7;

    // Far longer than any start takes; a program that shows nothing by then never will.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void ShowEmptyWindow()
    {
        using var window = new GameWindow("Empty", 1200, 540);
        window.Renderer.BeginFrame();
        window.Renderer.EndFrame();
        File.WriteAllText("quvelo.log", FirstFrame);
    }

    public static void Measure(Report report)
    {
        // A returning player starts with the data folder of the start before; a new one with none.
        using var returning = new TempFolder();
        var runs = new List<(double Empty, double New, double Returning)>();
        while (runs.Count < Runs)
        {
            using var bare = new TempFolder();
            if (TimeOf(bare, "Quvelo.Benchmarks", EmptyWindowArgument) is not { } empty)
            {
                Report.Heading("Start-up");
                WindowCosts.NotMeasured(
                    report,
                    VirtualScreen.HasDisplay
                        ? "the empty window showed no frame"
                        : "the empty window did not open: there is no display, and no Xvfb to make one");
                return;
            }

            using var fresh = new TempFolder();
            if (TimeOf(fresh, "Quvelo.Desktop", "--data", ".", "--world", "world") is not { } newStart
                || TimeOf(returning, "Quvelo.Desktop", "--data", ".", "--world", "world") is not { } returningStart)
            {
                Report.Heading("Start-up");
                WindowCosts.NotMeasured(report, $"the game showed no first frame within {Patience.TotalSeconds:F0} s");
                return;
            }

            runs.Add((empty, newStart, returningStart));
        }

        var (window, first, again) =
            (runs.Median(run => run.Empty), runs.Median(run => run.New), runs.Median(run => run.Returning));
        Report.Heading($"Start-up: the first frame after {first:F0} ms for a new player, {again:F0} ms for a returning one; an empty window's after {window:F0} ms");
        report.AtMost("a new player's first frame / an empty window's", first / window, 3);
        report.AtMost("a returning player's first frame / an empty window's", again / window, 3);
    }

    /// <summary>
    /// Milliseconds until the program's log tells of its first frame; null when it ends without one, or has not shown
    /// one in all the time it is given.
    /// </summary>
    private static double? TimeOf(TempFolder folder, string program, params string[] arguments)
    {
        File.Delete(Path.Combine(folder.Path, "quvelo.log"));
        var start = Stopwatch.GetTimestamp();
        var path = Path.Combine(AppContext.BaseDirectory, program);
        using var process = Process.Start(new ProcessStartInfo(path, arguments)
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();

        var log = Path.Combine(folder.Path, "quvelo.log");
        while (!process.HasExited && !HasFrame(log) && Stopwatch.GetElapsedTime(start) < Patience)
        {
            Thread.Sleep(1);
        }

        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Close(process);
        return HasFrame(log) && elapsed < Patience.TotalMilliseconds ? elapsed : null;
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

    private static bool HasFrame(string log)
    {
        if (!File.Exists(log))
        {
            return false;
        }

        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(FirstFrame, StringComparison.Ordinal);
    }
}

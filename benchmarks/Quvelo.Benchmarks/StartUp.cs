using System.Diagnostics;
using Quvelo.Sdl.Hosting;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>From starting the process to its first frame: the game against a window with nothing in it.</summary>
internal static class StartUp
{
    public const string EmptyWindowArgument = "--empty-window";

    private const string FirstFrame = "first frame";
    private const int Runs = 7;

    public static void ShowEmptyWindow()
    {
        using var window = new GameWindow("Empty", 1200, 540);
        window.Renderer.BeginFrame();
        window.Renderer.EndFrame();
        File.WriteAllText("quvelo.log", FirstFrame);
    }

    public static void Measure(Report report)
    {
        var runs = new List<(double Empty, double Game)>();
        while (runs.Count < Runs)
        {
            if (TimeOf("Quvelo.Benchmarks", EmptyWindowArgument) is not { } empty)
            {
                Report.Heading("Start-up: not measured, as there is no display (try xvfb-run)");
                return;
            }

            runs.Add((empty, TimeOf("Quvelo.Desktop", "--data", ".") ?? double.PositiveInfinity));
        }

        var (bare, game) = (runs.Median(run => run.Empty), runs.Median(run => run.Game));
        Report.Heading($"Start-up: the first frame after {game:F0} ms, an empty window's after {bare:F0} ms");
        report.AtMost("the game's first frame / an empty window's", game / bare, 3);
    }

    /// <summary>Milliseconds until the program's log tells of its first frame; null when it ends without one.</summary>
    private static double? TimeOf(string program, params string[] arguments)
    {
        using var folder = new TempFolder();
        var start = Stopwatch.GetTimestamp();
        var path = Path.Combine(AppContext.BaseDirectory, program);
        using var process = Process.Start(new ProcessStartInfo(path, arguments)
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
        })!;

        var log = Path.Combine(folder.Path, "quvelo.log");
        while (!process.HasExited && !HasFrame(log))
        {
            Thread.Sleep(1);
        }

        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        process.Kill();
        process.WaitForExit();
        return HasFrame(log) ? elapsed : null;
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

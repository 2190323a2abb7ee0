using System.Diagnostics;
using System.Globalization;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>
/// The game's own program in its own window, as a player starts it, with a data folder of its own. It is read from
/// outside: its processor time and memory from the system, and what it has allocated from the file that it keeps
/// when asked to. It is played with the mouse, through the display, as a player plays it.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    // The setting that has the program keep the count; players never set it.
    private const string CounterVariable = "QUVELO_RUN_COUNTERS";
    private const string CollectingVariable = "QUVELO_COLLECT_EACH_SECOND";
    private const string CounterFile = "counters";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly string window;
    private readonly TempFolder data;

    private RealWindow(Process process, string window, TempFolder data) =>
        (this.process, this.window, this.data) = (process, window, data);

    /// <summary>Opens the program's window, joined to the server given; null where no window came up.</summary>
    public static RealWindow? Open(string program, params string[] arguments) => Open(program, false, arguments);

    /// <param name="program">The program beside the benchmarks.</param>
    /// <param name="collects">Whether it is to collect its garbage each second, so that its memory is what is alive.</param>
    /// <param name="arguments">Its command line, without its data folder.</param>
    public static RealWindow? Open(string program, bool collects, params string[] arguments)
    {
        var data = new TempFolder();
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, program), arguments)
        {
            WorkingDirectory = data.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(data.Path);
        start.Environment[CounterVariable] = Path.Combine(data.Path, CounterFile);
        if (collects)
        {
            start.Environment[CollectingVariable] = "1";
        }

        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var found = Until(() => FindWindow(process) is not null || process.HasExited, Patience);
        if (!found || FindWindow(process) is not { } window)
        {
            End(process);
            data.Dispose();
            return null;
        }

        return new RealWindow(process, window, data);
    }

    public bool HasExited => process.HasExited;

    /// <summary>The program's process, which names itself on its window.</summary>
    public int Id => process.Id;

    /// <summary>The processor time of all the program's threads so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The memory that the program holds in RAM, in megabytes.</summary>
    public double Megabytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64 / (double)(1 << 20);
        }
    }

    /// <summary>The bytes that all the program's threads had allocated when it last wrote its counts down (once a second).</summary>
    public long Allocated => Count(0);

    /// <summary>How many times the program's loop had woken up when it last wrote its counts down.</summary>
    public long LoopPasses => Count(1);

    /// <summary>
    /// How many times the program's main thread, which runs the window's loop, has waited so far: its voluntary
    /// switches, as the system counts them, whatever the loop counts itself. On Linux the first thread of a process has
    /// the process's own number.
    /// </summary>
    public long MainThreadWaits
    {
        get
        {
            const string Field = "voluntary_ctxt_switches:";
            var status = File.ReadAllLines($"/proc/{process.Id}/task/{process.Id}/status");
            var line = status.First(line => line.StartsWith(Field, StringComparison.Ordinal));
            return long.Parse(line.AsSpan(Field.Length).Trim(), CultureInfo.InvariantCulture);
        }
    }

    public bool HasLogged(string text)
    {
        var path = Path.Combine(data.Path, "quvelo.log");
        if (!File.Exists(path))
        {
            return false;
        }

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
    }

    /// <summary>A click of the left button at a place in the window, in its own pixels.</summary>
    public void Click(int x, int y) => XdoTool(
        "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
        "click", "1");

    /// <summary>Waits until the condition holds, or the time is up; whether it held.</summary>
    public static bool Until(Func<bool> condition, TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > patience)
            {
                return false;
            }

            Thread.Sleep(100);
        }

        return true;
    }

    public void Dispose()
    {
        End(process);
        data.Dispose();
    }

    private long Count(int index)
    {
        var path = Path.Combine(data.Path, CounterFile);
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Span<byte> counts = stackalloc byte[2 * sizeof(long)];
        file.ReadExactly(counts);
        return BitConverter.ToInt64(counts[(index * sizeof(long))..]);
    }

    private static string? FindWindow(Process process)
    {
        var found = XdoTool("search", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture));
        return found.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
    }

    private static string XdoTool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    /// <summary>Asks the program to close as the desktop would at the end of a session, and makes sure that it has.</summary>
    private static void End(Process process)
    {
        if (!process.HasExited)
        {
            using var terminate = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]);
            terminate.WaitForExit();
        }

        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }
}

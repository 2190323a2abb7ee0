using System.Runtime;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quvelo.Desktop;

/// <summary>
/// Keeps two counts in a file that a benchmark reads from outside, when the environment names one; nothing otherwise:
/// the bytes that every thread of the process has allocated so far, and the passes of the window's loop, each of
/// which wakes the process once. The file is written in place, so that counting allocates nothing itself. A benchmark
/// of memory may also ask for a full collection each time, so that what the process holds is what is alive.
/// </summary>
internal sealed class RunCounters : IDisposable
{
    public const string Variable = "QUVELO_RUN_COUNTERS";
    public const string CollectingVariable = "QUVELO_COLLECT_EACH_SECOND";

    private static readonly long Interval = TimeSpan.FromSeconds(1).Ticks;

    private readonly SafeFileHandle file;
    private readonly bool collects;
    private readonly byte[] counts = new byte[2 * sizeof(long)];
    private long last;
    private long passes;

    private RunCounters(string path, bool collects)
    {
        file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        this.collects = collects;
    }

    public static RunCounters? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path
            ? new RunCounters(path, Environment.GetEnvironmentVariable(CollectingVariable) == "1")
            : null;

    /// <summary>Counts a pass of the loop, and writes the counts down, at most once a second.</summary>
    public void Note()
    {
        passes++;
        var now = Environment.TickCount64 * TimeSpan.TicksPerMillisecond;
        if (now - last < Interval)
        {
            return;
        }

        last = now;
        if (collects)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            if (OperatingSystem.IsLinux())
            {
                // The C library keeps what has been freed for later, and would count it as the process's.
                _ = malloc_trim(0);
            }
        }

        BitConverter.TryWriteBytes(counts.AsSpan(0, sizeof(long)), GC.GetTotalAllocatedBytes(precise: true));
        BitConverter.TryWriteBytes(counts.AsSpan(sizeof(long)), passes);
        RandomAccess.Write(file, counts, 0);
    }

    public void Dispose() => file.Dispose();

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}

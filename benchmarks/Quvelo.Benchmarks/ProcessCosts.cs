namespace Quvelo.Benchmarks;

/// <summary>
/// What the process has spent so far: memory allocated on every thread, collections of it, entries into a lock that
/// another thread held, and processor time, that of the server's threads (and of the log that it writes) apart from
/// the rest. These counts hardly depend on what else the machine is doing, unlike latencies.
/// </summary>
internal readonly record struct ProcessCosts(
    long Allocated, int Collections, long LockWaits, TimeSpan Server, TimeSpan Others)
{
    // The kernel counts the processor time of a thread in hundredths of a second.
    private const double TicksPerSecond = 100;

    private const string TaskFolder = "/proc/self/task";

    /// <summary>Whether the processor time of single threads can be read here.</summary>
    public static bool HasThreadTimes => Directory.Exists(TaskFolder);

    /// <summary>How many threads the process has.</summary>
    public static int ThreadCount => System.Diagnostics.Process.GetCurrentProcess().Threads.Count;

    public static ProcessCosts Now()
    {
        var (server, others) = (TimeSpan.Zero, TimeSpan.Zero);
        foreach (var task in HasThreadTimes ? Directory.GetDirectories(TaskFolder) : [])
        {
            if (TimeOf(task) is { } time)
            {
                var name = File.ReadAllText(Path.Combine(task, "comm"));
                var isServer = name.StartsWith("Server", StringComparison.Ordinal)
                    || name.StartsWith("Log writer", StringComparison.Ordinal);
                (server, others) = isServer ? (server + time, others) : (server, others + time);
            }
        }

        return new ProcessCosts(
            GC.GetTotalAllocatedBytes(precise: true),
            GC.CollectionCount(0),
            Monitor.LockContentionCount,
            server,
            others);
    }

    public static ProcessCosts operator +(ProcessCosts some, ProcessCosts more)
    {
        return new ProcessCosts(
            some.Allocated + more.Allocated,
            some.Collections + more.Collections,
            some.LockWaits + more.LockWaits,
            some.Server + more.Server,
            some.Others + more.Others);
    }

    public static ProcessCosts operator -(ProcessCosts after, ProcessCosts before)
    {
        return new ProcessCosts(
            after.Allocated - before.Allocated,
            after.Collections - before.Collections,
            after.LockWaits - before.LockWaits,
            after.Server - before.Server,
            after.Others - before.Others);
    }

    // The user and system times are the 14th and 15th fields, counted after the name, which is in brackets.
    private static TimeSpan? TimeOf(string task)
    {
        try
        {
            var stat = File.ReadAllText(Path.Combine(task, "stat"));
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return TimeSpan.FromSeconds((long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond);
        }
        catch (IOException)
        {
            // The thread has ended meanwhile.
            return null;
        }
    }
}

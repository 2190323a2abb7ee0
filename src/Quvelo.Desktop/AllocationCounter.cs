using Microsoft.Win32.SafeHandles;

namespace Quvelo.Desktop;

/// <summary>
/// Keeps the bytes that every thread of the process has allocated so far in a file that a benchmark reads from
/// outside, when the environment names one; nothing otherwise. The file is written in place, so that counting
/// allocates nothing itself.
/// </summary>
internal sealed class AllocationCounter : IDisposable
{
    public const string Variable = "QUVELO_ALLOCATION_COUNTER";

    private static readonly long Interval = TimeSpan.FromSeconds(1).Ticks;

    private readonly SafeFileHandle file;
    private readonly byte[] count = new byte[sizeof(long)];
    private long last;

    private AllocationCounter(string path) =>
        file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);

    public static AllocationCounter? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new AllocationCounter(path) : null;

    /// <summary>Writes the count down, at most once a second.</summary>
    public void Note()
    {
        var now = Environment.TickCount64 * TimeSpan.TicksPerMillisecond;
        if (now - last < Interval)
        {
            return;
        }

        last = now;
        BitConverter.TryWriteBytes(count, GC.GetTotalAllocatedBytes(precise: true));
        RandomAccess.Write(file, count, 0);
    }

    public void Dispose() => file.Dispose();
}

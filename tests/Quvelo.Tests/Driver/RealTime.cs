using System.Diagnostics;

namespace Quvelo.Tests.Driver;

internal static class RealTime
{
    // Only ever reached by a deadlock.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Waits for another thread. No game time passes.</summary>
    public static void WaitUntil(Func<bool> isDone, string what)
    {
        var start = Stopwatch.GetTimestamp();
        var spinner = default(SpinWait);
        while (!isDone())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
            {
                throw new TimeoutException($"Gave up waiting for {what}.");
            }

            spinner.SpinOnce(sleep1Threshold: 200);
        }
    }
}

using Microsoft.Extensions.Logging;

namespace Quvelo.Desktop;

/// <summary>
/// Ends a run once, whichever way it ends: after the frame loop, or from outside it when the loop cannot come back
/// (the display has gone, or a signal went unanswered). Either way the local server is closed first, so that the next
/// start does not join a server that nobody can reach.
/// </summary>
internal sealed class Ending(Action closeServer, ILogger log, IDisposable logFile)
{
    private readonly Lock gate = new();
    private bool isBegun;

    /// <summary>The ordinary end, on the thread of the frame loop; <paramref name="then"/> follows the server.</summary>
    public void Finish(Action then)
    {
        if (!Begin())
        {
            return;
        }

        try
        {
            closeServer();
        }
        finally
        {
            then();
        }
    }

    /// <summary>Ends the process now, from any thread, unless the run is ending already.</summary>
    public void Abort(string reason)
    {
        if (!Begin())
        {
            return;
        }

        log.LogWarning("{Reason} The game ends.", reason);
        try
        {
            closeServer();
        }
        catch (Exception e)
        {
            log.LogError(e, "The local server did not close.");
        }

        logFile.Dispose();
        Environment.Exit(1);
    }

    /// <summary>Aborts after a while, unless the run has begun to end by then.</summary>
    public void AbortUnlessDoneIn(TimeSpan grace, string reason) =>
        _ = Task.Delay(grace).ContinueWith(_ => Abort(reason), TaskScheduler.Default);

    private bool Begin()
    {
        lock (gate)
        {
            var isFirst = !isBegun;
            isBegun = true;
            return isFirst;
        }
    }
}

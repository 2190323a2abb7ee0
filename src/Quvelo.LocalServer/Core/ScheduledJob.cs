/*
 * Cancelling only empties the job; Scheduler.TakeDue discards it once due.
 */
namespace Quvelo.LocalServer.Core;

public sealed class ScheduledJob(Action work)
{
    internal Action? Work { get; private set; } = work;

    public void Cancel() => Work = null;
}

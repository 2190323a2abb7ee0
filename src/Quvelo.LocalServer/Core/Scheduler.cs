namespace Quvelo.LocalServer.Core;

/// <summary>Runs jobs later, each as an action of its own, at the first tick after they fall due.</summary>
public sealed class Scheduler(TimeProvider time)
{
    // The serial number keeps jobs that fall due together in the order they were planned.
    private readonly PriorityQueue<ScheduledJob, (DateTimeOffset Due, long Serial)> jobs = new();
    private long serial;

    public ScheduledJob After(TimeSpan delay, Action work)
    {
        var job = new ScheduledJob(work);

        // Never due at once: a job that plans itself again would keep its tick from ending.
        var due = time.GetUtcNow() + (delay > TimeSpan.Zero ? delay : TimeSpan.FromTicks(1));
        jobs.Enqueue(job, (due, serial++));
        return job;
    }

    internal Action? TakeDue()
    {
        while (jobs.TryPeek(out var job, out var when) && when.Due <= time.GetUtcNow())
        {
            jobs.Dequeue();
            if (job.Work is not null)
            {
                return job.Work;
            }
        }

        return null;
    }
}

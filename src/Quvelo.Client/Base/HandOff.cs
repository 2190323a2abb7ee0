namespace Quvelo.Client.Basics;

/// <summary>Passes one piece of work at a time from another thread to the main one. There is no queue.</summary>
public sealed class HandOff
{
    private const int INTERVAL = 5;
    private const int MAXTIME = 500;

    private readonly object served = new();
    private Request? pending;

    /// <summary>What the pending work is about, or the empty text when there is none.</summary>
    public string PendingSubject => Volatile.Read(ref pending)?.Subject ?? "";

    /// <summary>False when other work is still pending.</summary>
    public bool TryPost(string subject, Action work) =>
        Interlocked.CompareExchange(ref pending, new Request(subject, work), null) == null;

    /// <summary>Waits until nothing is pending; false when that takes more than about 2.5 seconds.</summary>
    public bool WaitUntilIdle()
    {
        lock (served)
        {
            for (var poll = 0; poll < MAXTIME && Volatile.Read(ref pending) != null; poll++)
            {
                Monitor.Wait(served, INTERVAL);
            }
        }

        return Volatile.Read(ref pending) == null;
    }

    public void Withdraw() => Volatile.Write(ref pending, null);

    /// <summary>Does the pending work, if any. The main thread calls this in every frame.</summary>
    public void Serve()
    {
        if (Volatile.Read(ref pending) is not { } request)
        {
            return;
        }

        try
        {
            request.Work();
        }
        finally
        {
            Interlocked.CompareExchange(ref pending, null, request);
            lock (served)
            {
                Monitor.PulseAll(served);
            }
        }
    }

    private sealed record Request(string Subject, Action Work);
}

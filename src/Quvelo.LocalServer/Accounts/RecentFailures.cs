namespace Quvelo.LocalServer.Accounts;

/// <summary>Counts failures by key over a window of time that moves on, forgetting those that have left it.</summary>
internal sealed class RecentFailures<TKey>(int most, TimeSpan window, TimeProvider time, IEqualityComparer<TKey>? keys = null)
    where TKey : notnull
{
    private const int FirstSweep = 64;

    private readonly Dictionary<TKey, Queue<DateTimeOffset>> failures = new(keys);
    private int sweepAt = FirstSweep;

    /// <summary>Whether the key has failed as often as it may within the window.</summary>
    public bool AreTooMany(TKey key) => Recent(key)?.Count >= most;

    public void Add(TKey key)
    {
        if (failures.Count >= sweepAt)
        {
            // Keys that fail once and never again would otherwise pile up.
            foreach (var old in failures.Keys.ToList())
            {
                Recent(old);
            }

            sweepAt = Math.Max(FirstSweep, 2 * failures.Count);
        }

        var times = Recent(key) ?? (failures[key] = new Queue<DateTimeOffset>());
        times.Enqueue(time.GetUtcNow());
    }

    private Queue<DateTimeOffset>? Recent(TKey key)
    {
        if (!failures.TryGetValue(key, out var times))
        {
            return null;
        }

        var since = time.GetUtcNow() - window;
        while (times.TryPeek(out var first) && first <= since)
        {
            times.Dequeue();
        }

        if (times.Count == 0)
        {
            failures.Remove(key);
            return null;
        }

        return times;
    }
}

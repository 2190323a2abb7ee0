namespace Quvelo.LocalServer.Accounts;

/// <summary>Counts events by key over a window of time that moves on, forgetting those that have left it.</summary>
internal sealed class RecentCount<TKey>(TimeSpan window, TimeProvider time, IEqualityComparer<TKey>? keys = null)
    where TKey : notnull
{
    private const int FirstSweep = 64;

    private readonly Dictionary<TKey, List<DateTimeOffset>> events = new(keys);
    private int sweepAt = FirstSweep;

    /// <summary>How many events of the key are within the window.</summary>
    public int Of(TKey key) => Recent(key)?.Count ?? 0;

    /// <summary>Counts an event that has just come; the time, which is now, is what takes it back.</summary>
    public void Add(TKey key, DateTimeOffset at)
    {
        if (events.Count >= sweepAt)
        {
            // Keys that come once and never again would otherwise pile up.
            foreach (var old in events.Keys.ToList())
            {
                Recent(old);
            }

            sweepAt = Math.Max(FirstSweep, 2 * events.Count);
        }

        (Recent(key) ?? (events[key] = [])).Add(at);
    }

    public void Add(TKey key) => Add(key, time.GetUtcNow());

    /// <summary>Forgets one event of the key that was counted at that time, if it is still counted.</summary>
    public void TakeBack(TKey key, DateTimeOffset at)
    {
        if (Recent(key) is { } times && times.LastIndexOf(at) is >= 0 and var index)
        {
            times.RemoveAt(index);
            if (times.Count == 0)
            {
                events.Remove(key);
            }
        }
    }

    private List<DateTimeOffset>? Recent(TKey key)
    {
        if (!events.TryGetValue(key, out var times))
        {
            return null;
        }

        // In the order they were counted, which is the order of time.
        var since = time.GetUtcNow() - window;
        var gone = 0;
        while (gone < times.Count && times[gone] <= since)
        {
            gone++;
        }

        times.RemoveRange(0, gone);
        if (times.Count == 0)
        {
            events.Remove(key);
            return null;
        }

        return times;
    }
}

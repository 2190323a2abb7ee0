using System.Net;

namespace Quvelo.LocalServer.Accounts;

/// <summary>
/// How many new accounts each address may still be issued: up to <c>burst</c> at once, and one more each time
/// <c>interval</c> passes, up to that many again. Every window of a machine comes from one address, so a spent budget
/// keeps its newcomers waiting for one interval, never for long, while a farmer gets no more than one an interval.
/// </summary>
internal sealed class IssuingBudget
{
    private const int FirstSweep = 64;

    private readonly int burst;
    private readonly long interval;
    private readonly TimeProvider time;

    /// <summary>When each address's budget is whole again. An address whose budget is whole is not kept.</summary>
    private readonly Dictionary<IPAddress, DateTimeOffset> wholeAt = [];

    private int sweepAt = FirstSweep;

    public IssuingBudget(int burst, TimeSpan interval, TimeProvider time)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(burst);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(interval, TimeSpan.Zero);
        (this.burst, this.interval, this.time) = (burst, interval.Ticks, time);
    }

    /// <summary>How long the address waits for its next account; zero when it may have one now.</summary>
    public TimeSpan Wait(IPAddress address)
    {
        var owed = Owed(address, time.GetUtcNow());

        // Whole places owed, the one being refilled counted in full; the budget has a place while fewer than all are.
        var places = (owed + interval - 1) / interval;
        return places < burst ? TimeSpan.Zero : TimeSpan.FromTicks(owed - ((long)burst - 1) * interval);
    }

    /// <summary>Takes a place of the address's budget, if there is one.</summary>
    public bool TryTake(IPAddress address)
    {
        if (Wait(address) > TimeSpan.Zero)
        {
            return false;
        }

        var now = time.GetUtcNow();
        if (wholeAt.Count >= sweepAt)
        {
            // Addresses that come once and never again would otherwise pile up.
            foreach (var (other, whole) in wholeAt.ToList())
            {
                if (whole <= now)
                {
                    wholeAt.Remove(other);
                }
            }

            sweepAt = Math.Max(FirstSweep, 2 * wholeAt.Count);
        }

        wholeAt[address] = now + TimeSpan.FromTicks(Owed(address, now) + interval);
        return true;
    }

    /// <summary>Gives back a place that was taken for an account that nobody has had.</summary>
    public void GiveBack(IPAddress address)
    {
        var now = time.GetUtcNow();
        var owed = Owed(address, now) - interval;
        if (owed > 0)
        {
            wholeAt[address] = now + TimeSpan.FromTicks(owed);
        }
        else
        {
            wholeAt.Remove(address);
        }
    }

    /// <summary>How long the address's budget takes to be whole again, in ticks.</summary>
    private long Owed(IPAddress address, DateTimeOffset now) =>
        wholeAt.TryGetValue(address, out var whole) && whole > now ? (whole - now).Ticks : 0;
}

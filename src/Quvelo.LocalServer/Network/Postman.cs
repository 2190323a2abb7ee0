using System.Diagnostics;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// The one thread that writes to every client. It goes round the outboxes that have something, at most once a
/// millisecond, so that what a busy place says in that time leaves in one send to each client.
/// </summary>
internal sealed class Postman
{
    private static readonly TimeSpan ShortestRound = TimeSpan.FromMilliseconds(1);

    private readonly object gate = new();
    private List<Outbox> due = [];
    private List<Outbox> round = [];

    private Postman() => new Thread(Run) { Name = "Server postman", IsBackground = true }.Start();

    /// <summary>Shared by every server in the process, as it holds nothing of theirs between rounds.</summary>
    public static Postman Shared { get; } = new();

    public void Enlist(Outbox outbox)
    {
        lock (gate)
        {
            due.Add(outbox);
            if (due.Count == 1)
            {
                Monitor.Pulse(gate);
            }
        }
    }

    private void Run()
    {
        var lastRound = 0L;
        while (true)
        {
            lock (gate)
            {
                while (due.Count == 0)
                {
                    Monitor.Wait(gate);
                }
            }

            if (Stopwatch.GetElapsedTime(lastRound) < ShortestRound)
            {
                Thread.Sleep(ShortestRound);
            }

            lastRound = Stopwatch.GetTimestamp();
            lock (gate)
            {
                (due, round) = (round, due);
            }

            round.ForEach(outbox => outbox.Flush());
            round.Clear();
        }
    }
}

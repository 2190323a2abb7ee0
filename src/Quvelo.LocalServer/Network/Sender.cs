using System.Diagnostics;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// Writes the outboxes of all the clients on one thread. Each client is sent whatever has gathered for it in one call,
/// and never waited for: a client whose socket is full is tried again later, and holds up nobody.
/// </summary>
internal sealed class Sender
{
    /// <summary>
    /// The least time between two rounds of sending. In a busy place a message comes every few hundred microseconds:
    /// those of the next moment go out together.
    /// </summary>
    private static readonly TimeSpan ShortestPause = TimeSpan.FromMilliseconds(1);

    /// <summary>How long a client whose socket was full waits for another try when nothing else is to be sent.</summary>
    private static readonly TimeSpan FullSocketPause = TimeSpan.FromMilliseconds(10);

    private readonly object gate = new();
    private List<ClientConnection> waiting = [];
    private List<ClientConnection> sending = [];
    private readonly List<ClientConnection> full = [];
    private bool hasNews;
    private bool isStopped;

    public Sender() => new Thread(SendAll) { Name = "Server sender", IsBackground = true }.Start();

    /// <summary>Has a client's outbox written out soon, or the client hung up once it has been.</summary>
    public void Wake(ClientConnection client)
    {
        lock (gate)
        {
            if (!client.IsWaitingToSend)
            {
                client.IsWaitingToSend = true;
                waiting.Add(client);
            }

            if (!hasNews)
            {
                hasNews = true;
                Monitor.Pulse(gate);
            }
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            isStopped = true;
            Monitor.Pulse(gate);
        }
    }

    private void SendAll()
    {
        var lastRound = 0L;
        while (WaitForNews())
        {
            if (Stopwatch.GetElapsedTime(lastRound) < ShortestPause)
            {
                Thread.Sleep(ShortestPause);
            }

            lastRound = Stopwatch.GetTimestamp();
            TakeWaiting();
            foreach (var client in sending)
            {
                if (!client.Flush())
                {
                    full.Add(client);
                }
            }

            sending.Clear();
            KeepWaiting(full);
        }
    }

    /// <summary>Has clients whose sockets were full tried again at the next round.</summary>
    private void KeepWaiting(List<ClientConnection> clients)
    {
        if (clients.Count == 0)
        {
            return;
        }

        lock (gate)
        {
            foreach (var client in clients)
            {
                if (!client.IsWaitingToSend)
                {
                    client.IsWaitingToSend = true;
                    waiting.Add(client);
                }
            }
        }

        clients.Clear();
    }

    /// <summary>Waits for clients to be sent to; false once stopped.</summary>
    private bool WaitForNews()
    {
        lock (gate)
        {
            while (!hasNews && !isStopped)
            {
                // Those that are waiting still had full sockets at the last round.
                if (waiting.Count == 0)
                {
                    Monitor.Wait(gate);
                }
                else if (!Monitor.Wait(gate, FullSocketPause))
                {
                    break;
                }
            }

            return !isStopped;
        }
    }

    private void TakeWaiting()
    {
        lock (gate)
        {
            hasNews = false;
            (waiting, sending) = (sending, waiting);
            foreach (var client in sending)
            {
                client.IsWaitingToSend = false;
            }
        }
    }
}

using System.Diagnostics;
using System.Net.Sockets;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// Clients that came while every place they could have was held, each waiting a moment in the order it came: a place
/// that comes free goes to the one that has waited longest, so that sockets that come back as fast as they are pushed
/// out do not take every place that comes free before a player's window. Only the listener thread touches it.
/// </summary>
internal sealed class Doorway
{
    /// <summary>How many may wait at once; any more are turned away at once.</summary>
    private const int Room = 512;

    /// <summary>How long one may wait before it is turned away.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly Queue<(Socket Socket, long Since)> waiting = new();

    /// <summary>Whether one has been turned away since the log was last told.</summary>
    private bool hasTurnedAway;

    /// <summary>How many wait, as others may look at it.</summary>
    private volatile int count;

    public bool IsEmpty => waiting.Count == 0;

    /// <summary>How many wait now; any thread may ask.</summary>
    public int Count => count;

    public void Add(Socket socket)
    {
        if (waiting.Count >= Room)
        {
            TurnAway(socket);
            return;
        }

        waiting.Enqueue((socket, Stopwatch.GetTimestamp()));
        count = waiting.Count;
    }

    /// <summary>
    /// Lets in those at the front for whom there is room, in order, and turns away those that have waited too long or
    /// have hung up. <paramref name="tryAdmit"/> is false when there is no room for that one, and keeps it waiting.
    /// </summary>
    public void LetIn(Func<Socket, bool> tryAdmit)
    {
        while (waiting.TryPeek(out var next))
        {
            if (Stopwatch.GetElapsedTime(next.Since) >= Patience || HasHungUp(next.Socket))
            {
                waiting.Dequeue();
                TurnAway(next.Socket);
            }
            else if (tryAdmit(next.Socket))
            {
                waiting.Dequeue();
            }
            else
            {
                break;
            }
        }

        count = waiting.Count;
    }

    /// <summary>Whether the log should say that clients were turned away, once for each time they were.</summary>
    public bool TakeTurnedAway()
    {
        var turnedAway = hasTurnedAway;
        hasTurnedAway = false;
        return turnedAway;
    }

    /// <summary>Turns away all that wait.</summary>
    public void Clear()
    {
        while (waiting.TryDequeue(out var next))
        {
            TurnAway(next.Socket);
        }

        count = 0;
    }

    private static bool HasHungUp(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return true;
        }
    }

    private void TurnAway(Socket socket)
    {
        hasTurnedAway = true;
        socket.Dispose();
    }
}

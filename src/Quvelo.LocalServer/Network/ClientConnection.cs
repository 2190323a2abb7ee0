using System.Net.Sockets;
using System.Security.Cryptography;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// One client's socket. A reader thread hands whole frames to the game, and a writer empties a bounded outbox, so a
/// client that stops reading holds up nobody. Everything but the socket work runs under the game's lock.
/// </summary>
internal sealed class ClientConnection
{
    private const int KeyLength = 8;
    private const int MaxBacklogBytes = 8 * 1024 * 1024;

    /// <summary>How long a client that is being sent away has to take its last messages.</summary>
    private const int FarewellMilliseconds = 2000;

    private readonly Socket socket;
    private readonly Game game;
    private readonly Action onClosed;
    private readonly Player player;
    private readonly Outbox outbox = new();
    private KeyStream? readMask;
    private KeyStream? writeMask;
    private bool isClosed;

    public ClientConnection(Socket socket, Game game, Action onClosed)
    {
        this.socket = socket;
        this.game = game;
        this.onClosed = onClosed;
        socket.NoDelay = true;
        player = new Player(game, this);
    }

    public long Handled { get; private set; }

    public long Queued => outbox.Queued;

    public void Start()
    {
        new Thread(ReadFrames) { Name = "Server reader", IsBackground = true }.Start();
        new Thread(WriteFrames) { Name = "Server writer", IsBackground = true }.Start();
    }

    public void Enqueue(Message message)
    {
        if (isClosed)
        {
            return;
        }

        outbox.Add(message, writeMask);
        if (outbox.Backlog > MaxBacklogBytes)
        {
            game.Log.LogWarning("Dropping a client that has stopped reading.");
            Abort();
        }
    }

    /// <summary>Takes no more requests, and hangs up once what is queued has been written.</summary>
    public void Close()
    {
        if (isClosed)
        {
            return;
        }

        isClosed = true;
        outbox.Complete();
        _ = Task.Delay(FarewellMilliseconds).ContinueWith(_ => socket.Dispose(), TaskScheduler.Default);
        onClosed();
        game.Players.SignOut(player);
    }

    /// <summary>Hangs up at once.</summary>
    public void Abort()
    {
        Close();
        HangUp();
    }

    private static bool IsSocketError(Exception e) => e is IOException or SocketException or ObjectDisposedException;

    private void ReadFrames()
    {
        try
        {
            using var stream = new BufferedStream(new NetworkStream(socket));
            while (WireFrame.Read(stream, readMask) is { } request)
            {
                Handle(request);
            }
        }
        catch (Exception e) when (IsSocketError(e))
        {
            game.Log.LogDebug("A client's connection broke: {Reason}", e.Message);
        }

        lock (game.Gate)
        {
            Abort();
        }
    }

    private void Handle(Message request)
    {
        lock (game.Gate)
        {
            if (isClosed)
            {
                return;
            }

            var length = WireFrame.HeaderLength + request.reader().available();
            if (readMask is not null)
            {
                game.Handle(player, request);
            }
            else if (request.command == KeyExchange.Command)
            {
                SendKey();
            }
            else
            {
                Abort();
            }

            Handled += length;
        }
    }

    private void SendKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeyLength);
        Enqueue(KeyExchange.Answer(key));
        readMask = new KeyStream(key);
        writeMask = new KeyStream(key);
    }

    private void WriteFrames()
    {
        try
        {
            outbox.WriteAll(socket);
        }
        catch (Exception e) when (IsSocketError(e))
        {
            game.Log.LogDebug("A client could not be written to: {Reason}", e.Message);
        }

        HangUp();
    }

    private void HangUp()
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (IsSocketError(e))
        {
            // The other side was quicker.
        }

        socket.Dispose();
    }
}

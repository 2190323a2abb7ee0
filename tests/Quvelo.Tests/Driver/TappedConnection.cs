using System.Net;
using System.Net.Sockets;
using Quvelo.LocalServer;

namespace Quvelo.Tests.Driver;

/// <summary>
/// A real socket to the server with the test in the middle. Bytes move only inside <see cref="Exchange"/>, on the
/// test's thread, so a journey runs the same way every time.
/// </summary>
internal sealed class TappedConnection : IDisposable
{
    private const int KeyCommand = -27;

    private readonly Wire wire;
    private readonly Socket socket =
        new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly FrameCodec fromClient = new();
    private readonly FrameCodec toServer = new();
    private readonly FrameCodec fromServer = new();
    private readonly FrameCodec toClient = new();
    private readonly byte[] buffer = new byte[1 << 16];
    private readonly List<byte[]> delayed = [];
    private readonly int localPort;
    private long sent;
    private long received;
    private bool isKeyed;
    private bool isSettled;
    private bool isStalled;

    public TappedConnection(Wire wire, int serverPort)
    {
        this.wire = wire;
        socket.Connect(IPAddress.Loopback, serverPort);
        localPort = ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    public ClientEnd Client { get; } = new();

    public bool IsOver { get; private set; }

    /// <summary>Carries what either side has to say to the other; false when there was nothing.</summary>
    public bool Exchange(LocalGameServer? server)
    {
        if (isSettled)
        {
            return false;
        }

        var before = (sent, received);
        fromClient.Feed(Client.TakeWritten());
        while (!IsOver && fromClient.Decode() is { } request)
        {
            if (wire.PassesUp(request))
            {
                SendToServer(request);
            }
        }

        RealTime.WaitUntil(() => ReceiveAll() || server?.Traffic(localPort) == (sent, received), "the answer");
        if (Client.IsClosed)
        {
            Dispose();
        }

        RealTime.WaitUntil(() => !IsOver || server?.Traffic(localPort) is null, "the server to see the hang-up");
        RealTime.WaitUntil(() => Client.IsDigested, "the client to read");
        isSettled = IsOver;
        return IsOver || before != (sent, received);
    }

    public void SendToServer(WireMessage message)
    {
        var bytes = toServer.Encode(message);
        sent += bytes.Length;
        if (!IsOver)
        {
            // A server that has hung up shows when its side is read.
            socket.Send(bytes, SocketFlags.None, out _);
        }
    }

    public void SendToClient(WireMessage message)
    {
        if (isStalled)
        {
            return;
        }

        var bytes = toClient.Encode(message);
        foreach (var piece in bytes.Chunk(Math.Min(wire.BytesPerRead, bytes.Length)))
        {
            if (wire.Delays)
            {
                delayed.Add(piece);
            }
            else
            {
                Client.Give(piece);
            }
        }
    }

    /// <summary>Gives the client the first bytes of a frame, and from then on nothing at all.</summary>
    public void Stall(WireMessage message, int given)
    {
        Client.Give(toClient.Encode(message)[..given]);
        isStalled = true;
    }

    public void Deliver()
    {
        Client.Give(delayed);
        delayed.Clear();
    }

    public void Dispose()
    {
        IsOver = true;
        socket.Dispose();
        Client.End();
    }

    /// <summary>Reads what has arrived; true when the connection is over.</summary>
    private bool ReceiveAll()
    {
        while (!IsOver && socket.Poll(0, SelectMode.SelectRead))
        {
            var count = socket.Receive(buffer, SocketFlags.None, out _);
            if (count == 0)
            {
                Dispose();
            }

            received += count;
            fromServer.Feed(buffer.AsSpan(0, count));
            while (!IsOver && fromServer.Decode() is { } message)
            {
                Forward(message);
            }
        }

        return IsOver;
    }

    private void Forward(WireMessage message)
    {
        if (wire.PassesDown(message) is { } passed)
        {
            SendToClient(passed);
        }

        if (!isKeyed && message.Command == KeyCommand)
        {
            isKeyed = true;
            Array.ForEach([fromClient, toServer, fromServer, toClient], codec => codec.UseKey(message));
        }
    }
}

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

    private readonly Wire _wire;
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly FrameCodec _fromClient = new();
    private readonly FrameCodec _toServer = new();
    private readonly FrameCodec _fromServer = new();
    private readonly FrameCodec _toClient = new();
    private readonly byte[] _buffer = new byte[1 << 16];
    private readonly int _localPort;
    private long _sent;
    private long _received;
    private bool _isKeyed;
    private bool _isSettled;

    public TappedConnection(Wire wire, int serverPort)
    {
        _wire = wire;
        _socket.Connect(IPAddress.Loopback, serverPort);
        _localPort = ((IPEndPoint)_socket.LocalEndPoint!).Port;
    }

    public ClientEnd Client { get; } = new();

    public bool IsOver { get; private set; }

    /// <summary>Carries what either side has to say to the other; false when there was nothing.</summary>
    public bool Exchange(LocalGameServer? server)
    {
        if (_isSettled)
        {
            return false;
        }

        var (sent, received) = (_sent, _received);
        _fromClient.Feed(Client.TakeWritten());
        while (!IsOver && _fromClient.Decode() is { } request)
        {
            if (_wire.PassesUp(request))
            {
                SendToServer(request);
            }
        }

        RealTime.WaitUntil(() => ReceiveAll() || server?.Traffic(_localPort) == (_sent, _received), "the server's answer");
        if (Client.IsClosed)
        {
            Dispose();
        }

        RealTime.WaitUntil(() => !IsOver || server?.Traffic(_localPort) is null, "the server to see the hang-up");
        RealTime.WaitUntil(() => Client.IsDigested, "the client to read");
        _isSettled = IsOver;
        return IsOver || (sent, received) != (_sent, _received);
    }

    public void SendToServer(WireMessage message)
    {
        var bytes = _toServer.Encode(message);
        _sent += bytes.Length;
        if (!IsOver)
        {
            // A server that has hung up shows when its side is read.
            _socket.Send(bytes, SocketFlags.None, out _);
        }
    }

    public void SendToClient(WireMessage message)
    {
        var bytes = _toClient.Encode(message);
        foreach (var piece in bytes.Chunk(Math.Min(_wire.BytesPerRead, bytes.Length)))
        {
            Client.Give(piece);
        }
    }

    public void Dispose()
    {
        IsOver = true;
        _socket.Dispose();
        Client.End();
    }

    /// <summary>Reads what has arrived; true when the connection is over.</summary>
    private bool ReceiveAll()
    {
        while (!IsOver && _socket.Poll(0, SelectMode.SelectRead))
        {
            var count = _socket.Receive(_buffer, SocketFlags.None, out _);
            if (count == 0)
            {
                Dispose();
            }

            _received += count;
            _fromServer.Feed(_buffer.AsSpan(0, count));
            while (!IsOver && _fromServer.Decode() is { } message)
            {
                Forward(message);
            }
        }

        return IsOver;
    }

    private void Forward(WireMessage message)
    {
        if (_wire.PassesDown(message) is { } passed)
        {
            SendToClient(passed);
        }

        if (!_isKeyed && message.Command == KeyCommand)
        {
            _isKeyed = true;
            Array.ForEach([_fromClient, _toServer, _fromServer, _toClient], codec => codec.UseKey(message));
        }
    }
}

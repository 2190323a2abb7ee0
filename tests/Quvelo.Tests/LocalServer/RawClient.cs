using System.Net;
using System.Net.Sockets;
using Quvelo.LocalServer;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.LocalServer;

/// <summary>A client with no screen and no manners, for what the real one would never send.</summary>
public sealed class RawClient : IDisposable
{
    private readonly TcpClient socket;
    private readonly KeyStream writeMask;
    private readonly KeyStream readMask;
    private readonly int localPort;
    private readonly IPAddress address;
    private long sent;
    private long received;

    public RawClient(LocalTown town)
        : this(town.Server.Port)
    {
    }

    /// <param name="from">The loopback address to connect from; 127.0.0.1 by default.</param>
    public RawClient(int port, IPAddress? from = null)
    {
        socket = new TcpClient(new IPEndPoint(from ?? IPAddress.Loopback, 0)) { ReceiveTimeout = 30_000, NoDelay = true };
        socket.Connect(IPAddress.Loopback, port);
        (localPort, address) = (((IPEndPoint)socket.Client.LocalEndPoint!).Port, from ?? IPAddress.Loopback);
        Write([0xE5, 0, 0]);
        var answer = Next() ?? throw new EndOfStreamException("The server hung up before it sent a key.");
        var key = KeyExchange.ReadKey(answer.reader())!;
        (writeMask, readMask) = (new KeyStream(key), new KeyStream(key));
    }

    public int Port => localPort;

    /// <summary>The loopback address that the client connected from.</summary>
    public IPAddress Address => address;

    public RawClient Send(Message request)
    {
        Write(WireFrame.Encode(request, writeMask));
        return this;
    }

    /// <summary>Sends the first bytes of a request's frame, and never the rest.</summary>
    public RawClient SendPart(Message request, int bytes)
    {
        socket.GetStream().Write(WireFrame.Encode(request, writeMask).AsSpan(0, bytes));
        return this;
    }

    /// <summary>Sends the frames of several requests as one stream, cut into writes of the given length.</summary>
    public RawClient SendInPieces(IEnumerable<Message> requests, int pieceLength)
    {
        byte[] stream = [.. requests.SelectMany(request => WireFrame.Encode(request, writeMask))];
        for (var start = 0; start < stream.Length; start += pieceLength)
        {
            Write(stream[start..Math.Min(stream.Length, start + Math.Min(pieceLength, stream.Length))]);
        }

        return this;
    }

    /// <summary>Whether the server has said anything that has not been read yet.</summary>
    public bool HasUnread => socket.Available > 0;

    /// <summary>The next message; null when the server has hung up.</summary>
    public Message? Next()
    {
        var message = WireFrame.Read(socket.GetStream(), readMask);
        received += message is null ? 0 : WireFrame.HeaderLength + message.reader().available();
        return message;
    }

    /// <summary>All that the server has to say to the requests so far; null when it has dropped this client.</summary>
    public List<Message>? Drain(LocalGameServer server)
    {
        var messages = new List<Message>();
        AwaitHandled(server);
        while (server.Traffic(localPort, address) is { } traffic)
        {
            if (traffic.Queued == received)
            {
                return messages;
            }
            if (Next() is { } message)
            {
                messages.Add(message);
            }
        }
        return null;
    }

    /// <summary>Waits until the server has taken every request sent so far, or has dropped this client.</summary>
    public RawClient AwaitHandled(LocalGameServer server)
    {
        RealTime.WaitUntil(
            () => (server.Traffic(localPort, address)?.Handled ?? sent) == sent, "the server to take a request");
        return this;
    }

    /// <summary>Whether the server has more for this client than it has read, or has dropped it after what it sent.</summary>
    public bool IsOwed(LocalGameServer server) => server.Traffic(localPort, address) is not { } traffic
        || traffic.Queued > received;

    /// <summary>The next message with that command, passing over others.</summary>
    public myReader Await(sbyte command)
    {
        while (Next() is { } message)
        {
            if (message.command == command)
            {
                return message.reader();
            }
        }
        throw new EndOfStreamException($"The server hung up before it sent {command}.");
    }

    /// <summary>Sends a request and gives the text that the server answers with.</summary>
    public string Told(Message request) => Send(request).Await(Cmd_Message.SERVER_MESSAGE).readUTF();

    public RawClient LogIn(string name, string password = LocalTown.Password)
    {
        Send(new Message(Cmd_Message.LOGIN).putUTF(name).putUTF(password).putUTF("2.5.8"));
        Await(Cmd_Message.LOGIN_SUCESS);
        return this;
    }

    /// <summary>Hangs up with a reset, as a machine does when the connection breaks, so that nothing more reaches it.</summary>
    public void Reset()
    {
        socket.Client.LingerState = new LingerOption(true, 0);
        socket.Dispose();
    }

    public void Dispose() => socket.Dispose();

    private void Write(byte[] frame)
    {
        socket.GetStream().Write(frame);
        sent += frame.Length;
    }
}

using System.Net;
using System.Net.Sockets;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.LocalServer;

/// <summary>A client with no screen and no manners, for what the real one would never send.</summary>
public sealed class RawClient : IDisposable
{
    private readonly TcpClient socket = new() { ReceiveTimeout = 30_000 };
    private readonly KeyStream writeMask;
    private readonly KeyStream readMask;

    public RawClient(LocalTown town)
    {
        socket.Connect(IPAddress.Loopback, town.Server.Port);
        socket.GetStream().Write([0xE5, 0, 0]);
        var key = KeyExchange.ReadKey(WireFrame.Read(socket.GetStream(), null)!.reader())!;
        (writeMask, readMask) = (new KeyStream(key), new KeyStream(key));
    }

    public RawClient Send(Message request)
    {
        socket.GetStream().Write(WireFrame.Encode(request, writeMask));
        return this;
    }

    /// <summary>The next message; null when the server has hung up.</summary>
    public Message? Next() => WireFrame.Read(socket.GetStream(), readMask);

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

    public void Dispose() => socket.Dispose();
}

using System.Net.Sockets;
using Quvelo.LocalServer;
using Quvelo.Platform;
using Quvelo.Protocol;

namespace Quvelo.Tests.Driver;

/// <summary>A player's network: it shows what crossed it, and lets a test hold back, alter or add messages.</summary>
public sealed class Wire(Func<LocalGameServer?> server) : INetwork
{
    private readonly List<TappedConnection> connections = [];

    /// <summary>What the client sent, over all its connections.</summary>
    public List<WireMessage> Sent { get; } = [];

    /// <summary>What the server sent.</summary>
    public List<WireMessage> Received { get; } = [];

    public Transcript Transcript { get; } = new();

    public int[] SentCommands => [.. Sent.Select(message => message.Command)];

    /// <summary>Requests for which this is true never reach the server.</summary>
    public Func<WireMessage, bool> Withhold { get; set; } = _ => false;

    /// <summary>Replaces each message of the server; null drops it.</summary>
    public Func<WireMessage, WireMessage?> Rewrite { get; set; } = message => message;

    /// <summary>
    /// The connection is cut in place of the first message, in either direction, for which this is true.
    /// </summary>
    public Func<WireMessage, bool>? CutAt { get; set; }

    public int BytesPerRead { get; set; } = int.MaxValue;

    /// <summary>
    /// When set, what the server says waits on the wire until <see cref="Deliver"/>, so that the client's reading
    /// can be watched apart from the server's and the wire's work.
    /// </summary>
    public bool Delays { get; set; }

    /// <summary>When set, new connections go straight to this network, and the wire sees nothing of them.</summary>
    public INetwork? Bypass { get; set; }

    /// <summary>What every web address answers; without it a fetch fails.</summary>
    public string? WebPage { get; set; }

    public bool IsConnected => Connections is [.., { IsOver: false }];

    private TappedConnection[] Connections
    {
        get
        {
            lock (connections)
            {
                return [.. connections];
            }
        }
    }

    public List<WireMessage> SentWith(int command) => Sent.FindAll(message => message.Command == command);

    public List<WireMessage> ReceivedWith(int command) => Received.FindAll(message => message.Command == command);

    public void Clear()
    {
        Sent.Clear();
        Received.Clear();
    }

    /// <summary>Gives the client a message as if from the server; it is handled in the next tick.</summary>
    public void Push(WireMessage message)
    {
        Transcript.AddAnswer(message);
        Connections[^1].SendToClient(message);
    }

    public void Push(int command, string hex = "") => Push(new WireMessage(command, WireMessage.FromHex(hex)));

    public void Push(int command, Action<myWriter> write) => Push(Compose(command, write));

    /// <summary>
    /// The server stops part way through a frame: the client gets the head of a frame of the longest payload and
    /// three bytes of it, and then nothing more, while the socket stays open.
    /// </summary>
    public void Stall(int command)
    {
        var message = new WireMessage(command, new byte[WireFrame.MaxPayloadLength]);
        Connections[^1].Stall(message, given: WireFrame.HeaderLength + 3);
    }

    /// <summary>Gives the server a request as if from the client.</summary>
    public void Request(WireMessage message)
    {
        Transcript.AddRequest(message);
        Connections[^1].SendToServer(message);
    }

    public void Request(int command, string hex = "") => Request(new WireMessage(command, WireMessage.FromHex(hex)));

    public void Request(int command, Action<myWriter> write) => Request(Compose(command, write));

    /// <summary>Hands the client all that waits for it, allocating nothing.</summary>
    public void Deliver()
    {
        lock (connections)
        {
            if (connections is [.., var last])
            {
                last.Deliver();
            }
        }
    }

    /// <summary>The client has read every whole frame that it was given.</summary>
    public bool IsDigested
    {
        get
        {
            lock (connections)
            {
                return connections is not [.., var last] || last.Client.IsDigested;
            }
        }
    }

    /// <summary>Breaks the connection, for both ends.</summary>
    public void Cut()
    {
        CutAt = null;
        Connections[^1].Dispose();
    }

    Stream INetwork.Connect(string host, int port, CancellationToken cancel)
    {
        if (Bypass is not null)
        {
            return Bypass.Connect(host, port, cancel);
        }

        var serverPort = server()?.Port ?? throw new SocketException((int)SocketError.ConnectionRefused);
        var connection = new TappedConnection(this, serverPort);
        lock (connections)
        {
            connections.Add(connection);
        }

        return connection.Client;
    }

    Task<string> INetwork.GetText(WebLink link) =>
        WebPage is { } text ? Task.FromResult(text) : Task.FromException<string>(new HttpRequestException("No web."));

    internal bool Exchange() =>
        Connections.Aggregate(false, (moved, connection) => connection.Exchange(server()) | moved);

    internal bool PassesUp(WireMessage request)
    {
        Sent.Add(request);
        Transcript.AddRequest(request);
        return !CutsAt(request) && !Withhold(request);
    }

    internal WireMessage? PassesDown(WireMessage message)
    {
        Received.Add(message);
        Transcript.AddAnswer(message);
        return CutsAt(message) ? null : Rewrite(message);
    }

    private static WireMessage Compose(int command, Action<myWriter> write)
    {
        var writer = new myWriter();
        write(writer);
        return new WireMessage(command, writer.getData() ?? []);
    }

    private bool CutsAt(WireMessage message)
    {
        var cuts = CutAt?.Invoke(message) == true;
        if (cuts)
        {
            Cut();
        }

        return cuts;
    }
}

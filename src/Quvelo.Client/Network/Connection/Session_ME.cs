namespace Quvelo.Client.Network.Connection;

/// <summary>
/// The client's one connection to the game server, as the main thread sees it. Requests are queued and forgotten;
/// <see cref="update"/> hands over what has arrived. There is no heartbeat and no automatic reconnect.
/// </summary>
public sealed class Session_ME : ISession
{
    private const int Kilobyte = 1024;
    private const int TenthOfKilobyte = 102;

    private static readonly Session_ME instance = new();
    private static SendQueue sender = new();
    private static ServerLink? link;
    private static long byteCount;
    private static string? trafficText = "";

    public static IMessageHandler? messageHandler { get; private set; }

    /// <summary>True from <see cref="connect"/> until the connection ends; a failed attempt must be closed.</summary>
    public static bool connected => link != null;

    /// <summary>An attempt has begun and has not reached the server: the connect time-out is running.</summary>
    public static bool isStart => link is { HasReachedServer: false };

    /// <summary>When the latest attempt began.</summary>
    public static long timeStart { get; private set; }

    /// <summary>The traffic of the whole run, such as "2.5Kb".</summary>
    public static string strRecvByteCount =>
        trafficText ??= $"{byteCount / Kilobyte}.{byteCount % Kilobyte / TenthOfKilobyte}Kb";

    /// <summary>The socket is still connecting, or a message that can be sent is queued or being written.</summary>
    public bool hasUnsent => link is { HasUnsent: true };

    public static Session_ME gI() => instance;

    /// <summary>
    /// Delivers every waiting message and event, oldest first. Called once a frame. A message is used again once its
    /// handler has returned, so a handler keeps what it read, never the message or its reader.
    /// </summary>
    public static void update()
    {
        link?.CheckFrameDeadline();
        if (link?.TakeByteCount() is { } traffic and > 0)
        {
            byteCount += traffic;
            trafficText = null;
        }

        // A handler may close the connection or open another, so look at the link afresh each time.
        while (link is { } source && source.TryTake(out var next))
        {
            deliver(next.Kind, next.Message);
            if (next.Message is { } handled)
            {
                source.Recycle(handled);
            }
        }
    }

    public bool isConnected() => connected;

    public void setHandler(IMessageHandler handler) => messageHandler = handler;

    /// <summary>Starts an attempt and returns at once. Does nothing while <see cref="connected"/>.</summary>
    public void connect(string host, int port)
    {
        if (connected)
        {
            return;
        }
        Out.log($"connecting to {host}:{port}");
        timeStart = Canvas.getTick();
        link = new ServerLink(Host.Current.Network, Host.Current.Time, sender);
        link.Open(host, port);
    }

    /// <summary>Queues a request. Without a connection, or before its key, it waits for the next key.</summary>
    public void sendMessage(Message message) => sender.AddMessage(message);

    /// <summary>Ends the connection without an event, and drops the handler and both queues.</summary>
    public void close()
    {
        cleanNetwork();
        messageHandler = null;
    }

    private static void deliver(LinkEvent kind, Message? message)
    {
        switch (kind)
        {
            case LinkEvent.Received:
                messageHandler?.onMessage(message!);
                break;
            case LinkEvent.Attempted:
                messageHandler?.onConnectOK();
                break;
            case LinkEvent.Refused:
                messageHandler?.onConnectionFail();
                break;
            case LinkEvent.EndedAtOnce:
                cleanNetwork();
                messageHandler?.onConnectionFail();
                break;
            case LinkEvent.Ended:
                cleanNetwork();
                messageHandler?.onDisconnected();
                break;
        }
    }

    private static void cleanNetwork()
    {
        link?.Dispose();
        link = null;
        sender = new SendQueue();
    }
}

/*
 * Reports a session that is never connected: its state members return constants, and connect,
 * sendMessage, setHandler and close do nothing, so a caller that polls it sees no traffic and
 * nothing unsent.
 */
namespace Quvelo.Client.Net.Connection;

public sealed class Session_ME : ISession
{
    private static readonly Session_ME instance = new();
    public static Session_ME gI() => instance;
    public static bool connected => false;
    public static bool isStart => false;
    public static long timeStart => 0;
    public static string strRecvByteCount => "";
    public bool hasUnsent => false;
    public static void update() { }
    public bool isConnected() => false;
    public void setHandler(IMessageHandler handler) { }
    public void connect(string host, int port) { }
    public void sendMessage(Message message) { }
    public void close() { }
}

public static class Net { public static void update() { } }

namespace Quvelo.Client.Network.Connection;

/// <summary>A connection to the game server.</summary>
public interface ISession
{
    bool isConnected();

    void setHandler(IMessageHandler handler);

    void connect(string host, int port);

    void sendMessage(Message message);

    void close();
}

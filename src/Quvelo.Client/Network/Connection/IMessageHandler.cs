namespace Quvelo.Client.Network.Connection;

/// <summary>Receives a connection's messages and events, in order and on the main thread.</summary>
public interface IMessageHandler
{
    void onMessage(Message msg);

    /// <summary>The socket did not connect, or the server hung up at once.</summary>
    void onConnectionFail();

    /// <summary>An established connection ended without the client closing it.</summary>
    void onDisconnected();

    /// <summary>An attempt to connect is over, whatever its outcome.</summary>
    void onConnectOK();
}

namespace Quvelo.Sdl.Hosting;

/// <summary>A connection to the session's message bus, on which nothing waits for longer than it is told.</summary>
internal interface IMessageBus : IDisposable
{
    bool IsConnected { get; }

    /// <summary>Sends a call whose answer comes in later as a message; its number, or 0 when it could not be sent.</summary>
    uint Call(string destination, string path, string face, string method, params object[] args);

    /// <summary>Sends a call whose answer nobody waits for; false when the bus has gone.</summary>
    bool Send(string destination, string path, string face, string method, params object[] args);

    /// <summary>Asks the bus for the signals that the rule matches.</summary>
    void Listen(string rule);

    /// <summary>The next message that has come in, waiting for one at most as long as given; null when none came.</summary>
    BusMessage? Next(int waitMilliseconds);
}

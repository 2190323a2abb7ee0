namespace Quvelo.Client.Network.Connection;

/// <summary>What a link's threads have to tell the main thread.</summary>
public enum LinkEvent
{
    Received,

    /// <summary>The socket did not connect.</summary>
    Refused,

    /// <summary>The attempt to connect is over, whatever its outcome.</summary>
    Attempted,

    /// <summary>The server hung up as soon as it had been reached.</summary>
    EndedAtOnce,

    Ended,
}

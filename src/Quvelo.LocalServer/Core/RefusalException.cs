namespace Quvelo.LocalServer.Core;

/// <summary>Ends a request: its writes are rolled back and the player reads the message.</summary>
public sealed class RefusalException(string message) : Exception(message);

namespace Quvelo.Platform;

public interface INetwork
{
    /// <summary>
    /// Opens a TCP connection, blocking until it stands, fails or is cancelled. Disposing the stream closes the
    /// socket and ends a blocked read.
    /// </summary>
    Stream Connect(string host, int port, CancellationToken cancel);

    /// <summary>Fetches a text document over HTTP; the task fails when the fetch does.</summary>
    Task<string> GetText(WebLink link);
}

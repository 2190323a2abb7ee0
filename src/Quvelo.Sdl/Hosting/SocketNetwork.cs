using System.Net.Sockets;

namespace Quvelo.Sdl.Hosting;

public sealed class SocketNetwork : INetwork
{
    private const int MaxTextBytes = 1 << 20;

    public Stream Connect(string host, int port, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            // A plain blocking connect, given up by closing the socket: once a socket has done anything
            // asynchronously, every read that has to wait for data costs memory.
            using (cancel.Register(socket.Dispose))
            {
                socket.Connect(host, port);
            }

            cancel.ThrowIfCancellationRequested();
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public async Task<string> GetText(WebLink link)
    {
        using var http =
            new HttpClient { Timeout = TimeSpan.FromSeconds(20), MaxResponseContentBufferSize = MaxTextBytes };
        return await http.GetStringAsync(link.Address).ConfigureAwait(false);
    }
}

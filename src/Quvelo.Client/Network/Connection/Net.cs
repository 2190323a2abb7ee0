using System.Text;

namespace Quvelo.Client.Network.Connection;

/// <summary>Fetches the server list over HTTP, one document at a time, and delivers it on the main thread.</summary>
public static class Net
{
    private const string ServerListRecord = "qvServerList";

    private static Task<string>? www;
    private static HTTPHandler? h;

    /// <summary>Starts a fetch, in place of any that is still running.</summary>
    public static void connectHTTP(string link, HTTPHandler handler)
    {
        if (www != null)
        {
            Out.warn("GET HTTP BUSY");
        }
        Out.log($"REQUEST {link}");
        www = WebLink.Parse(link) is { } address ? Host.Current.Network.GetText(address) : Task.FromResult("");
        h = handler;
    }

    /// <summary>Called once a frame.</summary>
    public static void update()
    {
        if (www is not { IsCompleted: true } fetch)
        {
            return;
        }
        www = null;
        var text = fetch.IsCompletedSuccessfully ? fetch.Result : "";
        h?.onGetText(text);
        RMS.saveRMS(ServerListRecord, Encoding.ASCII.GetBytes(text));
    }
}

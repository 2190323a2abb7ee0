namespace Quvelo.Client.Network.Connection;

/// <summary>Receives a document that <see cref="Net"/> has fetched; the text is empty when the fetch failed.</summary>
public interface HTTPHandler
{
    void onGetText(string text);
}

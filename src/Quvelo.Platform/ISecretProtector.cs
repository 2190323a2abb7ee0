namespace Quvelo.Platform;

/// <summary>Keeps passwords unreadable where they are stored.</summary>
public interface ISecretProtector
{
    /// <summary>The form to store. The empty text stays empty.</summary>
    string Protect(string secret);

    /// <summary>
    /// The secret again. A text that was stored unprotected comes back as it is; one that is damaged gives the
    /// empty text.
    /// </summary>
    string Unprotect(string stored);
}

namespace Quvelo.Platform;

/// <summary>
/// Texts that outlive the run. A text is replaced whole or not at all, and failures are logged, not thrown.
/// </summary>
public interface IRecordStore
{
    /// <summary>The stored text, or the empty text when there is none.</summary>
    string Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void DeleteAll();
}

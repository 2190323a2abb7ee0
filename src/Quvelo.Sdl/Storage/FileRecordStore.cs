/*
 * Stores text by key, one file per key, in a folder that PrivateFolder.Create makes and tries out
 * by writing. Each operation runs through Try, which turns the key into a path and logs an I/O or
 * access failure instead of throwing it. To the caller of Get, a failed read therefore looks like
 * a missing record: both give an empty text.
 */
using System.Text;
using Microsoft.Extensions.Logging;

namespace Quvelo.Sdl.Storage;

/// <summary>Keeps each record in a file of its own.</summary>
public sealed class FileRecordStore(string folder, ILogger log) : IRecordStore
{
    private const string Extension = ".record";

    private readonly string folder = PrivateFolder.Create(folder);

    public string Get(string key)
    {
        var text = "";
        Try("read", key, file => text = File.Exists(file) ? File.ReadAllText(file) : "");
        return text;
    }

    public void Set(string key, string value) => Try("save", key, file =>
    {
        // Written beside the record and then renamed over it, so that a kill leaves the old text or the new.
        var draft = Path.ChangeExtension(file, ".draft");
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Encoding.UTF8.GetBytes(value));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, file, overwrite: true);
    });

    public void Delete(string key) => Try("delete", key, File.Delete);

    /// <summary>
    /// The "*" serves the log alone; the path made from it is ignored.
    /// </summary>
    public void DeleteAll() =>
        Try("delete", "*", _ => Array.ForEach(Directory.GetFiles(folder, "*" + Extension), File.Delete));

    private void Try(string verb, string key, Action<string> useFile)
    {
        try
        {
            // Escaping keeps a separator in a key from naming another folder: "a/b" becomes
            // a%2Fb.record.
            useFile(Path.Combine(folder, Uri.EscapeDataString(key) + Extension));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError(e, "Could not {Verb} the record {Key}.", verb, key);
        }
    }
}

/*
 * Keeps the baker's memory between runs in a text file: the baker's version on the first line,
 * then one line per source. Load and Save must agree on the layout, with tabs between the four
 * fields and bars inside the lists. Entries is concurrent because sources are baked in parallel.
 */
using System.Collections.Concurrent;

namespace Quvelo.Assets.Baking;

/// <summary>What each source read and made when it was last baked. Another build of the baker starts afresh.</summary>
internal sealed class Ledger
{
    private static readonly string BakerVersion = typeof(Ledger).Module.ModuleVersionId.ToString();

    public ConcurrentDictionary<string, Entry> Entries { get; } = new();

    public static Ledger Load(string file)
    {
        var ledger = new Ledger();
        var lines = File.Exists(file) ? File.ReadAllLines(file) : [];
        // A missing or empty file ends here too and gives an empty ledger.
        if (lines.FirstOrDefault() != BakerVersion)
        {
            return ledger;
        }

        foreach (var line in lines.Skip(1))
        {
            // A line without exactly four fields is dropped, so its source is baked again.
            if (line.Split('\t') is [var source, var inputs, var fingerprint, var outputs])
            {
                ledger.Entries[source] = new Entry(Split(inputs), fingerprint, Split(outputs));
            }
        }

        return ledger;
    }

    public void Save(string file)
    {
        var lines = Entries.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => string.Join(
            '\t',
            pair.Key,
            string.Join('|', pair.Value.Inputs),
            pair.Value.Fingerprint,
            string.Join('|', pair.Value.Outputs)));
        // Writing beside the old file and then moving keeps the old ledger whole if the writing is
        // cut short.
        File.WriteAllLines(file + ".new", lines.Prepend(BakerVersion));
        File.Move(file + ".new", file, overwrite: true);
    }

    /// <summary>
    /// Without this option an empty list would come back as one empty path.
    /// </summary>
    private static string[] Split(string list) => list.Split('|', StringSplitOptions.RemoveEmptyEntries);

    public sealed record Entry(string[] Inputs, string Fingerprint, string[] Outputs);
}

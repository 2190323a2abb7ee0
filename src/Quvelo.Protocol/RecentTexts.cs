using System.Text;

namespace Quvelo.Protocol;

/// <summary>
/// The texts that a thread has read lately, by their UTF-8 bytes. Names and lines that come again and again are
/// decoded once and shared, so that reading them again costs no memory.
/// </summary>
internal static class RecentTexts
{
    private const int Slots = 512;

    // Longer texts seldom come twice.
    private const int LongestKept = 128;

    [ThreadStatic]
    private static Entry[]? entries;

    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty || bytes.Length > LongestKept)
        {
            return Encoding.UTF8.GetString(bytes);
        }

        // Two places for each text, the latest first, so that two texts that keep coming cannot keep pushing each
        // other out.
        var hash = new HashCode();
        hash.AddBytes(bytes);
        var table = entries ??= new Entry[Slots];
        var first = (int)((uint)hash.ToHashCode() % (Slots / 2)) * 2;
        ref var latest = ref table[first];
        ref var earlier = ref table[first + 1];
        if (latest.Bytes is { } known && bytes.SequenceEqual(known))
        {
            return latest.Text;
        }

        if (earlier.Bytes is { } older && bytes.SequenceEqual(older))
        {
            (latest, earlier) = (earlier, latest);
            return latest.Text;
        }

        var text = Encoding.UTF8.GetString(bytes);
        (earlier, latest) = (latest, new Entry(bytes.ToArray(), text));
        return text;
    }

    private readonly record struct Entry(byte[] Bytes, string Text);
}

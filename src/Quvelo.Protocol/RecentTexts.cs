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

        var hash = new HashCode();
        hash.AddBytes(bytes);
        ref var entry = ref (entries ??= new Entry[Slots])[(uint)hash.ToHashCode() % Slots];
        if (entry.Bytes is { } known && bytes.SequenceEqual(known))
        {
            return entry.Text;
        }

        var text = Encoding.UTF8.GetString(bytes);
        entry = new Entry(bytes.ToArray(), text);
        return text;
    }

    private readonly record struct Entry(byte[] Bytes, string Text);
}

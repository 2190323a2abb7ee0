namespace Quvelo.LocalServer.Core;

/// <summary>The shapes of field that messages of every area use.</summary>
public static class WireFields
{
    private const int LongestChatLine = 200;

    /// <summary>A byte count and the entries.</summary>
    public static Message PutList<T>(this Message message, IReadOnlyCollection<T> entries, Action<T> putEntry)
    {
        message.putByte(entries.Count);
        foreach (var entry in entries)
        {
            putEntry(entry);
        }

        return message;
    }

    /// <summary>A byte for each value, with no count.</summary>
    public static Message PutBytes(this Message message, IEnumerable<int> values) =>
        values.Aggregate(message, (written, value) => written.putByte(value));

    /// <summary>A 16-bit length and the bytes, as pictures are sent.</summary>
    public static Message PutFile(this Message message, byte[] content) =>
        message.putShort(content.Length).putBytes(content);

    /// <summary>A line of chat; none when it is blank, or longer than any client's field.</summary>
    public static string? ReadChatLine(this myReader request) =>
        request.ReadPlayerText() is { Length: > 0 and <= LongestChatLine } line ? line : null;

    /// <summary>A text that a player wrote for others to read, made fit to pass on (<see cref="PlayerText"/>).</summary>
    public static string ReadPlayerText(this myReader request) => PlayerText.Clean(request.readUTF()).Trim();
}

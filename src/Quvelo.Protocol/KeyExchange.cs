namespace Quvelo.Protocol;

/// <summary>
/// The first frame in each direction, both unmasked: the client's empty request and the server's key message,
/// a count followed by each key byte XORed with the one before it.
/// </summary>
public static class KeyExchange
{
    public const sbyte Command = -27;

    public static Message Request() => new(Command);

    public static Message Answer(byte[] key)
    {
        var answer = new Message(Command).putByte(key.Length);
        for (var i = 0; i < key.Length; i++)
        {
            answer.putByte(i == 0 ? key[i] : key[i] ^ key[i - 1]);
        }
        return answer;
    }

    /// <summary>The key of a key message, or null unless the count is 1 to 127 and that many bytes follow.</summary>
    public static byte[]? ReadKey(myReader reader)
    {
        int count = reader.readByte();
        if (count < 1 || count > reader.available())
        {
            return null;
        }
        var key = reader.readBytes(count);
        for (var i = 1; i < key.Length; i++)
        {
            key[i] ^= key[i - 1];
        }
        return key;
    }
}

namespace Quvelo.Tests.Driver;

/// <summary>
/// One direction of one end of a connection. It is written apart from the game's own, and so checks it.
/// </summary>
internal sealed class FrameCodec
{
    private const int HeaderSize = 3;

    private readonly List<byte> pending = [];
    private byte[] key = [0];
    private int position;

    public void UseKey(WireMessage keyMessage)
    {
        key = keyMessage.Payload[1..];
        position = 0;
        for (var i = 1; i < key.Length; i++)
        {
            key[i] ^= key[i - 1];
        }
    }

    public byte[] Encode(WireMessage message)
    {
        var length = message.Payload.Length;
        return Mask([(byte)message.Command, (byte)(length >> 8), (byte)length, .. message.Payload]);
    }

    public void Feed(ReadOnlySpan<byte> bytes) => pending.AddRange(bytes);

    /// <summary>The next whole frame of what was fed, or null.</summary>
    public WireMessage? Decode()
    {
        if (pending.Count < HeaderSize)
        {
            return null;
        }

        var size = HeaderSize + ((pending[1] ^ KeyAt(1)) << 8 | pending[2] ^ KeyAt(2));
        if (pending.Count < size)
        {
            return null;
        }

        var frame = Mask([.. pending.GetRange(0, size)]);
        pending.RemoveRange(0, size);
        return new WireMessage((sbyte)frame[0], frame[HeaderSize..]);
    }

    private byte KeyAt(int offset) => key[(position + offset) % key.Length];

    private byte[] Mask(byte[] bytes)
    {
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= KeyAt(i);
        }

        position = (position + bytes.Length) % key.Length;
        return bytes;
    }
}

namespace Quvelo.Tests.Driver;

/// <summary>One direction of one end of a connection. It is written apart from the game's own, and so checks it.</summary>
internal sealed class FrameCodec
{
    private const int HeaderSize = 3;

    private readonly List<byte> _pending = [];
    private byte[] _key = [0];
    private int _position;

    public void UseKey(WireMessage keyMessage)
    {
        _key = keyMessage.Payload[1..];
        _position = 0;
        for (var i = 1; i < _key.Length; i++)
        {
            _key[i] ^= _key[i - 1];
        }
    }

    public byte[] Encode(WireMessage message)
    {
        var length = message.Payload.Length;
        return Mask([(byte)message.Command, (byte)(length >> 8), (byte)length, .. message.Payload]);
    }

    public void Feed(ReadOnlySpan<byte> bytes) => _pending.AddRange(bytes);

    /// <summary>The next whole frame of what was fed, or null.</summary>
    public WireMessage? Decode()
    {
        if (_pending.Count < HeaderSize)
        {
            return null;
        }

        var size = HeaderSize + ((_pending[1] ^ KeyAt(1)) << 8 | _pending[2] ^ KeyAt(2));
        if (_pending.Count < size)
        {
            return null;
        }

        var frame = Mask([.. _pending.GetRange(0, size)]);
        _pending.RemoveRange(0, size);
        return new WireMessage((sbyte)frame[0], frame[HeaderSize..]);
    }

    private byte KeyAt(int offset) => _key[(_position + offset) % _key.Length];

    private byte[] Mask(byte[] bytes)
    {
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= KeyAt(i);
        }

        _position = (_position + bytes.Length) % _key.Length;
        return bytes;
    }
}

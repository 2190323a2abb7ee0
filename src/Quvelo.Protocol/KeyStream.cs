namespace Quvelo.Protocol;

/// <summary>
/// One direction of a connection's XOR mask. It runs on across frames and never restarts. The key travels in the
/// clear, so this is part of the wire format and no protection.
/// </summary>
public sealed class KeyStream(byte[] key)
{
    private int position;

    /// <summary>Masks or unmasks the next bytes of the stream in place.</summary>
    public void Apply(Span<byte> bytes)
    {
        foreach (ref var value in bytes)
        {
            value ^= key[position];
            position = position + 1 == key.Length ? 0 : position + 1;
        }
    }
}

using System.Buffers.Binary;
using System.Text;

namespace Quvelo.Protocol;

/// <summary>
/// Builds a payload or a record of big-endian values. A value wider than its field keeps its low bytes.
/// Every write returns the writer, so that fields can be chained.
/// </summary>
public class myWriter
{
    private const int FirstCapacity = 2048;
    private const int Headroom = 1024;

    private byte[]? buffer = new byte[FirstCapacity];
    private int posWrite;

    /// <summary>The bytes written so far, valid until the next write.</summary>
    public ReadOnlySpan<byte> Written => Data.AsSpan(0, posWrite);

    private byte[] Data => buffer ?? throw new ObjectDisposedException(nameof(myWriter));

    public myWriter writeByte(int value)
    {
        reserve(1)[0] = (byte)value;
        return this;
    }

    public myWriter writeSByte(int value) => writeByte(value);

    public myWriter writeBoolean(bool value) => writeByte(value ? 1 : 0);

    public myWriter writeShort(int value)
    {
        BinaryPrimitives.WriteInt16BigEndian(reserve(sizeof(short)), (short)value);
        return this;
    }

    public myWriter writeInt(int value)
    {
        BinaryPrimitives.WriteInt32BigEndian(reserve(sizeof(int)), value);
        return this;
    }

    /// <summary>The most UTF-8 bytes that a text may have: readers take its count as signed.</summary>
    public const int MaxTextBytes = short.MaxValue;

    /// <summary>Whether <see cref="writeUTF"/> takes the text.</summary>
    public static bool fits(string text) => Encoding.UTF8.GetByteCount(text) <= MaxTextBytes;

    /// <summary>
    /// A 16-bit byte count and the text as UTF-8. A text of more than <see cref="MaxTextBytes"/> bytes is refused,
    /// and nothing of it is written, since no count could say its length.
    /// </summary>
    public myWriter writeUTF(string text)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        if (count > MaxTextBytes)
        {
            throw new ArgumentException($"A text of {count} bytes is too long to be written.", nameof(text));
        }

        writeShort(count);
        Encoding.UTF8.GetBytes(text, reserve(count));
        return this;
    }

    /// <summary>The bytes as they are, with no count.</summary>
    public myWriter write(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(reserve(bytes.Length));
        return this;
    }

    /// <summary>A copy of what was written, or null when nothing was.</summary>
    public byte[]? getData() => posWrite == 0 ? null : Written.ToArray();

    public void close() => buffer = null;

    /// <summary>Starts over, keeping the array.</summary>
    internal void Reset() => posWrite = 0;

    private Span<byte> reserve(int count)
    {
        if (posWrite + count > Data.Length)
        {
            Array.Resize(ref buffer, Data.Length + count + Headroom);
        }
        posWrite += count;
        return Data.AsSpan(posWrite - count, count);
    }
}

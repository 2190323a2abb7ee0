using System.Buffers.Binary;

namespace Quvelo.Protocol;

/// <summary>
/// Reads big-endian values from a payload, a record or a packaged file, without copying it.
/// Past the end, single bytes read as 0 (short records and optional trailing fields rely on that),
/// while wider values throw <see cref="EndOfStreamException"/>.
/// </summary>
public class myReader(byte[] data)
{
    private byte[]? buffer = data;
    private int length = data.Length;
    private int posRead;

    private byte[] Data => buffer ?? throw new ObjectDisposedException(nameof(myReader));

    /// <summary>How many bytes of <see cref="Data"/> belong to the payload.</summary>
    private int Length => buffer is null ? throw new ObjectDisposedException(nameof(myReader)) : length;

    /// <summary>The whole payload, read or not.</summary>
    internal Span<byte> Payload => Data.AsSpan(0, Length);

    internal bool IsOpen => buffer is not null;

    /// <summary>The number of bytes left.</summary>
    public int available() => Length - posRead;

    public sbyte readByte() => (sbyte)readUnsignedByte();

    public sbyte readSByte() => readByte();

    public int readUnsignedByte() => posRead < Length ? Data[posRead++] : 0;

    /// <summary>True for 1 to 127 only.</summary>
    public bool readBoolean() => readByte() > 0;

    public bool readBool() => readBoolean();

    public short readShort() => BinaryPrimitives.ReadInt16BigEndian(take(sizeof(short)));

    public int readUnsignedShort() => BinaryPrimitives.ReadUInt16BigEndian(take(sizeof(ushort)));

    public int readInt() => BinaryPrimitives.ReadInt32BigEndian(take(sizeof(int)));

    /// <summary>A 16-bit byte count and that much UTF-8. Bytes missing at the end read as U+0000.</summary>
    public string readUTF()
    {
        int count = readShort();
        if (count < 0)
        {
            throw new EndOfStreamException($"A text cannot be {count} bytes long.");
        }
        var present = Math.Min(count, available());
        var text = RecentTexts.Decode(take(present));
        return present == count ? text : text + new string('\0', count - present);
    }

    public string readStringUTF() => readUTF();

    /// <summary>Fills the whole array, with zeros once the data has run out, and returns its length.</summary>
    public int read(byte[] destination)
    {
        var present = Math.Min(destination.Length, available());
        take(present).CopyTo(destination);
        destination.AsSpan(present).Clear();
        return destination.Length;
    }

    /// <summary>Exactly <paramref name="count"/> bytes; the count is checked before anything is allocated.</summary>
    public byte[] readBytes(int count) => take(checkCount(count)).ToArray();

    /// <summary>Everything that is still unread.</summary>
    public byte[] readRest() => readBytes(available());

    /// <summary>Returns a length or entry count from the data if the bytes left can hold it, else throws.</summary>
    public int checkCount(int count)
    {
        if (count < 0 || count > available())
        {
            throw new EndOfStreamException($"A count of {count} does not fit the {available()} bytes left.");
        }
        return count;
    }

    public void Close() => buffer = null;

    /// <summary>Starts over on the first <paramref name="count"/> bytes of another payload.</summary>
    internal void Reset(byte[] data, int count)
    {
        (buffer, length, posRead) = (data, count, 0);
    }

    private ReadOnlySpan<byte> take(int count)
    {
        if (count > available())
        {
            posRead = length;
            throw new EndOfStreamException();
        }
        posRead += count;
        return Data.AsSpan(posRead - count, count);
    }
}

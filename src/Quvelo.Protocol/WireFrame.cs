using System.Buffers.Binary;

namespace Quvelo.Protocol;

/// <summary>A message on the wire: the command byte, an unsigned 16-bit payload length and the payload.</summary>
public static class WireFrame
{
    public const int HeaderLength = 3;
    public const int MaxPayloadLength = ushort.MaxValue;

    /// <summary>The frame of a message, masked when a key stream is given.</summary>
    public static byte[] Encode(Message message, KeyStream? mask)
    {
        var frame = new byte[LengthOf(message)];
        Encode(message, mask, frame);
        return frame;
    }

    /// <summary>
    /// Writes the frame of a message at the start of the array, which is replaced by a larger one when it is too
    /// short, and returns the frame's length.
    /// </summary>
    public static int Encode(Message message, KeyStream? mask, ref byte[] frame)
    {
        var length = LengthOf(message);
        if (frame.Length < length)
        {
            frame = new byte[frame.Length == 0 ? length : Math.Max(length, 2 * frame.Length)];
        }

        return Encode(message, mask, frame);
    }

    /// <summary>Writes the frame of a message into the start of <paramref name="destination"/>.</summary>
    /// <returns>The frame's length, <see cref="LengthOf"/>.</returns>
    public static int Encode(Message message, KeyStream? mask, Span<byte> destination)
    {
        var payload = message.writer().Written;
        var frame = destination[..LengthOf(message)];
        frame[0] = (byte)message.command;
        BinaryPrimitives.WriteUInt16BigEndian(frame[1..], (ushort)payload.Length);
        payload.CopyTo(frame[HeaderLength..]);
        mask?.Apply(frame);
        return frame.Length;
    }

    /// <summary>How many bytes the frame of a message takes.</summary>
    /// <exception cref="ArgumentException">The payload does not fit in a frame.</exception>
    public static int LengthOf(Message message)
    {
        var length = message.writer().Written.Length;
        if (length > MaxPayloadLength)
        {
            throw new ArgumentException(
                $"Command {message.command} has {length} bytes, too many for one frame.", nameof(message));
        }

        return HeaderLength + length;
    }

    /// <summary>Waits for one whole frame. Null when the stream ends before it is complete.</summary>
    public static Message? Read(Stream stream, KeyStream? mask)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        if (!Fill(stream, header, mask))
        {
            return null;
        }
        var payload = new byte[BinaryPrimitives.ReadUInt16BigEndian(header[1..])];
        return Fill(stream, payload, mask) ? new Message(header[0], payload) : null;
    }

    /// <summary>
    /// Waits for one whole frame and reads it into a message of the pool. Null when the stream ends before it is
    /// complete.
    /// </summary>
    public static Message? Read(Stream stream, KeyStream? mask, ReceivedMessages pool)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        if (!Fill(stream, header, mask))
        {
            return null;
        }
        var message = pool.Take((sbyte)header[0], BinaryPrimitives.ReadUInt16BigEndian(header[1..]));
        if (Fill(stream, ReceivedMessages.Payload(message), mask))
        {
            return message;
        }
        pool.Recycle(message);
        return null;
    }

    private static bool Fill(Stream stream, Span<byte> bytes, KeyStream? mask)
    {
        if (stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
        {
            return false;
        }
        mask?.Apply(bytes);
        return true;
    }
}

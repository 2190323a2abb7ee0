namespace Quvelo.Protocol;

/// <summary>
/// The received messages of one connection, used again once they have been handled, so that a steady stream of
/// messages costs no memory. The reading thread takes them and the handling thread gives them back. A message
/// handed back cannot be read: reading it fails until it is filled with another payload, and the oldest one handed
/// back is filled first, so that a message kept past its handling fails rather than reads another's payload.
/// </summary>
public sealed class ReceivedMessages
{
    // Payloads up to this size are read into the message's own array, which grows to fit and is kept.
    private const int KeptPayloadLength = 4096;
    private const int FirstPayloadLength = 256;

    private readonly Queue<Message> free = new();
    private readonly Lock gate = new();

    /// <summary>A message for a payload of this many bytes, which the caller fills through <see cref="Payload"/>.</summary>
    public Message Take(sbyte command, int length)
    {
        Message? message;
        lock (gate)
        {
            free.TryDequeue(out message);
        }

        message ??= new Message(this);
        if (length > KeptPayloadLength)
        {
            message.Refill(command, new byte[length], length);
            return message;
        }

        if (message.Buffer.Length < length)
        {
            message.Buffer = new byte[Math.Max(FirstPayloadLength, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)length))];
        }

        message.Refill(command, message.Buffer, length);
        return message;
    }

    /// <summary>The bytes that the payload of a message just taken is to be read into.</summary>
    public static Span<byte> Payload(Message message) => message.reader().Payload;

    /// <summary>Takes back a message of this pool once it has been handled; any other message is left alone.</summary>
    public void Recycle(Message message)
    {
        if (message.Pool != this || !message.IsFilled)
        {
            return;
        }

        message.Empty();
        lock (gate)
        {
            free.Enqueue(message);
        }
    }
}

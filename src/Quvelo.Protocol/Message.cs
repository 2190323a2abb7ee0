namespace Quvelo.Protocol;

/// <summary>
/// One protocol message: a command code (<see cref="Cmd_Message"/>) and a payload. A message is either made to be
/// sent, and has a writer, or was received, and has a reader. The <c>put</c> methods write one field and return
/// the message: <c>new Message(Cmd_Message.CHAT_TO).putInt(id).putUTF(text)</c>.
/// A received message may come from a connection's <see cref="ReceivedMessages"/>, which takes it back once it has
/// been handled: whoever needs its contents later keeps what was read from it, never the message or its reader.
/// </summary>
public sealed class Message
{
    private readonly myReader? dis;
    private readonly myWriter? dos;

    /// <summary>A message to be sent.</summary>
    public Message(int command = 0)
    {
        this.command = (sbyte)command;
        dos = new myWriter();
    }

    /// <summary>A received message.</summary>
    public Message(int command, byte[] data)
    {
        this.command = (sbyte)command;
        dis = new myReader(data);
    }

    /// <summary>A received message of a pool, not yet filled.</summary>
    internal Message(ReceivedMessages pool)
    {
        Pool = pool;
        dis = new myReader([]);
        dis.Close();
    }

    public sbyte command { get; private set; }

    /// <summary>The pool that the message goes back to once it has been handled; null for one of its own.</summary>
    internal ReceivedMessages? Pool { get; }

    /// <summary>A received message that can be read: not one that its pool has taken back.</summary>
    internal bool IsFilled => dis?.IsOpen == true;

    /// <summary>The pool's array that the message's payloads are read into while they fit.</summary>
    internal byte[] Buffer { get; set; } = [];

    public myReader reader() => dis ?? throw new InvalidOperationException("Only a received message can be read.");

    public myWriter writer() => dos ?? throw new InvalidOperationException("A received message cannot be written.");

    /// <summary>The payload written so far, or null when it is empty.</summary>
    public byte[]? getData() => writer().getData();

    public Message putByte(int value) => after(writer().writeByte(value));

    public Message putBoolean(bool value) => after(writer().writeBoolean(value));

    public Message putShort(int value) => after(writer().writeShort(value));

    public Message putInt(int value) => after(writer().writeInt(value));

    public Message putUTF(string text) => after(writer().writeUTF(text));

    public Message putBytes(ReadOnlySpan<byte> bytes) => after(writer().write(bytes));

    /// <summary>
    /// Empties a message made to be sent and gives it another command, keeping its array, so that a sender can write
    /// it again once its frame has been written out.
    /// </summary>
    public Message Restart(int code)
    {
        writer().Reset();
        command = (sbyte)code;
        return this;
    }

    /// <summary>Points the reader at the first <paramref name="length"/> bytes of the payload array.</summary>
    internal void Refill(sbyte code, byte[] payload, int length)
    {
        command = code;
        dis!.Reset(payload, length);
    }

    /// <summary>Ends the reading: whatever reads on until the message is filled again fails.</summary>
    internal void Empty() => dis!.Close();

    private Message after(myWriter _) => this;
}

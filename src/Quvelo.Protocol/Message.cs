namespace Quvelo.Protocol;

/// <summary>
/// One protocol message: a command code (<see cref="Cmd_Message"/>) and a payload. A message is either made to be
/// sent, and has a writer, or was received, and has a reader. The <c>put</c> methods write one field and return
/// the message: <c>new Message(Cmd_Message.CHAT_TO).putInt(id).putUTF(text)</c>.
/// </summary>
public sealed class Message
{
    public readonly sbyte command;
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

    private Message after(myWriter _) => this;
}

using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>
/// One player of the city, on a connection of its own and with no screen: it signs in, goes to a park, a house or a
/// card table, and from then on takes note of the steps and lines of the others there in <see cref="Deliveries"/>;
/// each line carries its number and the moment that its sender wrote it.
/// </summary>
internal sealed class ParkVisitor : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly NetworkStream stream;
    private readonly Deliveries deliveries;
    private readonly int number;
    private readonly KeyStream writeMask = new([0]);
    private readonly KeyStream readMask = new([0]);
    private readonly byte[] buffer = new byte[2 * (WireFrame.HeaderLength + WireFrame.MaxPayloadLength)];
    private readonly byte[] request = new byte[64];
    private int end;
    private sbyte chat = Cmd_Message.CHAT_PARK;

    // What is said at a table names the table first, its room and its number, both ways.
    private byte[] tableName = [];

    /// <param name="port">The server's.</param>
    /// <param name="name">Whose account.</param>
    /// <param name="number">The visitor's place among all of them.</param>
    /// <param name="deliveries">Where what is said and heard is noted.</param>
    public ParkVisitor(int port, string name, int number, Deliveries deliveries)
    {
        (this.number, this.deliveries) = (number, deliveries);
        socket.NoDelay = true;
        socket.Connect(IPAddress.Loopback, port);
        // Unbuffered, so that nothing after the join reply is read ahead of Receive.
        stream = new NetworkStream(socket);
        SendNow(KeyExchange.Request(), mask: null);
        var key = KeyExchange.ReadKey(Await(KeyExchange.Command, mask: null))!;
        (writeMask, readMask) = (new KeyStream(key), new KeyStream(key));
        SendNow(new Message(Cmd_Message.LOGIN).putUTF(name).putUTF(LocalTown.Password).putUTF("2.5.8"));
        Await(Cmd_Message.LOGIN_SUCESS);
    }

    /// <summary>Whether the visitor stands where steps are taken: in a park or a house, and not at a table.</summary>
    public bool Walks => chat == Cmd_Message.CHAT_PARK;

    /// <summary>Joins a park; gives the area that the visitor was given.</summary>
    public int JoinPark(int room)
    {
        Change(AreaHandler.Park);
        SendNow(new Message(Cmd_Message.QUVELO_JOIN_PARK).putByte(room).putByte(-1));
        var reply = Await(Cmd_Message.QUVELO_JOIN_PARK);
        reply.readByte();
        return reply.readByte();
    }

    /// <summary>Walks into the house of a player, its own or a friend's.</summary>
    public void EnterHouse(int owner)
    {
        Change(AreaHandler.House);
        SendNow(new Message(Cmd_Message.JOIN_HOUSE).putInt(owner));
        Await(Cmd_Message.JOIN_HOUSE);
    }

    /// <summary>Sits down at a card table of a game, in a room of the casino.</summary>
    public void SitAt(int game, int room, int table)
    {
        Change(AreaHandler.Casino);
        SendNow(new Message(Cmd_Message.SET_GAME_TYPE).putByte(game));
        Await(Cmd_Message.SET_GAME_TYPE);
        SendNow(new Message(Cmd_Message.JOIN_BOARD).putByte(room).putByte(table).putUTF(""));
        Await(Cmd_Message.JOIN_BOARD);
        (chat, tableName) = (Cmd_Message.CHAT_TO_BOARD, [(byte)room, (byte)table]);
    }

    /// <summary>The connection, for waiting on several visitors at once.</summary>
    public Socket Socket => socket;

    /// <summary>Takes a step; only one thread sends.</summary>
    public void Step(int x, int y, int direction)
    {
        var payload = request.AsSpan(WireFrame.HeaderLength);
        BinaryPrimitives.WriteInt16BigEndian(payload, (short)x);
        BinaryPrimitives.WriteInt16BigEndian(payload[sizeof(short)..], (short)y);
        payload[2 * sizeof(short)] = (byte)direction;
        deliveries.Stepped(number);
        Send(Cmd_Message.MOVE_PARK, 2 * sizeof(short) + 1);
    }

    /// <summary>Says a line that holds its number and the time it was said, in digits.</summary>
    public void Say()
    {
        tableName.CopyTo(request.AsSpan(WireFrame.HeaderLength));
        var lengthAt = WireFrame.HeaderLength + tableName.Length;
        var text = request.AsSpan(lengthAt + sizeof(short));
        var (line, now) = (deliveries.NextLine(number), Stopwatch.GetTimestamp());
        line.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        text[length++] = (byte)' ';
        now.TryFormat(text[length..], out var timeLength, default, CultureInfo.InvariantCulture);
        length += timeLength;
        BinaryPrimitives.WriteInt16BigEndian(request.AsSpan(lengthAt), (short)length);
        deliveries.Said(number, now);
        Send(chat, tableName.Length + sizeof(short) + length);
    }

    public void Dispose()
    {
        socket.Dispose();
    }

    // The frames of steps and lines are written by hand into one array, so that the visitors' own sending allocates
    // nothing and the memory that the run counts is the server's.
    private void Send(sbyte command, int payloadLength)
    {
        var frame = request.AsSpan(0, WireFrame.HeaderLength + payloadLength);
        frame[0] = (byte)command;
        BinaryPrimitives.WriteUInt16BigEndian(frame[1..], (ushort)payloadLength);
        writeMask.Apply(frame);
        socket.Send(frame);
    }

    private void Change(int handler)
    {
        SendNow(new Message(Cmd_Message.GET_HANDLER).putByte(handler));
        Await(Cmd_Message.GET_HANDLER);
    }

    private void SendNow(Message request) => SendNow(request, writeMask);

    private void SendNow(Message request, KeyStream? mask) => socket.Send(WireFrame.Encode(request, mask));

    private myReader Await(sbyte command) => Await(command, readMask);

    private myReader Await(sbyte command, KeyStream? mask)
    {
        while (WireFrame.Read(stream, mask) is { } message)
        {
            if (message.command == command)
            {
                return message.reader();
            }
        }

        throw new EndOfStreamException($"The server hung up before it sent {command}.");
    }

    /// <summary>Takes in what has arrived, once the socket has something; false when the server has hung up.</summary>
    /// <remarks>Frames are cut out of one buffer in place, so that counting allocates nothing.</remarks>
    public bool Receive()
    {
        var read = socket.Receive(buffer.AsSpan(end));
        readMask.Apply(buffer.AsSpan(end, read));
        end += read;
        var start = 0;
        while (end - start >= WireFrame.HeaderLength
            && WireFrame.HeaderLength + BinaryPrimitives.ReadUInt16BigEndian(buffer.AsSpan(start + 1)) is var length
            && end - start >= length)
        {
            Hear((sbyte)buffer[start], buffer.AsSpan(start + WireFrame.HeaderLength, length - WireFrame.HeaderLength));
            start += length;
        }

        buffer.AsSpan(start, end - start).CopyTo(buffer);
        end -= start;
        return read > 0;
    }

    // Residents walk and talk too; only the visitors' own traffic is counted. A table's line is written as a park's,
    // after the table's name.
    private void Hear(sbyte command, ReadOnlySpan<byte> payload)
    {
        payload = command == Cmd_Message.CHAT_TO_BOARD ? payload[tableName.Length..] : payload;
        if (command is not (Cmd_Message.MOVE_PARK or Cmd_Message.CHAT_PARK or Cmd_Message.CHAT_TO_BOARD)
            || !deliveries.IsVisitor(BinaryPrimitives.ReadInt32BigEndian(payload), out var speaker))
        {
            return;
        }

        if (command == Cmd_Message.MOVE_PARK)
        {
            deliveries.HearStep(number, speaker);
            return;
        }

        // The id, the text's length, and the text: the line's number, a space and the time it was said.
        var now = Stopwatch.GetTimestamp();
        var text = payload[(sizeof(int) + sizeof(short))..];
        var gap = text.IndexOf((byte)' ');
        var line = int.Parse(text[..gap], CultureInfo.InvariantCulture);
        deliveries.HearLine(number, speaker, line, now);
    }
}

using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Quvelo.LocalServer.Parks.Residents;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Benchmarks;

/// <summary>
/// One player of the park, on a connection of its own and with no screen: it signs in, joins the park, and from then
/// on counts the steps and lines of the others, timing each line by the moment that its sender wrote into it.
/// </summary>
internal sealed class ParkVisitor : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly NetworkStream stream;
    private readonly List<double> latencies = new(1 << 20);
    private readonly Lock gate = new();
    private readonly KeyStream writeMask = new([0]);
    private readonly KeyStream readMask = new([0]);
    private readonly byte[] buffer = new byte[2 * (WireFrame.HeaderLength + WireFrame.MaxPayloadLength)];
    private readonly byte[] request = new byte[64];
    private int end;
    private long heard;
    private bool isTiming;

    public ParkVisitor(int port, string name)
    {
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

    /// <summary>The area of the park that the visitor was given.</summary>
    public int Area { get; private set; }

    /// <summary>How many steps and lines of other visitors have arrived.</summary>
    public long Heard => Interlocked.Read(ref heard);

    public void Join(int room)
    {
        SendNow(new Message(Cmd_Message.GET_HANDLER).putByte(AreaHandler.Park));
        Await(Cmd_Message.GET_HANDLER);
        SendNow(new Message(Cmd_Message.QUVELO_JOIN_PARK).putByte(room).putByte(-1));
        var reply = Await(Cmd_Message.QUVELO_JOIN_PARK);
        reply.readByte();
        Area = reply.readByte();
    }

    /// <summary>The connection, for waiting on several visitors at once.</summary>
    public Socket Socket => socket;

    /// <summary>Starts or stops keeping the times of the lines that arrive, and forgets those kept so far.</summary>
    public void Time(bool isOn)
    {
        lock (gate)
        {
            isTiming = isOn;
            if (isOn)
            {
                latencies.Clear();
            }
        }
    }

    public List<double> TakeLatencies()
    {
        lock (gate)
        {
            return [.. latencies];
        }
    }

    /// <summary>Takes a step; only one thread sends.</summary>
    public void Step(int x, int y, int direction)
    {
        var payload = request.AsSpan(WireFrame.HeaderLength);
        BinaryPrimitives.WriteInt16BigEndian(payload, (short)x);
        BinaryPrimitives.WriteInt16BigEndian(payload[sizeof(short)..], (short)y);
        payload[2 * sizeof(short)] = (byte)direction;
        Send(Cmd_Message.MOVE_PARK, 2 * sizeof(short) + 1);
    }

    /// <summary>Says a line that holds the time it was said.</summary>
    public void Say()
    {
        var text = request.AsSpan(WireFrame.HeaderLength + sizeof(short));
        Stopwatch.GetTimestamp().TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        BinaryPrimitives.WriteInt16BigEndian(request.AsSpan(WireFrame.HeaderLength), (short)length);
        Send(Cmd_Message.CHAT_PARK, sizeof(short) + length);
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

    // Residents walk and talk too; only the visitors' own traffic is counted.
    private void Hear(sbyte command, ReadOnlySpan<byte> payload)
    {
        if (command is not (Cmd_Message.MOVE_PARK or Cmd_Message.CHAT_PARK)
            || BinaryPrimitives.ReadInt32BigEndian(payload) >= Townsfolk.FirstId)
        {
            return;
        }

        if (command == Cmd_Message.CHAT_PARK)
        {
            // The id, the text's length, and the text, which is all digits.
            var now = Stopwatch.GetTimestamp();
            var said = long.Parse(payload[(sizeof(int) + sizeof(short))..], CultureInfo.InvariantCulture);
            lock (gate)
            {
                if (isTiming)
                {
                    latencies.Add(Stopwatch.GetElapsedTime(said, now).TotalMilliseconds);
                }
            }
        }

        Interlocked.Increment(ref heard);
    }
}

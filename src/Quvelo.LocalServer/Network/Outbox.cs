using System.Net.Sockets;

namespace Quvelo.LocalServer.Network;

/// <summary>
/// What waits to be written to one client: its frames, masked and run together, so that a busy park costs a send call
/// per burst, not per message. Only the <see cref="Sender"/> touches it.
/// </summary>
internal sealed class Outbox
{
    /// <summary>A buffer that grew past this in a burst is let go once it has been written.</summary>
    private const int KeptCapacity = 64 * 1024;

    private const int FirstCapacity = 4 * 1024;

    private byte[] buffer = new byte[FirstCapacity];
    private int sentEnd;
    private int filled;
    private bool isComplete;
    private long written;

    /// <summary>What became of a <see cref="Send"/>.</summary>
    public enum Outcome
    {
        /// <summary>Everything added so far has been written.</summary>
        Sent,

        /// <summary>The socket takes no more for now; the rest waits for the next try.</summary>
        Full,

        /// <summary>Everything has been written, and nothing more will be added.</summary>
        Finished,
    }

    /// <summary>How many bytes have been written in all; read by any thread.</summary>
    public long Written => Interlocked.Read(ref written);

    /// <summary>The mask of the frames added from now on, once the key has been sent.</summary>
    public KeyStream? Mask { get; set; }

    /// <summary>Adds a frame, masked: the mask runs on in the order of adding.</summary>
    public void Add(ReadOnlySpan<byte> frame)
    {
        if (filled + frame.Length > buffer.Length)
        {
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, filled + frame.Length));
        }

        var copy = buffer.AsSpan(filled, frame.Length);
        frame.CopyTo(copy);
        Mask?.Apply(copy);
        filled += frame.Length;
    }

    /// <summary>Adds nothing more; <see cref="Send"/> says so once what there is has been written.</summary>
    public void Complete() => isComplete = true;

    /// <summary>Writes what the socket takes without waiting for it.</summary>
    /// <exception cref="SocketException">The connection has broken.</exception>
    public Outcome Send(Socket socket)
    {
        while (sentEnd < filled)
        {
            var sent = socket.Send(buffer.AsSpan(sentEnd, filled - sentEnd), SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock)
            {
                return Outcome.Full;
            }

            if (error != SocketError.Success)
            {
                throw new SocketException((int)error);
            }

            sentEnd += sent;
            Interlocked.Add(ref written, sent);
        }

        (sentEnd, filled) = (0, 0);
        if (buffer.Length > KeptCapacity)
        {
            buffer = new byte[FirstCapacity];
        }

        return isComplete ? Outcome.Finished : Outcome.Sent;
    }
}

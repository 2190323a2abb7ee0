namespace Quvelo.Sdl.Hosting;

/// <summary>
/// The IBus daemon, as reached by its name on the session bus. Its X input method is a program of its own, which
/// answers the window's handshake while the daemon has stopped, and then waits on the daemon for good when the window
/// makes its input context: only the daemon itself can say whether it will answer.
/// </summary>
internal static class IbusDaemon
{
    public const string Name = "org.freedesktop.IBus";

    /// <summary>
    /// Whether the daemon answers a call that costs it nothing within the bound; null where there is no bus, or the bus
    /// holds no such name (an IBus that does not take it, or none at all).
    /// </summary>
    public static bool? Answers(IMessageBus? bus, TimeProvider time, TimeSpan bound)
    {
        var ping = bus is { IsConnected: true }
            ? bus.Call(Name, "/org/freedesktop/IBus", "org.freedesktop.DBus.Peer", "Ping")
            : 0;
        if (ping == 0)
        {
            return null;
        }

        var start = time.GetTimestamp();
        for (var left = bound; left > TimeSpan.Zero; left = bound - time.GetElapsedTime(start))
        {
            if (bus!.Next((int)Math.Ceiling(left.TotalMilliseconds)) is { } message && message.Answers(ping))
            {
                return message.Kind == BusMessageKind.Reply ? true : null;
            }
        }

        return false;
    }
}

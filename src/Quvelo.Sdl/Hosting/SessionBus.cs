using static Quvelo.Sdl.Hosting.LibDBus;

namespace Quvelo.Sdl.Hosting;

/// <summary>
/// A connection of this program's own to the desktop session's message bus, used from one thread at a time. Arguments are
/// given as plain values: <see cref="string"/>, <see cref="uint"/>, <see cref="int"/>, <see cref="ulong"/>,
/// <see cref="bool"/> and arrays of string pairs.
/// </summary>
internal sealed unsafe class SessionBus : IMessageBus
{
    public const string Name = "org.freedesktop.DBus";

    private nint connection;

    private SessionBus(nint connection) => this.connection = connection;

    public bool IsConnected => connection != 0 && dbus_connection_get_is_connected(connection) != 0;

    /// <summary>Whether there may be a session bus to reach: one is named, and the library is here.</summary>
    public static bool IsNamed => Address is { Length: > 0 } && IsPresent;

    private const string AddressName = "DBUS_SESSION_BUS_ADDRESS";

    private static string? Address => Environment.GetEnvironmentVariable(AddressName);

    /// <summary>
    /// Null where there is no session bus to reach. Waits for nothing: the bus's greeting, and the answers to what is
    /// sent before it, come in as messages once the bus has read them. (The library's own way of opening the bus waits
    /// for that greeting without end, and holds a lock of the library's meanwhile.)
    /// </summary>
    public static SessionBus? Open()
    {
        if (!IsNamed)
        {
            return null;
        }

        Error error;
        dbus_error_init(&error);
        var connection = dbus_connection_open_private(Address!, &error);
        dbus_error_free(&error);
        if (connection == 0)
        {
            return null;
        }

        // Left alone, the library ends the whole program when the bus goes.
        dbus_connection_set_exit_on_disconnect(connection, 0);
        var bus = new SessionBus(connection);

        // The bus takes nothing else from a connection before it has been greeted.
        if (bus.Call(Name, "/org/freedesktop/DBus", Name, "Hello") == 0)
        {
            bus.Dispose();
            return null;
        }

        return bus;
    }

    /// <summary>
    /// Runs what would open the bus the library's own way, which waits for its greeting without end, with no bus to
    /// find; the address is there again for what comes after.
    /// </summary>
    public static T Unreached<T>(Func<T> run)
    {
        NativeEnvironment.Set(AddressName, "disabled:");
        try
        {
            return run();
        }
        finally
        {
            NativeEnvironment.Set(AddressName, Address ?? "");
        }
    }

    /// <summary>Whether the bus answers within the bound; false where there is none.</summary>
    public static bool Answers(TimeSpan bound)
    {
        using var bus = Open();
        var deadline = Environment.TickCount64 + (long)bound.TotalMilliseconds;
        for (var left = bound.TotalMilliseconds; bus is { IsConnected: true } && left > 0; left = deadline - Environment.TickCount64)
        {
            if (bus.Next((int)left) is { Kind: BusMessageKind.Reply })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Asked without a place for its error, the bus does not wait for its answer.</summary>
    public void Listen(string rule)
    {
        if (IsConnected)
        {
            dbus_bus_add_match(connection, rule, null);
        }
    }

    public uint Call(string destination, string path, string face, string method, params object[] args)
    {
        if (!IsConnected)
        {
            return 0;
        }

        var message = Message(destination, path, face, method, args);
        uint serial = 0;
        var sent = dbus_connection_send(connection, message, &serial) != 0;
        dbus_message_unref(message);
        Write();
        return sent ? serial : 0;
    }

    public bool Send(string destination, string path, string face, string method, params object[] args)
    {
        if (!IsConnected)
        {
            return false;
        }

        var message = Message(destination, path, face, method, args);
        dbus_message_set_no_reply(message, 1);
        var sent = dbus_connection_send(connection, message, null) != 0;
        dbus_message_unref(message);
        Write();
        return sent;
    }

    public BusMessage? Next(int waitMilliseconds)
    {
        if (!IsConnected)
        {
            return null;
        }

        var message = dbus_connection_pop_message(connection);
        if (message == 0 && dbus_connection_read_write(connection, Math.Max(waitMilliseconds, 0)) != 0)
        {
            message = dbus_connection_pop_message(connection);
        }

        if (message == 0)
        {
            return null;
        }

        try
        {
            return Read(message);
        }
        finally
        {
            dbus_message_unref(message);
        }
    }

    public void Dispose()
    {
        if (connection != 0)
        {
            dbus_connection_close(connection);
            dbus_connection_unref(connection);
            connection = 0;
        }
    }

    private static BusMessage? Read(nint message)
    {
        var kind = dbus_message_get_type(message) switch
        {
            MessageReturn => BusMessageKind.Reply,
            MessageError => BusMessageKind.Error,
            MessageSignal => BusMessageKind.Signal,
            _ => (BusMessageKind?)null,
        };
        return kind is not { } known ? null : new BusMessage(
            known,
            dbus_message_get_reply_serial(message),
            BusArguments.Utf8(dbus_message_get_sender(message)),
            BusArguments.Utf8(dbus_message_get_path(message)),
            BusArguments.Utf8(dbus_message_get_member(message)),
            BusArguments.Of(message));
    }

    // Writes what the socket takes now; the rest goes with the next call or read, so a bus that has stopped
    // reading holds nothing up.
    private void Write() => _ = dbus_connection_read_write(connection, 0);

    private static nint Message(string destination, string path, string face, string method, object[] args)
    {
        var message = dbus_message_new_method_call(destination, path, face, method);
        // A program that has ended is not to be started again by the bus on the game's behalf.
        dbus_message_set_auto_start(message, 0);
        Iterator iterator;
        dbus_message_iter_init_append(message, &iterator);
        foreach (var arg in args)
        {
            Append(&iterator, arg);
        }

        return message;
    }

    private static void Append(Iterator* iterator, object arg)
    {
        switch (arg)
        {
            case string text:
                AppendString(iterator, text);
                break;
            case uint number:
                dbus_message_iter_append_basic(iterator, TypeUint32, &number);
                break;
            case int number:
                dbus_message_iter_append_basic(iterator, TypeInt32, &number);
                break;
            case ulong number:
                dbus_message_iter_append_basic(iterator, TypeUint64, &number);
                break;
            case bool flag:
                var value = flag ? 1u : 0u;
                dbus_message_iter_append_basic(iterator, TypeBoolean, &value);
                break;
            case (string, string)[] pairs:
                Iterator array;
                dbus_message_iter_open_container(iterator, TypeArray, "(ss)", &array);
                foreach (var (first, second) in pairs)
                {
                    Iterator pair;
                    dbus_message_iter_open_container(&array, TypeStruct, null, &pair);
                    AppendString(&pair, first);
                    AppendString(&pair, second);
                    dbus_message_iter_close_container(&array, &pair);
                }

                dbus_message_iter_close_container(iterator, &array);
                break;
            default:
                throw new ArgumentException($"A {arg.GetType().Name} cannot be sent on the bus.", nameof(arg));
        }
    }

    private static void AppendString(Iterator* iterator, string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* start = bytes)
        {
            var pointer = start;
            dbus_message_iter_append_basic(iterator, TypeString, &pointer);
        }
    }
}

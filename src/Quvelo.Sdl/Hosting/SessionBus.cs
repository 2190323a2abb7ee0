using static Quvelo.Sdl.Hosting.LibDBus;

namespace Quvelo.Sdl.Hosting;

/// <summary>
/// A connection of this program's own to the desktop session's message bus, used from one thread. Arguments are
/// given as plain values: <see cref="string"/>, <see cref="uint"/>, <see cref="int"/>, <see cref="ulong"/>,
/// <see cref="bool"/> and arrays of string pairs.
/// </summary>
internal sealed unsafe class SessionBus : IDisposable
{
    private const string Bus = "org.freedesktop.DBus";

    private nint connection;

    private SessionBus(nint connection) => this.connection = connection;

    public bool IsConnected => connection != 0 && dbus_connection_get_is_connected(connection) != 0;

    /// <summary>Null where there is no session bus to reach.</summary>
    public static SessionBus? Open()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")) || !IsPresent)
        {
            return null;
        }

        Error error;
        dbus_error_init(&error);
        var connection = dbus_bus_get_private(SessionBusType, &error);
        dbus_error_free(&error);
        if (connection == 0)
        {
            return null;
        }

        // Left alone, the library ends the whole program when the bus goes.
        dbus_connection_set_exit_on_disconnect(connection, 0);
        return new SessionBus(connection);
    }

    /// <summary>The connection that holds a name now, or null; asking never starts a program to take the name.</summary>
    public string? OwnerOf(string name)
    {
        var reply = Call(Bus, "/org/freedesktop/DBus", Bus, "GetNameOwner", 1000, name);
        try
        {
            return reply == 0 ? null : new BusArguments(reply).String();
        }
        finally
        {
            Free(reply);
        }
    }

    public void Listen(string rule)
    {
        Error error;
        dbus_error_init(&error);
        dbus_bus_add_match(connection, rule, &error);
        dbus_error_free(&error);
    }

    /// <summary>The reply, which the caller frees, or 0 when the call failed or was not answered in time.</summary>
    public nint Call(string destination, string path, string face, string method, int timeout, params object[] args)
    {
        if (!IsConnected)
        {
            return 0;
        }

        var message = Message(destination, path, face, method, args);
        Error error;
        dbus_error_init(&error);
        var reply = dbus_connection_send_with_reply_and_block(connection, message, timeout, &error);
        dbus_error_free(&error);
        dbus_message_unref(message);
        return reply;
    }

    /// <summary>Sends a call whose answer nobody waits for; false when the bus has gone.</summary>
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
        dbus_connection_flush(connection);
        return sent;
    }

    /// <summary>The next message that has come in, which the caller frees, or 0; waits for none.</summary>
    public nint Next()
    {
        if (!IsConnected)
        {
            return 0;
        }

        var message = dbus_connection_pop_message(connection);
        if (message == 0 && dbus_connection_read_write(connection, 0) != 0)
        {
            message = dbus_connection_pop_message(connection);
        }

        return message;
    }

    public static void Free(nint message)
    {
        if (message != 0)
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

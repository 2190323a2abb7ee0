/*
 * Binds the C functions of libdbus that SessionBus drives: it opens a private connection, queues
 * outgoing messages, lets dbus_connection_read_write move bytes over the socket, and pops what has
 * arrived. Connections, messages and iterators are raw handles or structs, so the caller releases
 * them in the order the library expects. The library's booleans are 32 bits wide and appear here
 * as uint, zero meaning false. Arguments are written and read through an Iterator, with a nested
 * one for each container.
 */
using System.Runtime.InteropServices;

namespace Quvelo.Sdl.Hosting;

/// <summary>The few calls of the D-Bus library that talking to an input method takes.</summary>
internal static unsafe partial class LibDBus
{
    /// <summary>
    /// A type code is the ASCII value of its signature letter, so 's' goes over as 115.
    /// </summary>
    public const int TypeString = 's';
    public const int TypeUint32 = 'u';
    public const int TypeInt32 = 'i';
    public const int TypeUint64 = 't';
    public const int TypeBoolean = 'b';
    public const int TypeObjectPath = 'o';
    public const int TypeArray = 'a';
    /// <summary>
    /// Used only as a code: a signature spells a struct with brackets, as in "(ss)".
    /// </summary>
    public const int TypeStruct = 'r';
    public const int TypeVariant = 'v';
    /// <summary>
    /// What dbus_message_iter_get_arg_type gives once no argument is left.
    /// </summary>
    public const int TypeInvalid = 0;

    /// <summary>
    /// Results of dbus_message_get_type; SessionBus drops a message of any other type.
    /// </summary>
    public const int MessageReturn = 2;
    public const int MessageError = 3;
    public const int MessageSignal = 4;

    private const string Library = "libdbus-1.so.3";

    /// <summary>Whether the library is on this machine at all.</summary>
    public static bool IsPresent => NativeLibrary.TryLoad(Library, out _);

    /// <summary>
    /// Must run before the struct's address is passed to a call that may fill it.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void dbus_error_init(Error* error);

    [LibraryImport(Library)]
    public static partial void dbus_error_free(Error* error);

    /// <summary>
    /// Gives 0 on failure. The connection is shared with nobody, so its owner must close it and
    /// then drop the reference.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint dbus_connection_open_private(string address, Error* error);

    [LibraryImport(Library)]
    public static partial void dbus_connection_set_exit_on_disconnect(nint connection, uint exit);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial void dbus_bus_add_match(nint connection, string rule, Error* error);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint dbus_message_new_method_call(string destination, string path, string face, string method);

    [LibraryImport(Library)]
    public static partial void dbus_message_set_auto_start(nint message, uint autoStart);

    [LibraryImport(Library)]
    public static partial void dbus_message_set_no_reply(nint message, uint noReply);

    /// <summary>
    /// Holds the calling thread until the reply, an error or the timeout; a reply belongs to the
    /// caller, who unreferences it.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint dbus_connection_send_with_reply_and_block(
        nint connection, nint message, int timeoutMilliseconds, Error* error);

    /// <summary>
    /// Only queues the message. The serial written here is what dbus_message_get_reply_serial later
    /// gives for its answer; the pointer may be null.
    /// </summary>
    [LibraryImport(Library)]
    public static partial uint dbus_connection_send(nint connection, nint message, uint* serial);

    [LibraryImport(Library)]
    public static partial void dbus_connection_flush(nint connection);

    /// <summary>
    /// Waits up to the timeout for the socket, or not at all for 0, and gives 0 once disconnected.
    /// Messages read stay queued until popped.
    /// </summary>
    [LibraryImport(Library)]
    public static partial uint dbus_connection_read_write(nint connection, int timeoutMilliseconds);

    /// <summary>
    /// Gives 0 when the queue is empty; otherwise the caller owns the message and must unreference
    /// it.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint dbus_connection_pop_message(nint connection);

    [LibraryImport(Library)]
    public static partial uint dbus_connection_get_is_connected(nint connection);

    [LibraryImport(Library)]
    public static partial void dbus_connection_close(nint connection);

    [LibraryImport(Library)]
    public static partial void dbus_connection_unref(nint connection);

    [LibraryImport(Library)]
    public static partial void dbus_message_unref(nint message);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial uint dbus_message_is_signal(nint message, string face, string name);

    /// <summary>
    /// Points into the message's own memory, or is null where the field is absent: copy the text
    /// before dbus_message_unref.
    /// </summary>
    [LibraryImport(Library)]
    public static partial byte* dbus_message_get_path(nint message);

    [LibraryImport(Library)]
    public static partial byte* dbus_message_get_sender(nint message);

    [LibraryImport(Library)]
    public static partial byte* dbus_message_get_member(nint message);

    [LibraryImport(Library)]
    public static partial byte* dbus_message_get_interface(nint message);

    [LibraryImport(Library)]
    public static partial int dbus_message_get_type(nint message);

    [LibraryImport(Library)]
    public static partial uint dbus_message_get_reply_serial(nint message);

    [LibraryImport(Library)]
    public static partial void dbus_message_iter_init_append(nint message, Iterator* iterator);

    /// <summary>
    /// Takes the address of the value: for a string, the address of a char pointer; for a boolean,
    /// of four bytes.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void dbus_message_iter_append_basic(Iterator* iterator, int type, void* value);

    /// <summary>
    /// An array needs its element signature, a struct takes null. Close the inner iterator before
    /// using the outer one again.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial void dbus_message_iter_open_container(
        Iterator* iterator, int type, string? signature, Iterator* inside);

    [LibraryImport(Library)]
    public static partial void dbus_message_iter_close_container(Iterator* iterator, Iterator* inside);

    [LibraryImport(Library)]
    public static partial uint dbus_message_iter_init(nint message, Iterator* iterator);

    [LibraryImport(Library)]
    public static partial int dbus_message_iter_get_arg_type(Iterator* iterator);

    [LibraryImport(Library)]
    public static partial void dbus_message_iter_get_basic(Iterator* iterator, void* value);

    [LibraryImport(Library)]
    public static partial void dbus_message_iter_recurse(Iterator* iterator, Iterator* inside);

    [LibraryImport(Library)]
    public static partial uint dbus_message_iter_next(Iterator* iterator);

    /// <summary>The library's error: a name and a message, and room for what it keeps to itself.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 64)]
    public struct Error
    {
        /// <summary>
        /// Both strings are the library's and go with dbus_error_free.
        /// </summary>
        public byte* Name;
        public byte* Message;
    }

    /// <summary>The library's cursor over a message's arguments, with room to spare for its private fields.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 128)]
    public struct Iterator
    {
        /// <summary>
        /// Never read here; the Size above, not this field, reserves the memory the library writes
        /// to.
        /// </summary>
        public nint First;
    }
}

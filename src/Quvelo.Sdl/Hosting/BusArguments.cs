using static Quvelo.Sdl.Hosting.LibDBus;

namespace Quvelo.Sdl.Hosting;

/// <summary>Reads a message's arguments into plain values.</summary>
internal static unsafe class BusArguments
{
    /// <summary>
    /// Every argument, in order; an array or a structure is an array of its values, and a type that an input method
    /// does not send reads as null.
    /// </summary>
    public static object?[] Of(nint message)
    {
        Iterator iterator;
        return dbus_message_iter_init(message, &iterator) != 0 ? Values(&iterator) : [];
    }

    private static object?[] Values(Iterator* at)
    {
        var values = new List<object?>();
        for (var type = dbus_message_iter_get_arg_type(at); type != TypeInvalid; type = dbus_message_iter_get_arg_type(at))
        {
            values.Add(Value(at, type));
            if (dbus_message_iter_next(at) == 0)
            {
                break;
            }
        }

        return [.. values];
    }

    private static object? Value(Iterator* at, int type)
    {
        // Every basic value fits in eight bytes, and the library writes only as many as its type takes.
        ulong basic = 0;
        switch (type)
        {
            case TypeString or TypeObjectPath:
                byte* text = null;
                dbus_message_iter_get_basic(at, &text);
                return Utf8(text);
            case TypeBoolean:
                dbus_message_iter_get_basic(at, &basic);
                return (uint)basic != 0;
            case TypeUint32:
                dbus_message_iter_get_basic(at, &basic);
                return (uint)basic;
            case TypeInt32:
                dbus_message_iter_get_basic(at, &basic);
                return (int)(uint)basic;
            case TypeUint64:
                dbus_message_iter_get_basic(at, &basic);
                return basic;
            case TypeArray or TypeStruct or TypeVariant:
                Iterator inside;
                dbus_message_iter_recurse(at, &inside);
                return Values(&inside);
            default:
                return null;
        }
    }

    public static string Utf8(byte* text) => System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)text) ?? "";
}

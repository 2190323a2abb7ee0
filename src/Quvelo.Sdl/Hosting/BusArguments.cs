using static Quvelo.Sdl.Hosting.LibDBus;

namespace Quvelo.Sdl.Hosting;

/// <summary>Reads a message's arguments in order; a value of another type than asked for reads as empty.</summary>
internal unsafe struct BusArguments
{
    private Iterator iterator;
    private bool hasMore;

    public BusArguments(nint message)
    {
        fixed (Iterator* at = &iterator)
        {
            hasMore = dbus_message_iter_init(message, at) != 0;
        }
    }

    public string String()
    {
        byte* text = null;
        Read(TypeString, &text, TypeObjectPath);
        return text == null ? "" : Utf8(text);
    }

    public uint UInt32()
    {
        uint value = 0;
        Read(TypeUint32, &value);
        return value;
    }

    public bool Boolean()
    {
        uint value = 0;
        Read(TypeBoolean, &value);
        return value != 0;
    }

    /// <summary>The first strings of an array of structures, joined: the text of a formatted preedit.</summary>
    public string JoinedFirstStrings()
    {
        var joined = new System.Text.StringBuilder();
        fixed (Iterator* at = &iterator)
        {
            if (hasMore && dbus_message_iter_get_arg_type(at) == TypeArray)
            {
                Iterator item, field;
                dbus_message_iter_recurse(at, &item);
                while (dbus_message_iter_get_arg_type(&item) == TypeStruct)
                {
                    dbus_message_iter_recurse(&item, &field);
                    byte* text = null;
                    if (dbus_message_iter_get_arg_type(&field) == TypeString)
                    {
                        dbus_message_iter_get_basic(&field, &text);
                        joined.Append(Utf8(text));
                    }

                    if (dbus_message_iter_next(&item) == 0)
                    {
                        break;
                    }
                }
            }

            hasMore = hasMore && dbus_message_iter_next(at) != 0;
        }

        return joined.ToString();
    }

    private static string Utf8(byte* text) => System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)text) ?? "";

    private void Read(int type, void* value, int alsoType = 0)
    {
        fixed (Iterator* at = &iterator)
        {
            if (!hasMore)
            {
                return;
            }

            var actual = dbus_message_iter_get_arg_type(at);
            if (actual == type || (alsoType != 0 && actual == alsoType))
            {
                dbus_message_iter_get_basic(at, value);
            }

            hasMore = dbus_message_iter_next(at) != 0;
        }
    }
}

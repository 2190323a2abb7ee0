using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Quvelo.Sdl.Hosting;

/// <summary>
/// Keeps SDL's window from using its X input context once the input method behind it has gone.
/// </summary>
/// <remarks>
/// When the program that serves an X input method ends (its daemon is killed, or the session bus it lives on goes),
/// the X library frees the input method at once, but SDL keeps the input context it made from it and uses it on the
/// next key press, which ends the process. SDL reaches the X library through a table of function pointers; the
/// entries that take an input context are pointed here, so that a context whose input method has gone is passed by,
/// and its keys are read as plain keys.
/// </remarks>
public static unsafe partial class InputMethodGuard
{
    private const string X11 = "libX11.so.6";

    private const int LookupNone = 1;
    private const int LookupChars = 2;
    private const int LookupKeySym = 3;
    private const int LookupBoth = 4;

    /// <summary>SDL's own names for its entries in the table, each with the X library's function.</summary>
    private static readonly (string Slot, string Function)[] Entries =
    [
        ("X11_Xutf8LookupString", "Xutf8LookupString"),
        ("X11_XDestroyIC", "XDestroyIC"),
        ("X11_XSetICFocus", "XSetICFocus"),
        ("X11_XUnsetICFocus", "XUnsetICFocus"),
        ("X11_Xutf8ResetIC", "Xutf8ResetIC"),
        ("X11_XSetICValues", "XSetICValues"),
        ("X11_XCloseIM", "XCloseIM"),
    ];

    private static readonly Lock Gate = new();
    private static readonly Dictionary<nint, nint> MethodOfContext = [];
    private static readonly HashSet<nint> WatchedMethods = [];
    private static readonly HashSet<nint> GoneMethods = [];

    private static delegate* unmanaged[Cdecl]<nint, nint, byte*, int, nint*, int*, int> utf8LookupString;
    private static delegate* unmanaged[Cdecl]<nint, void> destroyContext;
    private static delegate* unmanaged[Cdecl]<nint, void> setFocus;
    private static delegate* unmanaged[Cdecl]<nint, void> unsetFocus;
    private static delegate* unmanaged[Cdecl]<nint, nint> utf8Reset;
    private static delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, nint, nint> setValues;
    private static delegate* unmanaged[Cdecl]<nint, int> closeMethod;

    private static bool isInstalled;

    /// <summary>The entries of SDL's table that this guard would take over, as SDL names them.</summary>
    public static IReadOnlyList<string> Slots { get; } = [.. Entries.Select(entry => entry.Slot)];

    /// <summary>
    /// Takes over SDL's entries, once its video has started on X11. False, and nothing changed, where the SDL library
    /// is not the one this knows: one without its symbol table, or whose entries do not hold the X library's functions.
    /// </summary>
    public static bool Install(nint sdlExport, string exportName)
    {
        lock (Gate)
        {
            if (isInstalled)
            {
                return true;
            }

            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(X11, out var x11) ||
                LibraryHolding(sdlExport) is not { } path)
            {
                return false;
            }

            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), [exportName, .. Slots]);
            if (!symbols.TryGetValue(exportName, out var exportValue))
            {
                return false;
            }

            var origin = sdlExport - (nint)exportValue;
            var slots = new nint*[Entries.Length];
            for (var i = 0; i < Entries.Length; i++)
            {
                if (!symbols.TryGetValue(Entries[i].Slot, out var value) ||
                    !NativeLibrary.TryGetExport(x11, Entries[i].Function, out var function))
                {
                    return false;
                }

                slots[i] = (nint*)(origin + (nint)value);
                if (*slots[i] != function)
                {
                    return false;
                }
            }

            utf8LookupString = (delegate* unmanaged[Cdecl]<nint, nint, byte*, int, nint*, int*, int>)*slots[0];
            destroyContext = (delegate* unmanaged[Cdecl]<nint, void>)*slots[1];
            setFocus = (delegate* unmanaged[Cdecl]<nint, void>)*slots[2];
            unsetFocus = (delegate* unmanaged[Cdecl]<nint, void>)*slots[3];
            utf8Reset = (delegate* unmanaged[Cdecl]<nint, nint>)*slots[4];
            setValues = (delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, nint, nint>)*slots[5];
            closeMethod = (delegate* unmanaged[Cdecl]<nint, int>)*slots[6];

            *slots[0] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, byte*, int, nint*, int*, int>)&LookUp;
            *slots[1] = (nint)(delegate* unmanaged[Cdecl]<nint, void>)&Destroy;
            *slots[2] = (nint)(delegate* unmanaged[Cdecl]<nint, void>)&SetFocus;
            *slots[3] = (nint)(delegate* unmanaged[Cdecl]<nint, void>)&UnsetFocus;
            *slots[4] = (nint)(delegate* unmanaged[Cdecl]<nint, nint>)&Reset;
            *slots[5] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, nint, nint>)&SetValues;
            *slots[6] = (nint)(delegate* unmanaged[Cdecl]<nint, int>)&Close;
            isInstalled = true;
            return true;
        }
    }

    /// <summary>
    /// Turns what the X library's plain look-up wrote, in Latin-1, into UTF-8 in place; the new length, or -1 where
    /// the buffer is too small for it.
    /// </summary>
    public static int Latin1ToUtf8(Span<byte> buffer, int length)
    {
        var text = Encoding.Latin1.GetString(buffer[..length]);
        var needed = Encoding.UTF8.GetByteCount(text);
        return needed > buffer.Length ? -1 : Encoding.UTF8.GetBytes(text, buffer);
    }

    /// <summary>The file of the loaded library that holds the address, from the process's own map.</summary>
    private static string? LibraryHolding(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            if (fields.Length == 6 && fields[5].StartsWith('/') &&
                ulong.TryParse(range[0], System.Globalization.NumberStyles.HexNumber, null, out var start) &&
                ulong.TryParse(range[1], System.Globalization.NumberStyles.HexNumber, null, out var end) &&
                (ulong)address >= start && (ulong)address < end)
            {
                return fields[5];
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the context can still be used. The first time a context is seen its input method is alive, since SDL
    /// makes the context before the window takes any text; the method is then asked to say when it goes.
    /// </summary>
    private static bool IsAlive(nint context)
    {
        lock (Gate)
        {
            if (MethodOfContext.TryGetValue(context, out var method))
            {
                return !GoneMethods.Contains(method);
            }

            method = XIMOfIC(context);
            MethodOfContext[context] = method;
            if (method != 0 && WatchedMethods.Add(method))
            {
                WatchMethod(method);
            }

            return true;
        }
    }

    private static void WatchMethod(nint method)
    {
        // The X library keeps the callback's address, so it is never freed.
        var callback = (nint*)NativeMemory.Alloc((nuint)(2 * sizeof(nint)));
        callback[0] = method;
        callback[1] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, void>)&MethodGone;
        fixed (byte* name = "destroyCallback\0"u8)
        {
            XSetIMValues(method, (nint)name, (nint)callback, 0, 0, 0);
        }
    }

    private static bool IsGoneMethod(nint method)
    {
        lock (Gate)
        {
            return GoneMethods.Contains(method);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void MethodGone(nint method, nint clientData, nint callData)
    {
        lock (Gate)
        {
            GoneMethods.Add(clientData);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int LookUp(nint context, nint keyEvent, byte* buffer, int size, nint* keySym, int* status)
    {
        if (IsAlive(context))
        {
            return utf8LookupString(context, keyEvent, buffer, size, keySym, status);
        }

        var length = XLookupString(keyEvent, buffer, size, keySym, 0);
        if (length > 0)
        {
            length = Latin1ToUtf8(new Span<byte>(buffer, size), length);
        }

        if (status != null)
        {
            var hasSym = keySym != null && *keySym != 0;
            *status = length > 0 ? (hasSym ? LookupBoth : LookupChars) : hasSym ? LookupKeySym : LookupNone;
        }

        return Math.Max(length, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Destroy(nint context)
    {
        if (IsAlive(context))
        {
            destroyContext(context);
        }

        lock (Gate)
        {
            MethodOfContext.Remove(context);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SetFocus(nint context)
    {
        if (IsAlive(context))
        {
            setFocus(context);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void UnsetFocus(nint context)
    {
        if (IsAlive(context))
        {
            unsetFocus(context);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint Reset(nint context) => IsAlive(context) ? utf8Reset(context) : 0;

    /// <summary>
    /// SDL passes at most a name, a value and the closing null here; the rest of the registers are passed on as they
    /// are, which a list that ends with its null never reads.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint SetValues(nint context, nint a, nint b, nint c, nint d, nint e) =>
        IsAlive(context) ? setValues(context, a, b, c, d, e) : 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Close(nint method) => IsGoneMethod(method) ? 0 : closeMethod(method);

    [LibraryImport(X11)]
    private static partial nint XIMOfIC(nint context);

    // A list of names and values that ends with a null; the unused places stay null.
    [LibraryImport(X11)]
    private static partial nint XSetIMValues(nint method, nint name, nint value, nint end, nint spare1, nint spare2);

    [LibraryImport(X11)]
    private static partial int XLookupString(nint keyEvent, byte* buffer, int size, nint* keySym, nint compose);
}

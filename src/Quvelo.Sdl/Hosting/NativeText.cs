using System.Runtime.InteropServices;

namespace Quvelo.Sdl.Hosting;

/// <summary>The C library's character set, which X11 input methods measure the text they compose in.</summary>
internal static partial class NativeText
{
    private const int LcCtype = 0;
    private const int CodeSet = 14;

    /// <summary>
    /// Until a program chooses, the C library takes its text to be ASCII, and an X11 input method that composes a
    /// Vietnamese letter then counts its bytes for ever. The player's own setting is kept where it is UTF-8.
    /// </summary>
    public static void UseUtf8()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        foreach (var locale in (string[])["", "C.UTF-8", "C.utf8", "en_US.UTF-8"])
        {
            if (setlocale(LcCtype, locale) != 0 && IsUtf8())
            {
                return;
            }
        }
    }

    private static bool IsUtf8() =>
        Marshal.PtrToStringUTF8(nl_langinfo(CodeSet))?.Replace("-", "", StringComparison.Ordinal)
            .Equals("UTF8", StringComparison.OrdinalIgnoreCase) == true;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint setlocale(int category, string locale);

    [LibraryImport("libc")]
    private static partial nint nl_langinfo(int item);
}

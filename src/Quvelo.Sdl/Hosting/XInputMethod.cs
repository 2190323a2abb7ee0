using System.Runtime.InteropServices;

namespace Quvelo.Sdl.Hosting;

/// <summary>The X input method that the display's libraries open by themselves, as the environment names it.</summary>
/// <remarks>
/// The X library opens the input method with a handshake that waits for the server's answers for as long as it takes:
/// a server that has stopped, or is stuck, holds the window up before its first frame for good.
/// </remarks>
internal static unsafe partial class XInputMethod
{
    private const string X11 = "libX11.so.6";
    private const int SelectionNotify = 31;

    /// <summary>
    /// Has the X libraries of this process use no input method server. Done before the display is opened; the
    /// environment of the programs that the game starts keeps its own copy, and with it the player's choice.
    /// </summary>
    public static void TurnOff() => NativeEnvironment.Set("XMODIFIERS", "@im=none");

    /// <summary>
    /// Turns the input method off where its server does not answer within the bound, as the X library's handshake
    /// would begin: asked for the languages it serves. False where it was turned off.
    /// </summary>
    public static bool KeepIfAnswering(TimeSpan bound)
    {
        if (Chosen() is not { } name || !NativeLibrary.TryLoad(X11, out _) || Answers(name, bound) != false)
        {
            return true;
        }

        TurnOff();
        return false;
    }

    /// <summary>The server that the environment names, or null where it names none.</summary>
    public static string? Chosen()
    {
        var modifiers = Environment.GetEnvironmentVariable("XMODIFIERS") ?? "";
        var start = modifiers.IndexOf("@im=", StringComparison.Ordinal);
        if (start < 0)
        {
            return null;
        }

        var name = modifiers[(start + 4)..].Split('@')[0].Trim();
        return name is "" or "none" ? null : name;
    }

    /// <summary>Null where the display cannot be reached, or holds no such server: the X library then gives up at once.</summary>
    private static bool? Answers(string name, TimeSpan bound)
    {
        var display = XOpenDisplay(null);
        if (display == 0)
        {
            return null;
        }

        try
        {
            var server = XInternAtom(display, "@server=" + name, 1);
            if (server == 0 || XGetSelectionOwner(display, server) == 0)
            {
                return null;
            }

            var window = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
            var locales = XInternAtom(display, "LOCALES", 0);
            _ = XConvertSelection(display, server, locales, locales, window, 0);
            _ = XFlush(display);
            var deadline = Environment.TickCount64 + (long)bound.TotalMilliseconds;
            var e = stackalloc nint[24];
            do
            {
                if (XCheckTypedWindowEvent(display, window, SelectionNotify, e) != 0)
                {
                    return true;
                }

                Thread.Sleep(5);
            }
            while (Environment.TickCount64 < deadline);

            return false;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial nint XGetSelectionOwner(nint display, nint selection);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial nint XCreateSimpleWindow(
        nint display, nint parent, int x, int y, uint width, uint height, uint border, nint borderColour, nint background);

    [LibraryImport(X11)]
    private static partial int XConvertSelection(
        nint display, nint selection, nint target, nint property, nint requestor, nint time);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XCheckTypedWindowEvent(nint display, nint window, int type, nint* e);
}

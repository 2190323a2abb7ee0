using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quvelo.Sdl.Hosting;

/// <summary>
/// Sends a key to the window's own X input context, as if the player had pressed it. An X input method that shows the
/// word it composes in a box of its own gives that word up only for a key that ends a word: a reset, a focus change or
/// SDL's clearing of the composition drop it.
/// </summary>
internal static unsafe partial class InputMethodKeys
{
    private const string X11 = "libX11.so.6";
    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const nint KeyPressMask = 1;
    private const nint KeyReleaseMask = 2;

    /// <summary>False where the window is not on X11, or the key has no code there: nothing was sent.</summary>
    public static bool Send(SDL_Window* window, SDL_Keycode key)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var target = (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        uint code = display == 0 ? (byte)0 : XKeysymToKeycode(display, KeySym(key));
        if (target == 0 || code == 0)
        {
            return false;
        }

        var e = new XKeyEvent
        {
            Type = KeyPress,
            SendEvent = 1,
            Display = display,
            Window = target,
            Root = XDefaultRootWindow(display),
            KeyCode = code,
            SameScreen = 1,
        };
        var sent = XSendEvent(display, target, 0, KeyPressMask, &e) != 0;
        e.Type = KeyRelease;
        sent &= XSendEvent(display, target, 0, KeyReleaseMask, &e) != 0;
        return XFlush(display) != 0 && sent;
    }

    private static nint KeySym(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_END => 0xFF57,
        _ => 0,
    };

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, nint keySym);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, XKeyEvent* e);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    /// <summary>The X library's key event, padded to the size of any of its events.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct XKeyEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nint Window;
        public nint Root;
        public nint Subwindow;
        public nuint Time;
        public int X;
        public int Y;
        public int XRoot;
        public int YRoot;
        public uint State;
        public uint KeyCode;
        public int SameScreen;
    }
}

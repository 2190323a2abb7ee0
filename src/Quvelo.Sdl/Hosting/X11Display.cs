using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quvelo.Sdl.Hosting;

/// <summary>Hears of an X display that has gone, before the X library ends the process on its own.</summary>
internal static unsafe partial class X11Display
{
    private static Action? onLost;

    /// <summary>
    /// The action runs on the thread that found the display gone, and should end the program itself: when it returns,
    /// the X library exits at once.
    /// </summary>
    public static void WhenLost(Action action)
    {
        onLost = action;
        XSetIOErrorHandler(&Lost);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Lost(nint display)
    {
        try
        {
            Interlocked.Exchange(ref onLost, null)?.Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
        }

        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}

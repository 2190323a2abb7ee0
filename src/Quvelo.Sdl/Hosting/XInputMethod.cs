using System.Runtime.InteropServices;

namespace Quvelo.Sdl.Hosting;

/// <summary>The X input method that the display's libraries open by themselves, as the environment names it.</summary>
internal static partial class XInputMethod
{
    /// <summary>
    /// Has the X libraries of this process use no input method server. Done before the display is opened; the
    /// environment of the programs that the game starts keeps its own copy, and with it the player's choice.
    /// </summary>
    public static void TurnOff() => _ = setenv("XMODIFIERS", "@im=none", 1);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}

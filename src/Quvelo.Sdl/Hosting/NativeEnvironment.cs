using System.Runtime.InteropServices;

namespace Quvelo.Sdl.Hosting;

/// <summary>
/// The C library's copy of the environment, which native libraries read; the runtime keeps a copy of its own, which
/// this leaves alone.
/// </summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value) => _ = setenv(name, value, 1);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}

using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quvelo.Benchmarks;

/// <summary>
/// A virtual screen that the benchmarks start for themselves where the process has no display, so that the figures
/// of a real window are measured all the same. It ends, and the display that was named before is named again, when
/// it is disposed.
/// </summary>
internal sealed partial class VirtualScreen : IDisposable
{
    private const string Display = "DISPLAY";
    private const int Sigterm = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Process server;

    private VirtualScreen(Process server, int number)
    {
        this.server = server;
        Name = $":{number}";
        SetDisplay(Name);
    }

    public string Name { get; }

    /// <summary>Null where there is a display already, or where none can be started; then the reason is given.</summary>
    public static VirtualScreen? StartWhereNone(out string? failure)
    {
        failure = null;
        if (Environment.GetEnvironmentVariable(Display) is { Length: > 0 })
        {
            return null;
        }

        // A number that no other server holds, high enough to be out of the way of the usual ones.
        var number = Enumerable.Range(90, 100).FirstOrDefault(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists(Socket(n)));
        Process? server;
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "1280x1200x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
        }
        catch (Win32Exception)
        {
            failure = "there is no display, and Xvfb is not installed";
            return null;
        }

        if (server is null)
        {
            failure = "there is no display, and Xvfb did not start";
            return null;
        }

        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var start = Stopwatch.GetTimestamp();
        while (!File.Exists(Socket(number)) && !server.HasExited && Stopwatch.GetElapsedTime(start) < Patience)
        {
            Thread.Sleep(20);
        }

        if (!File.Exists(Socket(number)))
        {
            Stop(server);
            failure = "there is no display, and Xvfb did not open one";
            return null;
        }

        return new VirtualScreen(server, number);
    }

    public void Dispose()
    {
        Stop(server);
        SetDisplay(null);
    }

    private static string Socket(int number) => $"/tmp/.X11-unix/X{number}";

    private static void Stop(Process server)
    {
        using (server)
        {
            // Asked to end, the server takes its lock and socket away with it; killed, it leaves them behind.
            if (!server.HasExited && (Terminate(server.Id, Sigterm) != 0 || !server.WaitForExit(Patience)))
            {
                server.Kill();
                server.WaitForExit();
            }
        }
    }

    /// <summary>Names the display for this process's native libraries, which read their own copy of the environment, and for its children.</summary>
    private static void SetDisplay(string? name)
    {
        Environment.SetEnvironmentVariable(Display, name);
        _ = name is null ? UnsetEnvironment(Display) : SetEnvironment(Display, name, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Terminate(int process, int signal);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);
}

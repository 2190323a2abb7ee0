using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quvelo.Benchmarks;

/// <summary>
/// A display of the benchmarks' own, for a machine that has none: the windows that they open show on it, in this
/// process and in every program that they start. Where a display is already there, it is used as it is.
/// </summary>
internal sealed partial class VirtualScreen : IDisposable
{
    private const string Server = "Xvfb";
    private const string Display = "DISPLAY";
    private const int Sigterm = 15;
    private const int FirstDisplay = 1000;
    private const int Displays = 100;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Process process;

    private VirtualScreen(Process process) => this.process = process;

    public static bool HasDisplay =>
        Environment.GetEnvironmentVariable(Display) is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    /// <summary>Starts a screen where there is no display and one can be had; null where none was started.</summary>
    public static VirtualScreen? StartIfNone()
    {
        if (HasDisplay || !OperatingSystem.IsLinux() || FindProgram(Server) is not { } program)
        {
            return null;
        }

        // Displays from a number that nobody gives a screen of his own by hand, so that a developer's display is never
        // taken, and the next where a run beside this one holds one: the server refuses a display that is in use.
        for (var display = FirstDisplay; display < FirstDisplay + Displays; display++)
        {
            if (Start(program, display) is { } screen)
            {
                Console.WriteLine($"A virtual screen ({Server}, :{display}) shows the windows, as there is no display.");
                return screen;
            }
        }

        return null;
    }

    /// <summary>A server on that display, once it says that it has it; null where it cannot have it.</summary>
    private static VirtualScreen? Start(string program, int display)
    {
        // The server names the display on the output that it is given once it listens. The screen is tall enough
        // for two windows of the reference scene one above the other, so that neither covers the other.
        var process = Process.Start(new ProcessStartInfo(
            program,
            [$":{display}", "-displayfd", "1", "-screen", "0", "1280x1200x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var named = process.StandardOutput.ReadLineAsync();
        if (!named.Wait(Patience) || named.Result is not { Length: > 0 })
        {
            Stop(process);
            return null;
        }

        SetDisplay($":{display}");
        return new VirtualScreen(process);
    }

    public void Dispose()
    {
        SetDisplay(null);
        Stop(process);
    }

    private static void Stop(Process process)
    {
        using (process)
        {
            // Asked to end, the server takes its lock and socket away with it; killed, it leaves them behind.
            if (!process.HasExited && (Terminate(process.Id, Sigterm) != 0 || !process.WaitForExit(Patience)))
            {
                process.Kill();
                process.WaitForExit();
            }
        }
    }

    /// <summary>Names the display for the programs started, and for this process's native libraries, which read their own copy of the environment.</summary>
    private static void SetDisplay(string? name)
    {
        Environment.SetEnvironmentVariable(Display, name);
        _ = name is null ? UnsetEnvironment(Display) : SetEnvironment(Display, name, 1);
    }

    private static string? FindProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Terminate(int process, int signal);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);
}

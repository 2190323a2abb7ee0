using System.Diagnostics;

namespace Quvelo.Benchmarks;

/// <summary>
/// A display of the benchmarks' own, for a machine that has none: the windows that they open show on it, and every
/// program that they start finds it. Where a display is already there, it is used as it is.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private const string Server = "Xvfb";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Process process;

    private VirtualScreen(Process process) => this.process = process;

    public static bool HasDisplay =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    /// <summary>Starts a screen where there is no display and one can be had; null where none was started.</summary>
    public static VirtualScreen? StartIfNone()
    {
        if (HasDisplay || !OperatingSystem.IsLinux() || FindProgram(Server) is not { } program)
        {
            return null;
        }

        // The server picks a free display itself and names it on the output that it is given.
        var process = Process.Start(new ProcessStartInfo(program, ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var named = process.StandardOutput.ReadLineAsync();
        if (!named.Wait(Patience) || named.Result is not { Length: > 0 } number)
        {
            process.Kill();
            process.Dispose();
            return null;
        }

        Environment.SetEnvironmentVariable("DISPLAY", $":{number.Trim()}");
        Console.WriteLine($"A virtual screen ({Server}) shows the windows, as there is no display.");
        return new VirtualScreen(process);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("DISPLAY", null);
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private static string? FindProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}

using System.Net.Sockets;

namespace Quvelo.LocalServer;

/// <summary>
/// Whether the process is short of files, as far as it can tell. The runtime reports a thread that it could not start
/// in the same way whatever it lacked, and one file that can still be opened says little when others close meanwhile,
/// so where the system tells, the files open are counted against the process's limit.
/// </summary>
internal static class FileRoom
{
    /// <summary>How close to its limit the process counts as short of files.</summary>
    private const int Margin = 16;

    /// <summary>
    /// How many files the process keeps free after a shortage: the runtime needs some to start a thread of its own,
    /// and ends the process when it cannot.
    /// </summary>
    private const int Reserve = 64;

    private const string LimitLine = "Max open files";

    public static bool IsShort()
    {
        try
        {
            using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.TooManyOpenSockets)
        {
            return true;
        }

        try
        {
            return Left() <= Margin;
        }
        catch (IOException)
        {
            // Not even the count could be opened.
            return true;
        }
    }

    /// <summary>How many files the process is short of the reserve it keeps; 0 where it has them, or cannot tell.</summary>
    public static int Wanting()
    {
        try
        {
            return Left() is { } left ? (int)Math.Clamp(Reserve - left, 0, Reserve) : 0;
        }
        catch (IOException)
        {
            return Reserve;
        }
    }

    /// <summary>How many more files the process may open; null on a system that does not tell.</summary>
    private static long? Left()
    {
        try
        {
            var line = File.ReadLines("/proc/self/limits")
                .FirstOrDefault(line => line.StartsWith(LimitLine, StringComparison.Ordinal));
            var soft = line?[LimitLine.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
            return long.TryParse(soft, out var most)
                ? most - Directory.EnumerateFileSystemEntries("/proc/self/fd").LongCount()
                : null;
        }
        catch (Exception e) when (e is DirectoryNotFoundException or FileNotFoundException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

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
            var line = File.ReadLines("/proc/self/limits")
                .FirstOrDefault(line => line.StartsWith(LimitLine, StringComparison.Ordinal));
            var soft = line?[LimitLine.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
            return long.TryParse(soft, out var most)
                && Directory.EnumerateFileSystemEntries("/proc/self/fd").LongCount() >= most - Margin;
        }
        catch (Exception e) when (e is DirectoryNotFoundException or FileNotFoundException or UnauthorizedAccessException)
        {
            // A system that does not tell.
            return false;
        }
        catch (IOException)
        {
            // Not even the count could be opened.
            return true;
        }
    }
}

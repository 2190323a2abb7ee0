using Quvelo.Sdl.Hosting;

namespace Quvelo.Sdl.Storage;

public static class PrivateFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Makes sure that the folder exists and can be written; a new one is readable by the user alone.
    /// </summary>
    public static string Create(string path)
    {
        try
        {
            // On Windows a folder inherits its rights, and those of the user's data folder are private already.
            var folder = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(path)
                : Directory.CreateDirectory(path, OwnerOnly);
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return folder.FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new HostException($"The folder \"{path}\" cannot be written.", e);
        }
    }
}

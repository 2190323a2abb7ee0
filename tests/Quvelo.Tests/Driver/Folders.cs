/*
 * Finds the tests' folders: assets beside the binaries, screens under the repository.
 */
namespace Quvelo.Tests.Driver;

public static class Folders
{
    public static string ClientAssets { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "client");

    public static string ServerAssets { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "server");

    public static string Repository { get; } = FindRepository();

    /// <summary>
    /// Must stay below Repository, since static initializers run in textual order.
    /// </summary>
    public static string Screens { get; } = Path.Combine(Repository, "artifacts", "screens");

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs until a folder holds the solution file; above the root, folder is null and the
        // base directory serves.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quvelo.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? AppContext.BaseDirectory;
    }
}

namespace Quvelo.Assets.Baking;

/// <summary>The folders of one repository that the baker reads and writes.</summary>
public sealed class Workspace(string root)
{
    public string Root { get; } = root;

    public string Sources { get; } = Path.Combine(root, "assets");

    public string Output { get; } = Path.Combine(root, "artifacts", "assets");

    public string Contact { get; } = Path.Combine(root, "artifacts", "contact");

    /// <summary>Where the baker remembers what it has made.</summary>
    public string State { get; } = Path.Combine(root, "artifacts", "baker");

    /// <summary>Finds the repository that holds a folder.</summary>
    public static Workspace Around(string folder)
    {
        for (var parent = new DirectoryInfo(folder); parent is not null; parent = parent.Parent)
        {
            if (File.Exists(Path.Combine(parent.FullName, "Quvelo.slnx")))
            {
                return new Workspace(parent.FullName);
            }
        }

        throw new DirectoryNotFoundException($"{folder} is not inside the repository.");
    }

    /// <summary>Every file under a folder, as sorted relative paths with forward slashes.</summary>
    public static List<string> FilesUnder(string folder) => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)]
        : [];
}

using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Quvelo.Assets.Baking;

/// <summary>The sources as one run sees them. Paths are relative to <c>assets/</c>.</summary>
public sealed class SourceTree(string folder)
{
    private readonly ConcurrentDictionary<string, string> fingerprints = new();
    private readonly ConcurrentDictionary<string, Lazy<object>> shared = new();

    public IReadOnlyList<string> Files { get; } = Workspace.FilesUnder(folder);

    public string ReadText(string path) => File.Exists(Path.Combine(folder, path))
        ? File.ReadAllText(Path.Combine(folder, path))
        : throw new BakeException($"there is no assets/{path}");

    /// <summary>The files whose paths begin with a prefix.</summary>
    public List<string> List(string prefix) =>
        [.. Files.Where(file => file.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>A hash of a file's content or, for a prefix followed by a star, of the names under it.</summary>
    public string Fingerprint(string input) => fingerprints.GetOrAdd(input, Hash);

    /// <summary>Something that many sources need, such as a parsed library, made once a run.</summary>
    public T Shared<T>(string key, Func<T> make)
        where T : class => (T)shared.GetOrAdd(key, _ => new Lazy<object>(make)).Value;

    private string Hash(string input)
    {
        var file = Path.Combine(folder, input);
        var content = input.EndsWith('*') ? Encoding.UTF8.GetBytes(string.Join('\n', List(input[..^1])))
            : File.Exists(file) ? File.ReadAllBytes(file) : [];
        return Convert.ToHexString(SHA256.HashData(content), 0, 12);
    }
}

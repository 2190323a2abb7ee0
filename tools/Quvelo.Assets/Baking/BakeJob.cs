using System.Collections.Concurrent;
using System.Text;

namespace Quvelo.Assets.Baking;

/// <summary>
/// The baking of one source. It notes all that is read, so that the source is baked again when any of it changes.
/// Paths are relative to <c>assets/</c> and to the output folder, with forward slashes.
/// </summary>
public sealed class BakeJob(SourceTree tree, string source)
{
    private readonly ConcurrentDictionary<string, string> inputs = new() { [source] = tree.Fingerprint(source) };
    private readonly ConcurrentDictionary<string, byte[]> outputs = new();

    /// <summary>Such as <c>client/hd/home/839.bus.svg</c>.</summary>
    public string Source => source;

    /// <summary>Such as <c>client/hd/home</c>.</summary>
    public string Folder { get; } = source[..source.LastIndexOf('/')];

    /// <summary>The source without its label and extension, such as <c>client/hd/home/839</c>.</summary>
    public string Name => Resolve(source[(Folder.Length + 1)..]);

    internal SourceTree Tree => tree;

    internal IReadOnlyDictionary<string, string> Inputs => inputs;

    internal IReadOnlyDictionary<string, byte[]> Outputs => outputs;

    /// <summary>
    /// Gives the path, without its label, of a name that is relative to the source's folder or, when it begins with a
    /// slash, to <c>assets/</c>.
    /// </summary>
    public string Resolve(string name)
    {
        var label = name.IndexOf('.', name.LastIndexOf('/') + 1);
        var bare = label < 0 ? name : name[..label];
        return bare.StartsWith('/') ? bare[1..] : $"{Folder}/{bare}";
    }

    public string ReadText() => ReadText(source);

    public string ReadText(string path)
    {
        DependOn(path);
        return tree.ReadText(path);
    }

    /// <summary>The sources whose paths begin with a prefix, sorted.</summary>
    public List<string> List(string prefix)
    {
        DependOn(prefix + "*");
        return tree.List(prefix);
    }

    public void DependOn(string path) => inputs.TryAdd(path, tree.Fingerprint(path));

    public void Write(string path, byte[] content)
    {
        if (path.Split('/').Any(segment => segment is "" or "." or ".."))
        {
            throw new BakeException($"'{path}' is not a resource name");
        }

        if (!outputs.TryAdd(path, content))
        {
            throw new BakeException($"{path} is made twice");
        }
    }

    public void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));
}

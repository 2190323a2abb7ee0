using Microsoft.Extensions.Logging;
using Quvelo.Sdl.Audio;
using Quvelo.Sdl.Drawing;

namespace Quvelo.Sdl.Storage;

/// <summary>The baked files in a folder. They are listed once, so no name can lead outside it.</summary>
public sealed class PackagedResources(string folder, ILogger log) : IResources
{
    private readonly Dictionary<string, string> files = Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(file => Normalise(Path.ChangeExtension(Path.GetRelativePath(folder, file), null)));

    /// <summary>
    /// Loads the typefaces, and with them the picture library, on a spare core, so that a start can do it while the
    /// window opens; whoever needs them first waits for the rest.
    /// </summary>
    public static Task PrepareAsync() => Task.Run(Font.LoadFaces);

    public bool Exists(string path) => files.ContainsKey(Normalise(path));

    public byte[]? LoadBytes(string path) => Load(path, (_, file) => File.ReadAllBytes(file));

    public IPicture? LoadPicture(string path) =>
        Load(path, (name, file) => Picture.Open(name, File.ReadAllBytes(file)));

    public IClip? LoadClip(string path) => Load(path, WaveClip.Open);

    public IPicture? DecodePicture(ReadOnlySpan<byte> bytes)
    {
        // A sound header says nothing about the rest, so bytes from outside are decoded once to find out.
        var picture = bytes.IsEmpty ? null : Picture.Open("", bytes.ToArray());
        var decodes = picture?.Pixels is not null;
        picture?.ReleasePixels();
        return decodes ? picture : null;
    }

    public IPicture CreateBlankPicture(int width, int height) => new Picture("", width, height, () => null);

    public IFont CreateFont(FontStyle style) => new Font(style);

    private static string Normalise(string path) =>
        string.Join('/', path.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries));

    private TResource? Load<TResource>(string path, Func<string, string, TResource?> read)
        where TResource : class
    {
        var name = Normalise(path);
        try
        {
            if (files.TryGetValue(name, out var file) && read(name, file) is { } resource)
            {
                return resource;
            }

            log.LogError("The resource {Name} is missing or damaged.", name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError(e, "The resource {Name} cannot be read.", name);
        }

        return null;
    }
}

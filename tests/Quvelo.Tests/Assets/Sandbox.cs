/*
 * Gives the asset tests a repository in a temporary folder, which Dispose removes through
 * TempFolder. Write and Delete take paths from the root of the repository, while Bytes, Picture
 * and Pixel take them from the baker's output, so a bake has to come between.
 */
using Quvelo.Assets.Baking;
using Quvelo.Tests.Driver;
using SkiaSharp;

namespace Quvelo.Tests.Assets;

/// <summary>An empty repository for the baker to work in.</summary>
internal sealed class Sandbox : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Made anew at each use, like the Baker, so that a second bake starts from the folder, as a
    /// new run would.
    /// </summary>
    private Workspace Workspace => new(folder.Path);

    public List<string> Made => Workspace.FilesUnder(Workspace.Output);

    public Sandbox Write(string path, string text)
    {
        var file = Path.Combine(folder.Path, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public void Delete(string path) => File.Delete(Path.Combine(folder.Path, path));

    public BakeReport Bake() => new Baker(Workspace).Run();

    /// <summary>Bakes sources that are sound, and tells how many of them needed it.</summary>
    public int BakeClean()
    {
        var report = Bake();
        Assert.Empty(report.Problems);
        return report.Baked;
    }

    public byte[] Bytes(string path) => File.ReadAllBytes(Path.Combine(Workspace.Output, path));

    public SKBitmap Picture(string path) => SKBitmap.Decode(Bytes(path));

    public string Pixel(string path, int x, int y)
    {
        using var picture = Picture(path);
        // The colour reads #aarrggbb, with the alpha first.
        return picture.GetPixel(x, y).ToString();
    }

    public void Dispose() => folder.Dispose();
}

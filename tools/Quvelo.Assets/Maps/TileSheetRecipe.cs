using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;
using Quvelo.Assets.Pictures;

namespace Quvelo.Assets.Maps;

/// <summary>
/// Bakes the shared tile sheet as the client wants it: one palette picture, cut after its palette, with a head for the
/// day (<c>h0</c>) and one for the night (<c>h1</c>) beside the pixels that both share.
/// </summary>
public sealed class TileSheetRecipe : IRecipe
{
    public string Extension => ".tiles";

    public void Bake(BakeJob job)
    {
        var studio = new Studio(job);
        using var sheet = DrawingRecipe.Render(studio, studio.Open(job.Source), studio.Scope);
        var (palette, body) = PalettePng.Split(sheet, 256);
        job.Write(job.Resolve("h0"), PalettePng.Head(sheet, palette));
        job.Write(job.Resolve("h1"), PalettePng.Head(sheet, [.. palette.Select(Night.Of)]));
        job.Write(job.Name, body);
    }
}

using Quvelo.Assets.Baking;
using SkiaSharp;

namespace Quvelo.Assets.Wardrobe;

/// <summary>Collects distinct cutouts and packs them, in shelves, into one picture for each dye.</summary>
internal sealed class Sheet
{
    /// <summary>In units: a region's corner travels as two unsigned bytes.</summary>
    private const int Side = 256;

    /// <summary>Keeps a neighbour from bleeding in when the window scales the picture.</summary>
    private const int Gap = 1;

    private readonly List<Cutout> cutouts = [];

    public bool IsEmpty => cutouts.Count == 0;

    /// <summary>Gives the number of the cutout's region, which it shares with any that looks the same.</summary>
    public int Add(Cutout cutout)
    {
        var region = cutouts.FindIndex(cutout.LooksLike);
        if (region >= 0)
        {
            return region;
        }

        cutouts.Add(cutout);
        return cutouts.Count - 1;
    }

    public IReadOnlyList<Cutout> Cutouts => cutouts;

    /// <summary>The place of each region, in units.</summary>
    public SKRectI[] Pack()
    {
        var places = new SKRectI[cutouts.Count];
        var (x, y, shelfHeight) = (0, 0, 0);
        foreach (var (region, cutout) in cutouts.Index().OrderByDescending(entry => entry.Item.Height))
        {
            if (x + cutout.Width > Side)
            {
                (x, y, shelfHeight) = (0, y + shelfHeight + Gap, 0);
            }

            if (y >= Side)
            {
                throw new BakeException("the sheet is full: move some parts to another file");
            }

            places[region] = SKRectI.Create(x, y, cutout.Width, cutout.Height);
            x += cutout.Width + Gap;
            shelfHeight = Math.Max(shelfHeight, cutout.Height);
        }

        return places;
    }

    /// <summary>The sheet's pixels in each dye. A part with fewer variants than others keeps its own colours.</summary>
    public (SKColor[][] Dyes, SKSizeI Size) Paint(SKRectI[] places)
    {
        const int Scale = Cutout.PixelsPerUnit;
        var size = new SKSizeI(places.Max(place => place.Right) * Scale, places.Max(place => place.Bottom) * Scale);
        var dyes = new SKColor[cutouts.Max(cutout => cutout.Dyes.Length)][];
        for (var dye = 0; dye < dyes.Length; dye++)
        {
            dyes[dye] = new SKColor[size.Width * size.Height];
            foreach (var (cutout, place) in cutouts.Zip(places))
            {
                var pixels = cutout.Dyes.ElementAtOrDefault(dye) ?? cutout.Dyes[0];
                foreach (var (y, row) in pixels.Chunk(place.Width * Scale).Index())
                {
                    row.CopyTo(dyes[dye], (((place.Top * Scale) + y) * size.Width) + (place.Left * Scale));
                }
            }
        }

        return (dyes, size);
    }
}

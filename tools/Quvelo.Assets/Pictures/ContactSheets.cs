/*
 * Turns the baked PNG files under a prefix into overview pages. Write chooses and sorts the paths,
 * Load scales and labels each picture, Paginate places them in rows, and Draw paints a finished
 * page. Pictures are loaded only as Paginate asks for them, and Draw disposes them before the next
 * page is gathered, so few are held at once.
 */
using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;
using SkiaSharp;

namespace Quvelo.Assets.Pictures;

/// <summary>Lays baked pictures side by side, each under its name and size, for a person to look over.</summary>
public static class ContactSheets
{
    private const int PageWidth = 1600;
    /// <summary>
    /// This decides where pages break, not how tall they are: Draw fits the sheet to its lowest
    /// picture.
    /// </summary>
    private const int PageHeight = 1400;
    private const int Gap = 8;
    private const int LabelHeight = 16;

    private static readonly SKColor Paper = new(0xc4, 0xd2, 0xcc);
    private static readonly SKColor Mount = new(0xb0, 0xc2, 0xbc);

    /// <summary>Writes the pages for all pictures whose paths begin with a prefix, and returns their files.</summary>
    public static List<string> Write(Workspace workspace, string prefix, int zoom)
    {
        using var font = new SKFont(Lettering.Typeface("600"), 11);
        // Labels drop the prefix's folder: for client/hd/tree, the label of client/hd/tree-1.png
        // starts with tree-1. Without a slash the index is -1, so this is 0 and the whole path
        // stays.
        var folder = prefix.LastIndexOf('/') + 1;
        // Within a folder, names that start with a digit go by length, which puts 2.png before
        // 10.png; the others follow.
        var prints = Workspace.FilesUnder(workspace.Output)
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal) && Path.GetExtension(path) == ".png")
            .OrderBy(Path.GetDirectoryName, StringComparer.Ordinal)
            .ThenBy(path => char.IsAsciiDigit(Path.GetFileName(path)[0]) ? path.Length : int.MaxValue)
            .Select(path => Load(Path.Combine(workspace.Output, path), path[folder..^".png".Length], zoom));

        Directory.CreateDirectory(workspace.Contact);
        var files = new List<string>();
        foreach (var page in Paginate(prints, font))
        {
            var suffix = files.Count == 0 ? "" : $"-{files.Count + 1}";
            files.Add(Path.Combine(workspace.Contact, $"{prefix.Trim('/').Replace('/', '-')}{suffix}.png"));
            File.WriteAllBytes(files[^1], Draw(page, font));
        }

        return files;
    }

    private static Print Load(string file, string name, int zoom)
    {
        var picture = SKImage.FromEncodedData(file);
        // The zoom gives way to the page width: 1584 pixels are usable, so a picture 3168 wide is
        // halved at any zoom.
        var scale = Math.Min(zoom, (PageWidth - (2f * Gap)) / picture.Width);
        var area = SKRect.Create(picture.Width * scale, picture.Height * scale);
        return new Print(picture, $"{name} {picture.Width}x{picture.Height}", area);
    }

    private static IEnumerable<List<Print>> Paginate(IEnumerable<Print> prints, SKFont font)
    {
        var page = new List<Print>();
        float x = Gap, top = 0, bottom = 0;
        foreach (var print in prints)
        {
            // The label counts towards the width, or a long one would run into the next print.
            var width = MathF.Ceiling(Math.Max(print.Area.Width, font.MeasureText(print.Label)));
            if (x + width > PageWidth)
            {
                (x, top) = (Gap, bottom);
            }

            // The first row never breaks the page. Otherwise a picture taller than the limit would
            // yield an empty page, on which Max in Draw throws.
            if (top > 0 && top + print.Area.Height > PageHeight)
            {
                yield return page;
                (page, x, top, bottom) = ([], Gap, 0, 0);
            }

            page.Add(print with { Area = SKRect.Create(new SKPoint(x, top + LabelHeight), print.Area.Size) });
            x += width + Gap;
            bottom = Math.Max(bottom, MathF.Ceiling(page[^1].Area.Bottom) + Gap);
        }

        if (page.Count > 0)
        {
            yield return page;
        }
    }

    private static byte[] Draw(List<Print> page, SKFont font)
    {
        using var sheet = Studio.NewBitmap(PageWidth, (int)page.Max(print => print.Area.Bottom) + Gap);
        using var canvas = new SKCanvas(sheet);
        using var ink = new SKPaint { IsAntialias = true };
        using var mount = new SKPaint { Color = Mount };
        canvas.Clear(Paper);
        foreach (var (picture, label, area) in page)
        {
            // Shrinking blends pixels, while enlarging keeps their edges hard for inspection.
            var filter = area.Width < picture.Width ? SKFilterMode.Linear : SKFilterMode.Nearest;
            canvas.DrawText(label, area.Left, area.Top - 4, SKTextAlign.Left, font, ink);
            canvas.DrawRect(area, mount);
            canvas.DrawImage(picture, area, new SKSamplingOptions(filter));
            // The page owns its pictures up to here, so it can be drawn only once.
            picture.Dispose();
        }

        return Png.Encode(sheet);
    }

    private sealed record Print(SKImage Picture, string Label, SKRect Area);
}

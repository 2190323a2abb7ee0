using SkiaSharp;

namespace Quvelo.Sdl.Drawing;

internal sealed class Font : IFont, IDisposable
{
    // The family's own line is 1.36 times the size, which is more than the game's layouts allow.
    private const float LineFactor = 1.15f;
    private const float BaselineFactor = 0.93f;

    // Room around the line box for stacked accents, overhangs and the edge.
    private const float MarginFactor = 0.3f;
    private const int MaxRasterWidth = 8192;
    private const int MaxRememberedWidths = 2048;

    // Half of the stroke shows. Any less, and pale letters melt into a pale ground.
    private const float OutlineWidth = 5;

    private static readonly Dictionary<FontFace, SKTypeface> Typefaces = new()
    {
        [FontFace.SemiCondensedSemiBold] = LoadTypeface("OpenSans_SemiCondensed-SemiBold"),
        [FontFace.SemiCondensedBold] = LoadTypeface("OpenSans_SemiCondensed-Bold"),
        [FontFace.CondensedSemiBold] = LoadTypeface("OpenSans_Condensed-SemiBold"),
        [FontFace.CondensedBold] = LoadTypeface("OpenSans_Condensed-Bold"),
        [FontFace.ExtraBold] = LoadTypeface("OpenSans-ExtraBold"),
    };

    private readonly FontStyle style;
    private readonly SKFont font;
    private readonly Dictionary<string, float>.AlternateLookup<ReadOnlySpan<char>> widths =
        new Dictionary<string, float>(StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();

    public Font(FontStyle style)
    {
        this.style = style;
        font = new SKFont(Typefaces[style.Face], style.Size)
        {
            // Unhinted advances make a text equally wide, in units, at every window size.
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
        };
    }

    public float LineHeight => style.Size * LineFactor;

    /// <summary>Reads the typefaces now, if they have not been read yet.</summary>
    public static void LoadFaces() => _ = Typefaces.Count;

    public float Measure(ReadOnlySpan<char> text)
    {
        if (!widths.TryGetValue(text, out var width))
        {
            if (widths.Dictionary.Count >= MaxRememberedWidths)
            {
                widths.Dictionary.Clear();
            }

            widths[text] = width = font.MeasureText(text);
        }

        return width;
    }

    /// <summary>How many pixels a rasterised text extends beyond its line box on every side.</summary>
    public int Margin(float scale) => (int)MathF.Ceiling(style.Size * MarginFactor * scale);

    public SKBitmap Rasterise(string text, float scale)
    {
        var margin = Margin(scale);
        var bitmap = Raster.Create(
            (int)Math.Min(Measure(text) * scale + 2 * margin, MaxRasterWidth),
            (int)(LineHeight * scale) + 2 * margin);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(margin, margin + MathF.Round(style.Size * BaselineFactor * scale));
        canvas.Scale(scale);

        using var paint = new SKPaint { IsAntialias = true, Color = Opaque(style.EdgeColor) };
        void Draw(float x, float y) => canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);

        switch (style.Edge)
        {
            case TextEdge.ShadowUpLeft:
                Draw(-1, -1);
                break;
            case TextEdge.ShadowAbove:
                Draw(0, -1);
                break;
            case TextEdge.ShadowBelow:
                Draw(-1, 1);
                Draw(0, 1);
                break;
            case TextEdge.Outline:
                (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, OutlineWidth, SKStrokeJoin.Round);
                Draw(0, 0);
                break;
        }

        (paint.IsStroke, paint.Color) = (false, Opaque(style.Color));
        Draw(0, 0);
        return bitmap;
    }

    public void Dispose() => font.Dispose();

    private static SKColor Opaque(int rgb) => new SKColor((uint)rgb).WithAlpha(byte.MaxValue);

    private static SKTypeface LoadTypeface(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", name + ".ttf");
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing.", path);
    }
}

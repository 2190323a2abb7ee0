/*
 * Decodes the scene's pictures and names into SDL textures once, in the constructor, so that a
 * frame costs little more than a run of texture copies. Sheets are cut into regions, parts also
 * get a mirrored copy, and each name is drawn with its outline; all of them end in Texture, which
 * converts the pixels and picks the blend mode. Draw then asks SceneLayout where everything stands
 * in the given frame and paints from back to front: backdrop, tiles, parts, names.
 */
using Quvelo.Sdl.Storage;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quvelo.Benchmarks;

/// <summary>
/// The reference scene with nothing of the game's between it and SDL, drawn the quickest way SDL allows: every picture
/// region its own texture, made once with its mirrored copy, opaque ones unblended, and no clearing under the opaque
/// backdrop. Its names are rasterised once as the game's fonts describe them, so that the two pictures can be compared
/// pixel for pixel.
/// </summary>
internal sealed unsafe class BareScene
{
    // How the game's fonts lay a line out: its height, baseline and margin, as shares of the size.
    private const float LineFactor = 1.15f;
    private const float BaselineFactor = 0.93f;
    private const float MarginFactor = 0.3f;
    private const float OutlineWidth = 5;

    /// <summary>
    /// Passed in and never destroyed here. The textures belong to it, so it has to stay alive for
    /// as long as Draw is called.
    /// </summary>
    private readonly SDL_Renderer* renderer;
    private readonly nint backdrop;

    // Textures as addresses, which arrays of tuples can hold.
    private readonly (nint Plain, nint Flipped, int Width, int Height)[] parts;
    private readonly (nint Texture, int Width, int Height)[] tiles;
    private readonly (nint Texture, int Width, int Height)[] names;
    /// <summary>
    /// Empty pixels on every side of a name's bitmap, which leave room for the outline. Outlined
    /// adds them and Draw takes them off the position again, so both must use the same value.
    /// </summary>
    private readonly int nameMargin;

    public BareScene(SDL_Renderer* renderer, PackagedResources resources)
    {
        this.renderer = renderer;
        using (var bitmap = Decode(resources, SceneLayout.Backdrop))
        {
            backdrop = Texture(bitmap);
        }

        using (var sheet = Decode(resources, SceneLayout.TileSheet))
        {
            tiles = [.. SceneLayout.TileRegions.Select(region =>
            {
                using var tile = Cut(sheet, region);
                return (Texture(tile), tile.Width, tile.Height);
            })];
        }

        parts = [.. SceneLayout.PartRegions.Select(part =>
        {
            // Decoded again for each part, even where two share a sheet; that cost falls on
            // construction and not on the frames.
            using var sheet = Decode(resources, SceneLayout.PartSheets[part.Sheet]);
            using var plain = Cut(sheet, part.Region);
            using var flipped = Flip(plain);
            return (Texture(plain), Texture(flipped), plain.Width, plain.Height);
        })];

        var style = SceneLayout.NameStyle;
        // Has to be set before the names are made below, because Outlined reads it.
        nameMargin = (int)MathF.Ceiling(style.Size * MarginFactor);
        using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans_SemiCondensed-Bold.ttf"));
        using var font = new SKFont(typeface, style.Size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
        };
        names = [.. SceneLayout.Names.Select(name =>
        {
            using var bitmap = Outlined(font, name);
            return (Texture(bitmap), bitmap.Width, bitmap.Height);
        })];
    }

    public void Draw(int frame)
    {
        // The backdrop is stretched over the whole scene, which is what lets Draw go without
        // clearing first.
        var whole = new SDL_FRect { w = SceneLayout.Width, h = SceneLayout.Height };
        SDL_RenderTexture(renderer, (SDL_Texture*)backdrop, null, &whole);
        for (var i = 0; i < SceneLayout.Tiles; i++)
        {
            var (tile, x, y) = SceneLayout.TileAt(i, frame);
            Copy(tiles[tile].Texture, x, y, tiles[tile].Width, tiles[tile].Height);
        }

        for (var i = 0; i < SceneLayout.Parts; i++)
        {
            var (part, x, y, mirrored) = SceneLayout.PartAt(i, frame);
            var sprite = parts[part];
            Copy(mirrored ? sprite.Flipped : sprite.Plain, x, y, sprite.Width, sprite.Height);
        }

        for (var i = 0; i < names.Length; i++)
        {
            var (x, y) = SceneLayout.NameAt(i, frame);
            // Moves the bitmap up and left by its margin, so that the line of text itself starts
            // at x, y.
            Copy(names[i].Texture, x - nameMargin, y - nameMargin, names[i].Width, names[i].Height);
        }

        SDL_RenderPresent(renderer);
    }

    private static SKBitmap Decode(PackagedResources resources, string name)
    {
        // A resource that loads as null fails here, as MemoryStream throws on a null array.
        using var codec = SKCodec.Create(new MemoryStream(resources.LoadBytes(name)!));
        return SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Premul));
    }

    private static SKBitmap Cut(SKBitmap sheet, SKRectI region)
    {
        var part = new SKBitmap(new SKImageInfo(region.Width, region.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        sheet.ExtractSubset(part, region);
        // ExtractSubset only makes a view into the sheet's pixels; the copy gives the region
        // pixels of its own.
        return part.Copy();
    }

    private static SKBitmap Flip(SKBitmap bitmap)
    {
        var flipped = new SKBitmap(bitmap.Info);
        using var canvas = new SKCanvas(flipped);
        canvas.Clear();
        // Mirrors about the middle: in a picture 10 wide, the column from 0 to 1 lands on 9 to 10.
        canvas.Scale(-1, 1, bitmap.Width / 2f, 0);
        using var image = SKImage.FromBitmap(bitmap);
        // Src replaces the target's pixels, alpha included, and with nearest sampling the mirrored
        // copy keeps the exact values of the plain one.
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return flipped;
    }

    private SKBitmap Outlined(SKFont font, string text)
    {
        var style = SceneLayout.NameStyle;
        // At size 16 the margin is 4.8 rounded up to 5, and the height 18.4 cut to 18, plus 10,
        // which gives 28.
        var bitmap = new SKBitmap(new SKImageInfo(
            (int)(font.MeasureText(text) + 2 * nameMargin),
            (int)(style.Size * LineFactor) + 2 * nameMargin,
            SKColorType.Bgra8888,
            SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Text is drawn from its baseline, so the origin moves there: at size 16, 5 + 15 = 20
        // pixels down.
        canvas.Translate(nameMargin, nameMargin + MathF.Round(style.Size * BaselineFactor));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = OutlineWidth,
            StrokeJoin = SKStrokeJoin.Round,
            Color = new SKColor((uint)style.EdgeColor).WithAlpha(byte.MaxValue),
        };
        canvas.DrawText(text, 0, 0, SKTextAlign.Left, font, paint);
        (paint.IsStroke, paint.Color) = (false, new SKColor((uint)style.Color).WithAlpha(byte.MaxValue));
        // The fill must come second. The stroke is centred on the glyph's edge, so half its width
        // lies inside the letter, and the fill covers that half, leaving 2.5 pixels of outline
        // outside.
        canvas.DrawText(text, 0, 0, SKTextAlign.Left, font, paint);
        return bitmap;
    }

    private void Copy(nint texture, float x, float y, int width, int height)
    {
        var rect = new SDL_FRect { x = x, y = y, w = width, h = height };
        SDL_RenderTexture(renderer, (SDL_Texture*)texture, null, &rect);
    }

    /// <summary>
    /// An opaque bitmap becomes an unblended texture; any other is given straight alpha, which the software
    /// renderer's fast blitters take.
    /// </summary>
    private nint Texture(SKBitmap bitmap)
    {
        var texture = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, bitmap.Width, bitmap.Height);
        var opaque = bitmap.Pixels.All(pixel => pixel.Alpha == byte.MaxValue);
        // SDL's blend mode multiplies colour by alpha itself, so premultiplied pixels would be
        // darkened twice. Half-transparent white, held as 128 in all four channels, becomes 255 in
        // the colours with alpha 128.
        using var straight = new SKBitmap(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
        using (var pixels = bitmap.PeekPixels())
        {
            pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        }

        // SDL copies the pixels during this call, so the straight bitmap can be disposed on
        // return.
        SDL_UpdateTexture(texture, null, straight.GetPixels(), straight.RowBytes);
        SDL_SetTextureBlendMode(texture, opaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        return (nint)texture;
    }
}

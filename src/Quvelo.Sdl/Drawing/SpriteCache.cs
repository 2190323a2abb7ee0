using System.Runtime.CompilerServices;
using SDL;
using SkiaSharp;

namespace Quvelo.Sdl.Drawing;

/// <summary>
/// The textures of what has been drawn lately. One goes when its picture is disposed, when it has not been drawn for
/// five minutes (for ten seconds once the cache holds more than it keeps), or sooner when the cache is over its
/// budget. So a screen whose pictures and texts come round again, such as a clock, a herd that turns or the dozen
/// lines that a park's residents say now and then, makes no new ones, and allocates nothing.
/// </summary>
internal sealed unsafe class SpriteCache(SDL_Renderer* renderer, bool software) : IDisposable
{
    private const int SweepInterval = 60;
    private const int IdleFrames = 600;
    private const long PixelBudget = 12_000_000;

    // A resident's line may not come round for minutes, and a walker who turns may show the other side only rarely.
    private const int LongIdleFrames = 5 * 3600;

    // Up to this many pixels, what has not been drawn for a while stays longer, for when it is drawn again.
    private const long KeptPixels = 2_000_000;

    private readonly Dictionary<RegionKey, Sprite> regions = [];
    private readonly Dictionary<TextKey, Sprite> texts = new(new TextComparer());
    private readonly HashSet<Picture> decoded = [];
    private long frame;
    private long pixels;

    public int Count => regions.Count + texts.Count;

    /// <summary>The region scaled to width x height pixels; null when the picture has no pixels to give.</summary>
    public Sprite? Region(Picture picture, SKRectI region, int width, int height, bool mirrored)
    {
        var key = new RegionKey(picture, region, width, height, mirrored);
        if (!regions.TryGetValue(key, out var sprite))
        {
            if (picture.Pixels is not { } pixels)
            {
                return null;
            }

            decoded.Add(picture);
            regions[key] = sprite = Create(Raster.Cut(pixels, region, width, height, mirrored));
        }

        sprite.LastFrame = frame;
        return sprite;
    }

    public Sprite Text(Font font, ReadOnlySpan<char> text, float scale)
    {
        if (!texts.GetAlternateLookup<TextProbe>().TryGetValue(new TextProbe(font, scale, text), out var sprite))
        {
            var key = new TextKey(font, scale, text.ToString());
            texts[key] = sprite = Create(font.Rasterise(key.Text, scale));
        }

        sprite.LastFrame = frame;
        return sprite;
    }

    public void EndFrame()
    {
        if (pixels > PixelBudget)
        {
            Sweep(frame);
        }
        else if (frame % SweepInterval == 0)
        {
            Sweep(frame - (pixels > KeptPixels ? IdleFrames : LongIdleFrames));
        }

        frame++;
    }

    public void Dispose() => Sweep(long.MaxValue);

    private Sprite Create(SKBitmap bitmap)
    {
        using (bitmap)
        {
            pixels += bitmap.Width * bitmap.Height;
            return new Sprite(renderer, bitmap, software);
        }
    }

    private void Sweep(long oldestFrameKept)
    {
        foreach (var (key, sprite) in regions)
        {
            if (sprite.LastFrame < oldestFrameKept || key.Picture.IsDisposed)
            {
                regions.Remove(key);
                Free(sprite);
            }
        }

        foreach (var (key, sprite) in texts)
        {
            if (sprite.LastFrame < oldestFrameKept)
            {
                texts.Remove(key);
                Free(sprite);
            }
        }

        foreach (var picture in decoded)
        {
            picture.ReleasePixels();
        }

        decoded.Clear();
    }

    private void Free(Sprite sprite)
    {
        pixels -= sprite.Width * sprite.Height;
        sprite.Dispose();
    }

    private readonly record struct RegionKey(Picture Picture, SKRectI Region, int Width, int Height, bool Mirrored)
    {
        // Asked for every sprite of every frame, so it leaves out what rarely tells two keys apart.
        public override int GetHashCode() =>
            RuntimeHelpers.GetHashCode(Picture)
            + (Region.Left * 7919 + Region.Top * 31 + Width) * 2 + (Mirrored ? 1 : 0);
    }

    private readonly record struct TextKey(Font Font, float Scale, string Text);

    /// <summary>A <see cref="TextKey"/> whose text need not be a string yet.</summary>
    private readonly ref struct TextProbe(Font font, float scale, ReadOnlySpan<char> text)
    {
        public Font Font { get; } = font;

        public float Scale { get; } = scale;

        public ReadOnlySpan<char> Text { get; } = text;
    }

    private sealed class TextComparer : IEqualityComparer<TextKey>, IAlternateEqualityComparer<TextProbe, TextKey>
    {
        public bool Equals(TextKey x, TextKey y) => x == y;

        public int GetHashCode(TextKey key) => GetHashCode(new TextProbe(key.Font, key.Scale, key.Text));

        public bool Equals(TextProbe probe, TextKey key) =>
            probe.Font == key.Font && probe.Scale == key.Scale && probe.Text.SequenceEqual(key.Text);

        public int GetHashCode(TextProbe probe) =>
            RuntimeHelpers.GetHashCode(probe.Font) ^ string.GetHashCode(probe.Text);

        public TextKey Create(TextProbe probe) => new(probe.Font, probe.Scale, probe.Text.ToString());
    }
}

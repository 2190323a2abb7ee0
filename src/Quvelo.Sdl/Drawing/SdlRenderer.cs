using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quvelo.Sdl.Drawing;

/// <summary>
/// Draws through an SDL renderer, which may be a GPU's or the software one, in a window or in memory.
/// </summary>
public sealed unsafe class SdlRenderer : IRenderer, IDisposable
{
    private const int Backdrop = 0x2B1B18;

    // Beyond this a sprite is kept at its own size and scaled as it is drawn.
    private const int MaxPrescaledArea = 4_000_000;

    private readonly SDL_Renderer* renderer;
    private readonly SpriteCache sprites;
    private readonly bool software;
    private Transform transform;
    private Box viewport;
    private Box visible;
    private Box appliedClip;

    internal SdlRenderer(SDL_Renderer* renderer)
    {
        this.renderer = renderer;
        software = SDL_GetRendererName(renderer) == "software";
        sprites = new SpriteCache(renderer, software);
        MeasureOutput();
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int TextureCount => sprites.Count;

    public void BeginFrame()
    {
        MeasureOutput();
        transform = Transform.Identity;
        viewport = visible = appliedClip = new Box(0, 0, Width, Height);
        SDL_SetRenderClipRect(renderer, null);
        SetColor(Backdrop);
        SDL_RenderClear(renderer);
    }

    public void EndFrame()
    {
        SDL_RenderPresent(renderer);
        sprites.EndFrame();
    }

    public void SetViewport(Box pixels) => viewport = visible = Transform.Identity.Snap(pixels);

    public void SetTransform(float scale, float offsetX, float offsetY) => transform = new(scale, offsetX, offsetY);

    public void SetClip(Box? clip) => visible = clip is { } box ? transform.Snap(box).Intersect(viewport) : viewport;

    public void FillRect(Box box, int rgb)
    {
        if (box.IsEmpty)
        {
            return;
        }

        // A thin line must not vanish in a small window.
        var pixels = transform.Snap(box);
        pixels = pixels with { Width = Math.Max(pixels.Width, 1), Height = Math.Max(pixels.Height, 1) };
        if (Shows(pixels))
        {
            var rect = ToRect(pixels.Intersect(visible));
            SetColor(rgb);
            SDL_RenderFillRect(renderer, &rect);
        }
    }

    public void DrawLine(float x1, float y1, float x2, float y2, int rgb)
    {
        (x1, y1, x2, y2) = (transform.X(x1), transform.Y(y1), transform.X(x2), transform.Y(y2));
        if (!Shows(visible))
        {
            return;
        }

        SetColor(rgb);
        var (dx, dy) = Math.Abs(y2 - y1) > Math.Abs(x2 - x1) ? (1, 0) : (0, 1);
        for (var i = 0; i < Math.Max(MathF.Round(transform.Scale), 1); i++)
        {
            SDL_RenderLine(renderer, x1 + i * dx, y1 + i * dy, x2 + i * dx, y2 + i * dy);
        }
    }

    public void DrawPicture(IPicture picture, Box region, Box target, bool mirrored)
    {
        // Rounding the size up, whatever the position, closes the seams between tiles and needs one sprite per region.
        var mapped = transform.Map(target);
        var pixels = new Box(
            MathF.Floor(mapped.X), MathF.Floor(mapped.Y), MathF.Ceiling(mapped.Width), MathF.Ceiling(mapped.Height));
        var source = SKRectI.Create((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
        if (picture is not Picture { IsDisposed: false } own
            || source.Width <= 0
            || source.Height <= 0
            || region.Width * region.Height > IResources.MaxPictureArea
            || !Shows(pixels))
        {
            return;
        }

        var sprite = software && pixels.Width * pixels.Height <= MaxPrescaledArea
            ? sprites.Region(own, source, (int)pixels.Width, (int)pixels.Height, mirrored)
            : sprites.Region(own, source, source.Width, source.Height, mirrored);
        if (sprite is not null)
        {
            Copy(sprite, pixels);
        }
    }

    public void DrawText(IFont font, ReadOnlySpan<char> text, float x, float y)
    {
        var own = (Font)font;
        var margin = own.Margin(transform.Scale);
        var left = MathF.Floor(transform.X(x)) - margin;
        var top = MathF.Floor(transform.Y(y)) - margin;

        // The width is not known before the text is rasterised, which a line that is scrolled away never needs to be.
        if (!text.IsEmpty && Shows(new Box(left, top, float.MaxValue, own.LineHeight * transform.Scale + 2 * margin)))
        {
            var sprite = sprites.Text(own, text, transform.Scale);
            Copy(sprite, new Box(left, top, sprite.Width, sprite.Height));
        }
    }

    public void Dispose()
    {
        sprites.Dispose();
        SDL_DestroyRenderer(renderer);
    }

    private static SDL_FRect ToRect(Box box) => new() { x = box.X, y = box.Y, w = box.Width, h = box.Height };

    private void MeasureOutput()
    {
        int width, height;
        SDL_GetRenderOutputSize(renderer, &width, &height);
        (Width, Height) = (width, height);
    }

    /// <summary>
    /// Whether any of the pixels lie inside the clip; if so, SDL's clip is brought up to date for them.
    /// </summary>
    private bool Shows(Box pixels)
    {
        if (pixels.Intersect(visible).IsEmpty)
        {
            return false;
        }

        if (visible != appliedClip)
        {
            var (x, y, width, height) = appliedClip = visible;
            var rect = new SDL_Rect { x = (int)x, y = (int)y, w = (int)width, h = (int)height };
            SDL_SetRenderClipRect(renderer, &rect);
        }

        return true;
    }

    private void SetColor(int rgb) =>
        SDL_SetRenderDrawColor(renderer, (byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, byte.MaxValue);

    private void Copy(Sprite sprite, Box pixels)
    {
        var rect = ToRect(pixels);
        SDL_RenderTexture(renderer, sprite.Texture, null, &rect);
    }
}

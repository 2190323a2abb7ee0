using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quvelo.Sdl.Drawing;

/// <summary>Draws through an SDL renderer, which may be a GPU's or the software one, in a window or in memory.</summary>
public sealed unsafe class SdlRenderer : IRenderer, IDisposable
{
    private const int Backdrop = 0x2B1B18;

    // Beyond this a sprite is kept at its own size and scaled as it is drawn.
    private const int MaxPrescaledArea = 4_000_000;

    private readonly SDL_Renderer* _renderer;
    private readonly SpriteCache _sprites;
    private readonly bool _software;
    private Transform _transform;
    private Box _viewport;
    private Box _visible;
    private Box _appliedClip;

    internal SdlRenderer(SDL_Renderer* renderer)
    {
        _renderer = renderer;
        _software = SDL_GetRendererName(renderer) == "software";
        _sprites = new SpriteCache(renderer, _software);
        MeasureOutput();
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int TextureCount => _sprites.Count;

    public void BeginFrame()
    {
        MeasureOutput();
        _transform = Transform.Identity;
        _viewport = _visible = _appliedClip = new Box(0, 0, Width, Height);
        SDL_SetRenderClipRect(_renderer, null);
        SetColor(Backdrop);
        SDL_RenderClear(_renderer);
    }

    public void EndFrame()
    {
        SDL_RenderPresent(_renderer);
        _sprites.EndFrame();
    }

    public void SetViewport(Box pixels) => _viewport = _visible = Transform.Identity.Snap(pixels);

    public void SetTransform(float scale, float offsetX, float offsetY) => _transform = new(scale, offsetX, offsetY);

    public void SetClip(Box? clip) => _visible = clip is { } box ? _transform.Snap(box).Intersect(_viewport) : _viewport;

    public void FillRect(Box box, int rgb)
    {
        if (box.IsEmpty)
        {
            return;
        }

        // A thin line must not vanish in a small window.
        var pixels = _transform.Snap(box);
        pixels = pixels with { Width = Math.Max(pixels.Width, 1), Height = Math.Max(pixels.Height, 1) };
        if (Shows(pixels))
        {
            var rect = ToRect(pixels.Intersect(_visible));
            SetColor(rgb);
            SDL_RenderFillRect(_renderer, &rect);
        }
    }

    public void DrawLine(float x1, float y1, float x2, float y2, int rgb)
    {
        (x1, y1, x2, y2) = (_transform.X(x1), _transform.Y(y1), _transform.X(x2), _transform.Y(y2));
        if (!Shows(_visible))
        {
            return;
        }

        SetColor(rgb);
        var (dx, dy) = Math.Abs(y2 - y1) > Math.Abs(x2 - x1) ? (1, 0) : (0, 1);
        for (var i = 0; i < Math.Max(MathF.Round(_transform.Scale), 1); i++)
        {
            SDL_RenderLine(_renderer, x1 + i * dx, y1 + i * dy, x2 + i * dx, y2 + i * dy);
        }
    }

    public void DrawPicture(IPicture picture, Box region, Box target, bool mirrored)
    {
        // Rounding the size up, whatever the position, closes the seams between tiles and needs one sprite per region.
        var mapped = _transform.Map(target);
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

        var sprite = _software && pixels.Width * pixels.Height <= MaxPrescaledArea
            ? _sprites.Region(own, source, (int)pixels.Width, (int)pixels.Height, mirrored)
            : _sprites.Region(own, source, source.Width, source.Height, mirrored);
        if (sprite is not null)
        {
            Copy(sprite, pixels);
        }
    }

    public void DrawText(IFont font, ReadOnlySpan<char> text, float x, float y)
    {
        var own = (Font)font;
        var margin = own.Margin(_transform.Scale);
        var left = MathF.Floor(_transform.X(x)) - margin;
        var top = MathF.Floor(_transform.Y(y)) - margin;

        // The width is not known before the text is rasterised, which a line that is scrolled away never needs to be.
        if (!text.IsEmpty && Shows(new Box(left, top, float.MaxValue, own.LineHeight * _transform.Scale + 2 * margin)))
        {
            var sprite = _sprites.Text(own, text, _transform.Scale);
            Copy(sprite, new Box(left, top, sprite.Width, sprite.Height));
        }
    }

    public void Dispose()
    {
        _sprites.Dispose();
        SDL_DestroyRenderer(_renderer);
    }

    private static SDL_FRect ToRect(Box box) => new() { x = box.X, y = box.Y, w = box.Width, h = box.Height };

    private void MeasureOutput()
    {
        int width, height;
        SDL_GetRenderOutputSize(_renderer, &width, &height);
        (Width, Height) = (width, height);
    }

    /// <summary>Whether any of the pixels lie inside the clip; if so, SDL's clip is brought up to date for them.</summary>
    private bool Shows(Box pixels)
    {
        if (pixels.Intersect(_visible).IsEmpty)
        {
            return false;
        }

        if (_visible != _appliedClip)
        {
            var (x, y, width, height) = _appliedClip = _visible;
            var rect = new SDL_Rect { x = (int)x, y = (int)y, w = (int)width, h = (int)height };
            SDL_SetRenderClipRect(_renderer, &rect);
        }

        return true;
    }

    private void SetColor(int rgb) =>
        SDL_SetRenderDrawColor(_renderer, (byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, byte.MaxValue);

    private void Copy(Sprite sprite, Box pixels)
    {
        var rect = ToRect(pixels);
        SDL_RenderTexture(_renderer, sprite.Texture, null, &rect);
    }
}

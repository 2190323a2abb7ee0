using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quvelo.Sdl.Drawing;

/// <summary>
/// Draws through an SDL renderer, which may be a GPU's or the software one, in a window or in memory. A frame's
/// drawing is written down as it is asked for and done when the frame ends: a frame that is the same as the one on
/// the screen is not drawn again, and what lies under a picture that covers the whole output is neither cleared nor
/// drawn.
/// </summary>
public sealed unsafe class SdlRenderer : IRenderer, IDisposable
{
    private const int Backdrop = 0x2B1B18;

    // Beyond this a sprite is kept at its own size and scaled as it is drawn.
    private const int MaxPrescaledArea = 4_000_000;

    // A park with its residents asks for a few hundred a frame, and more when they gather in view with their names and
    // lines. The lists of what a frame draws are made this long at once: one that grew in play would allocate in the
    // first frame that draws more than any before it, which may come at any time in a steady scene.
    private const int UsualOperations = 4096;

    private readonly SDL_Renderer* renderer;
    private readonly SpriteCache sprites;
    private readonly bool software;
    private Transform transform;
    private Box viewport;
    private Box visible;
    private Box appliedClip;
    private List<Operation> frameOps = new(UsualOperations);
    private List<Operation> shownOps = new(UsualOperations);
    private bool isShownStale = true;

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

    /// <summary>How many frames have ended without drawing, as the screen showed them already.</summary>
    public long UnchangedFrames { get; private set; }

    public void BeginFrame()
    {
        var (width, height) = (Width, Height);
        MeasureOutput();
        isShownStale |= (width, height) != (Width, Height);
        transform = Transform.Identity;
        viewport = visible = new Box(0, 0, Width, Height);
        frameOps.Clear();
    }

    public void EndFrame()
    {
        if (!isShownStale && CollectionsMarshal.AsSpan(frameOps).SequenceEqual(CollectionsMarshal.AsSpan(shownOps)))
        {
            UnchangedFrames++;
        }
        else
        {
            var cover = LastCover(frameOps);
            Draw(CollectionsMarshal.AsSpan(frameOps)[Math.Max(cover, 0)..], clear: isShownStale || cover < 0);
            SDL_RenderPresent(renderer);
            (shownOps, frameOps, isShownStale) = (frameOps, shownOps, false);
        }

        // What the frame asked for counts as drawn, whether or not it had to be drawn again.
        sprites.EndFrame();
    }

    /// <summary>
    /// Forgets what the screen shows, so that the next frame is drawn whole on a cleared output: after the window
    /// was covered, for one.
    /// </summary>
    public void Invalidate() => isShownStale = true;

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
            frameOps.Add(new Operation(OperationKind.Fill, visible, pixels.Intersect(visible), rgb));
        }
    }

    public void DrawLine(float x1, float y1, float x2, float y2, int rgb)
    {
        (x1, y1, x2, y2) = (transform.X(x1), transform.Y(y1), transform.X(x2), transform.Y(y2));
        if (!Shows(visible))
        {
            return;
        }

        var (dx, dy) = Math.Abs(y2 - y1) > Math.Abs(x2 - x1) ? (1, 0) : (0, 1);
        for (var i = 0; i < Math.Max(MathF.Round(transform.Scale), 1); i++)
        {
            var line = new Box(x1 + i * dx, y1 + i * dy, x2 - x1, y2 - y1);
            frameOps.Add(new Operation(OperationKind.Line, visible, line, rgb));
        }
    }

    public void DrawPicture(IPicture picture, Box region, Box target, bool mirrored)
    {
        var pixels = PixelsOf(target);
        if (Shows(pixels) && SpriteOf(picture, region, pixels, mirrored) is { } sprite)
        {
            Copy(sprite, pixels);
        }
    }

    public void KeepPicture(IPicture picture, Box region, Box target, bool mirrored)
    {
        if (PixelsOf(target) is { IsEmpty: false } pixels)
        {
            _ = SpriteOf(picture, region, pixels, mirrored);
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

    // Rounding the size up, whatever the position, closes the seams between tiles and needs one sprite per region.
    private Box PixelsOf(Box target)
    {
        var mapped = transform.Map(target);
        return new Box(
            MathF.Floor(mapped.X), MathF.Floor(mapped.Y), MathF.Ceiling(mapped.Width), MathF.Ceiling(mapped.Height));
    }

    private Sprite? SpriteOf(IPicture picture, Box region, Box pixels, bool mirrored)
    {
        var source = SKRectI.Create((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
        if (picture is not Picture { IsDisposed: false } own
            || source.Width <= 0
            || source.Height <= 0
            || region.Width * region.Height > IResources.MaxPictureArea)
        {
            return null;
        }

        return software && pixels.Width * pixels.Height <= MaxPrescaledArea
            ? sprites.Region(own, source, (int)pixels.Width, (int)pixels.Height, mirrored)
            : sprites.Region(own, source, source.Width, source.Height, mirrored);
    }

    /// <summary>Whether any of the pixels lie inside the clip.</summary>
    private bool Shows(Box pixels) => !pixels.Intersect(visible).IsEmpty;

    private void SetColor(int rgb) =>
        SDL_SetRenderDrawColor(renderer, (byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, byte.MaxValue);

    private void Copy(Sprite sprite, Box pixels)
    {
        if (sprite.Texture is not null)
        {
            frameOps.Add(new Operation(OperationKind.Copy, visible, pixels, 0, sprite));
        }
    }

    /// <summary>
    /// The last thing drawn that is opaque and fills the whole output by itself, as nothing drawn before it shows;
    /// -1 where there is none.
    /// </summary>
    private int LastCover(List<Operation> ops)
    {
        var whole = new Box(0, 0, Width, Height);
        var all = CollectionsMarshal.AsSpan(ops);
        for (var i = all.Length - 1; i >= 0; i--)
        {
            ref readonly var op = ref all[i];
            if (op.Clip.Intersect(whole) == whole
                && op.Area.Intersect(whole) == whole
                && op.Kind switch
                {
                    OperationKind.Fill => true,
                    OperationKind.Copy => op.Sprite!.IsOpaque,
                    _ => false,
                })
            {
                return i;
            }
        }

        return -1;
    }

    private void Draw(ReadOnlySpan<Operation> ops, bool clear)
    {
        SDL_SetRenderClipRect(renderer, null);
        appliedClip = new Box(0, 0, Width, Height);
        if (clear)
        {
            SetColor(Backdrop);
            SDL_RenderClear(renderer);
        }

        foreach (ref readonly var op in ops)
        {
            if (op.Clip != appliedClip)
            {
                var (x, y, width, height) = appliedClip = op.Clip;
                var clip = new SDL_Rect { x = (int)x, y = (int)y, w = (int)width, h = (int)height };
                SDL_SetRenderClipRect(renderer, &clip);
            }

            var rect = ToRect(op.Area);
            switch (op.Kind)
            {
                case OperationKind.Fill:
                    SetColor(op.Color);
                    SDL_RenderFillRect(renderer, &rect);
                    break;
                case OperationKind.Line:
                    SetColor(op.Color);
                    SDL_RenderLine(renderer, rect.x, rect.y, rect.x + rect.w, rect.y + rect.h);
                    break;
                case OperationKind.Copy:
                    SDL_RenderTexture(renderer, op.Sprite!.Texture, null, &rect);
                    break;
            }
        }
    }

    private enum OperationKind
    {
        Fill,
        Line,
        Copy,
    }

    /// <summary>One thing to draw, in window pixels: a line runs from the area's corner by its size.</summary>
    private readonly record struct Operation(OperationKind Kind, Box Clip, Box Area, int Color, Sprite? Sprite = null);
}

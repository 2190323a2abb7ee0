using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quvelo.Sdl.Drawing;

/// <summary>A texture that is drawn whole: one region of a picture, or one text.</summary>
internal sealed unsafe class Sprite : IDisposable
{
    private const uint FullAlpha = 0xFF000000;

    public Sprite(SDL_Renderer* renderer, SKBitmap bitmap, bool software)
    {
        (Width, Height) = (bitmap.Width, bitmap.Height);
        Texture = SDL_CreateTexture(
            renderer,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
            Width,
            Height);
        if (Texture is null)
        {
            return;
        }

        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), Width * Height);
        IsOpaque = !pixels.ContainsAnyInRange(0u, FullAlpha - 1);
        if (IsOpaque)
        {
            Upload(bitmap, SDL_BlendMode.SDL_BLENDMODE_NONE);
        }
        else if (software)
        {
            // The software renderer's fast blitters take straight alpha only.
            using var straight = new SKBitmap(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
            using var source = bitmap.PeekPixels();
            source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
            Upload(straight, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        }
        else
        {
            // A GPU filters while it scales, and only premultiplied edges stay free of dark fringes.
            Upload(bitmap, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        }

        SDL_SetTextureScaleMode(
            Texture, software ? SDL_ScaleMode.SDL_SCALEMODE_NEAREST : SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
    }

    /// <summary>Null when the renderer could not make a texture of this size.</summary>
    public SDL_Texture* Texture { get; }

    public int Width { get; }

    /// <summary>Every pixel is opaque, so the sprite hides whatever is under it.</summary>
    public bool IsOpaque { get; }

    public int Height { get; }

    public long LastFrame { get; set; }

    public void Dispose() => SDL_DestroyTexture(Texture);

    private void Upload(SKBitmap bitmap, SDL_BlendMode blend)
    {
        SDL_UpdateTexture(Texture, null, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetTextureBlendMode(Texture, blend);
    }
}

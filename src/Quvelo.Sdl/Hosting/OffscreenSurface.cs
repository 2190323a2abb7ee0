/*
 * Draws into an SDL surface through a software renderer and lets the result be read back, as
 * single pixels or as a PNG. Creation and disposal take one lock shared by all instances; drawing
 * and reading do not.
 */
using Quvelo.Sdl.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quvelo.Sdl.Hosting;

/// <summary>A screen in memory. It needs no display.</summary>
public sealed unsafe class OffscreenSurface : IDisposable
{
    // SDL keeps its renderers in one list, which it does not guard.
    private static readonly Lock RendererList = new();

    private readonly SDL_Surface* surface;

    public OffscreenSurface(int width, int height)
    {
        lock (RendererList)
        {
            // Four bytes a pixel, stored blue first on little-endian machines, hence Bgra8888 in
            // EncodePng.
            surface = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var renderer = SDL_CreateSoftwareRenderer(surface);
            Renderer = new SdlRenderer(renderer is null ? throw new HostException($"{SDL_GetError()}") : renderer);
        }
    }

    public SdlRenderer Renderer { get; }

    /// <summary>The colour of a pixel as 0xRRGGBB.</summary>
    public int PixelAt(int x, int y) => Pixels[y * (surface->pitch / sizeof(int)) + x] & 0xFFFFFF;

    /// <summary>
    /// Pitch counts bytes and may include padding: a pitch of 400 makes rows of 100 ints, whatever
    /// the width.
    /// </summary>
    private ReadOnlySpan<int> Pixels => new((void*)surface->pixels, surface->pitch / sizeof(int) * surface->h);

    public byte[] EncodePng()
    {
        var info = new SKImageInfo(surface->w, surface->h, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var pixels = new SKPixmap(info, surface->pixels, surface->pitch);
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return png!.ToArray();
    }

    public void Dispose()
    {
        lock (RendererList)
        {
            // The renderer draws into the surface, so it goes first.
            Renderer.Dispose();
            SDL_DestroySurface(surface);
        }
    }
}

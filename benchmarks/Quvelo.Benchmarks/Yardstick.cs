using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Quvelo.Benchmarks;

/// <summary>
/// A frame that no change to the game can make faster or slower: an opaque backdrop and a few hundred blended
/// sprites drawn at the window's size through bare SDL calls, into memory, as the game's frames are. Timed beside
/// them, frame about, it is what their times are measured against, so that a figure says how the game fares and not
/// how busy the machine is.
/// </summary>
internal sealed unsafe class Yardstick : IDisposable
{
    private const int Width = 1200;
    private const int Height = 540;
    private const int SpriteSize = 64;
    private const int Sprites = 300;

    private readonly SDL_Surface* surface;
    private readonly SDL_Renderer* renderer;
    private readonly SDL_Texture* backdrop;
    private readonly SDL_Texture* sprite;
    private int frame;

    public Yardstick()
    {
        surface = SDL_CreateSurface(Width, Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        renderer = SDL_CreateSoftwareRenderer(surface);
        backdrop = Texture(Width, Height, (x, y) => 0xFF000000u | (uint)(x * 7 ^ y * 13) & 0xFFFFFF, blended: false);
        sprite = Texture(SpriteSize, SpriteSize, Disc, blended: true);
    }

    /// <summary>Draws the next frame of the yardstick; gives its time in milliseconds.</summary>
    public double Draw()
    {
        var start = Stopwatch.GetTimestamp();
        var whole = new SDL_FRect { w = Width, h = Height };
        SDL_RenderTexture(renderer, backdrop, null, &whole);
        for (var i = 0; i < Sprites; i++)
        {
            var rect = new SDL_FRect
            {
                x = (i * 37 + frame) % (Width + SpriteSize) - SpriteSize,
                y = i * 53 % (Height + SpriteSize) - SpriteSize,
                w = SpriteSize,
                h = SpriteSize,
            };
            SDL_RenderTexture(renderer, sprite, null, &rect);
        }

        SDL_RenderPresent(renderer);
        frame++;
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        SDL_DestroyTexture(sprite);
        SDL_DestroyTexture(backdrop);
        SDL_DestroyRenderer(renderer);
        SDL_DestroySurface(surface);
    }

    /// <summary>A round spot that fades towards its edge, on a clear ground.</summary>
    private static uint Disc(int x, int y)
    {
        const double Radius = SpriteSize / 2.0;
        var distance = Math.Sqrt(Math.Pow(x - Radius, 2) + Math.Pow(y - Radius, 2)) / Radius;
        var alpha = (uint)(255 * Math.Clamp(1 - distance, 0, 1));
        return alpha << 24 | 0x00C08040u;
    }

    private SDL_Texture* Texture(int width, int height, Func<int, int, uint> colour, bool blended)
    {
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = colour(i % width, i / width);
        }

        var texture = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        fixed (uint* first = pixels)
        {
            SDL_UpdateTexture(texture, null, (nint)first, width * sizeof(uint));
        }

        SDL_SetTextureBlendMode(
            texture, blended ? SDL_BlendMode.SDL_BLENDMODE_BLEND : SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        return texture;
    }
}

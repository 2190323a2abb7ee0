using System.Diagnostics;
using Quvelo.Platform;
using Quvelo.Sdl.Hosting;
using Quvelo.Sdl.Storage;
using Quvelo.Tests.Driver;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quvelo.Benchmarks;

/// <summary>
/// A park's worth of drawing, 1200 x 540 with 650 sprites and 50 outlined names, moving a little every frame: drawn
/// through bare SDL calls, which is the limit (every texture made once, flipped copies too), and through the game's
/// renderer, frame about, in one run.
/// </summary>
internal static unsafe class ReferenceScene
{
    private const int Width = 1200;
    private const int Height = 540;
    private const int Sprites = 649;
    private const int Names = 50;
    private const int WarmUpFrames = 100;
    private const int MeasuredFrames = 400;
    private const string Backdrop = "backgroundLx";

    private static readonly string[] Pictures =
    [
        "hd/hd/lx/star", "hd/hd/lx/p", "hd/hd/lx/ready", "hd/hd/lx/owner", "hd/hd/lx/imgLock", "hd/hd/lx/duelClock",
        "hd/hd/lx/button", "hd/main/c", "hd/main/ar",
    ];

    private static readonly FontStyle NameStyle =
        new(FontFace.SemiCondensedBold, 16, 0xFFFFFF, TextEdge.Outline, 0x3A2A20);

    public static void Measure(Report report)
    {
        var log = new TestLog();
        var resources = new PackagedResources(Folders.ClientAssets, log);
        using var game = new OffscreenSurface(Width, Height);
        using var bare = new BareScene(resources);
        var pictures = Pictures.Select(name => resources.LoadPicture(name)!).ToArray();
        var backdrop = resources.LoadPicture(Backdrop)!;
        var font = resources.CreateFont(NameStyle);
        var (gameTimes, bareTimes) = (new List<double>(), new List<double>());
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            bare.Draw(frame);
            var bareTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            start = Stopwatch.GetTimestamp();
            var renderer = game.Renderer;
            renderer.BeginFrame();
            renderer.DrawPicture(backdrop, new Box(0, 0, Width, Height), new Box(0, 0, Width, Height), mirrored: false);
            for (var i = 0; i < Sprites; i++)
            {
                var (picture, x, y, mirrored) = Place(i, frame, pictures.Length);
                var size = new Box(0, 0, pictures[picture].Width, pictures[picture].Height);
                renderer.DrawPicture(pictures[picture], size, size with { X = x, Y = y }, mirrored);
            }

            for (var i = 0; i < Names; i++)
            {
                var (x, y) = NameAt(i, frame);
                renderer.DrawText(font, bare.Names[i], x, y);
            }

            renderer.EndFrame();
            var gameTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame >= WarmUpFrames)
            {
                gameTimes.Add(gameTime);
                bareTimes.Add(bareTime);
            }
        }

        Directory.CreateDirectory(Folders.Screens);
        File.WriteAllBytes(Path.Combine(Folders.Screens, "benchmark-reference-scene.png"), game.EncodePng());
        var (gameMedian, bareMedian) = (gameTimes.Median(time => time), bareTimes.Median(time => time));
        Report.Heading(
            $"The reference scene: {gameMedian:F2} ms a frame through the game's renderer, {bareMedian:F2} ms through bare SDL calls");
        report.AtMost("the game's renderer / bare SDL calls", gameMedian / bareMedian, 1);
    }

    /// <summary>Which picture a sprite shows, and where, in a frame: each moves a pixel or two a frame.</summary>
    private static (int Picture, int X, int Y, bool Mirrored) Place(int sprite, int frame, int pictures) =>
        (sprite % pictures, (sprite * 37 + frame * (1 + sprite % 3)) % (Width + 60) - 60,
            (sprite * 53 + frame) % (Height + 60) - 60, sprite % 3 == 0);

    private static (int X, int Y) NameAt(int name, int frame) =>
        ((name * 97 + frame) % Width - 40, (name * 41 + frame / 2) % Height);

    /// <summary>The same scene with nothing of the game's between it and SDL.</summary>
    private sealed class BareScene : IDisposable
    {
        private readonly SDL_Surface* surface;
        private readonly SDL_Renderer* renderer;
        private readonly SDL_Texture* backdrop;
        // Textures as addresses, which arrays of tuples can hold.
        private readonly (nint Plain, nint Flipped, int Width, int Height)[] sprites;
        private readonly (nint Texture, int Width, int Height)[] names;

        public BareScene(PackagedResources resources)
        {
            surface = SDL_CreateSurface(Width, Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            renderer = SDL_CreateSoftwareRenderer(surface);
            using (var bitmap = Decode(resources, Backdrop))
            {
                backdrop = (SDL_Texture*)Texture(bitmap);
            }

            sprites = [.. Pictures.Select(name =>
            {
                using var bitmap = Decode(resources, name);
                using var flipped = Flip(bitmap);
                return (Texture(bitmap), Texture(flipped), bitmap.Width, bitmap.Height);
            })];
            Names = [.. Enumerable.Range(0, ReferenceScene.Names).Select(i => $"Khách {i}")];
            using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans_SemiCondensed-Bold.ttf"));
            using var font = new SKFont(typeface, NameStyle.Size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            names = [.. Names.Select(name =>
            {
                using var bitmap = Outlined(font, name);
                return (Texture(bitmap), bitmap.Width, bitmap.Height);
            })];
        }

        public string[] Names { get; }

        public void Draw(int frame)
        {
            SDL_SetRenderDrawColor(renderer, 0x2B, 0x1B, 0x18, 0xFF);
            SDL_RenderClear(renderer);
            var whole = new SDL_FRect { w = Width, h = Height };
            SDL_RenderTexture(renderer, backdrop, null, &whole);
            for (var i = 0; i < Sprites; i++)
            {
                var (picture, x, y, mirrored) = Place(i, frame, sprites.Length);
                var sprite = sprites[picture];
                var rect = new SDL_FRect { x = x, y = y, w = sprite.Width, h = sprite.Height };
                SDL_RenderTexture(renderer, (SDL_Texture*)(mirrored ? sprite.Flipped : sprite.Plain), null, &rect);
            }

            for (var i = 0; i < ReferenceScene.Names; i++)
            {
                var (x, y) = NameAt(i, frame);
                var rect = new SDL_FRect { x = x, y = y, w = names[i].Width, h = names[i].Height };
                SDL_RenderTexture(renderer, (SDL_Texture*)names[i].Texture, null, &rect);
            }

            SDL_RenderPresent(renderer);
        }

        public void Dispose()
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroySurface(surface);
        }

        private static SKBitmap Decode(PackagedResources resources, string name)
        {
            using var codec = SKCodec.Create(new MemoryStream(resources.LoadBytes(name)!));
            return SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul));
        }

        private static SKBitmap Unpremultiplied(SKBitmap bitmap)
        {
            using (bitmap)
            {
                var straight = new SKBitmap(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
                using var pixels = bitmap.PeekPixels();
                pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
                return straight;
            }
        }

        private static SKBitmap Flip(SKBitmap bitmap)
        {
            var flipped = new SKBitmap(bitmap.Info);
            using var canvas = new SKCanvas(flipped);
            canvas.Clear();
            canvas.Scale(-1, 1, bitmap.Width / 2f, 0);
            using var image = SKImage.FromBitmap(bitmap);
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
            return flipped;
        }

        private static SKBitmap Outlined(SKFont font, string text)
        {
            const int Margin = 6;
            var bitmap = new SKBitmap(
                new SKImageInfo((int)font.MeasureText(text) + 2 * Margin, NameStyle.Size * 2, SKColorType.Bgra8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
            paint.Color = new SKColor(0x3A, 0x2A, 0x20);
            canvas.DrawText(text, Margin, NameStyle.Size + Margin, SKTextAlign.Left, font, paint);
            (paint.IsStroke, paint.Color) = (false, SKColors.White);
            canvas.DrawText(text, Margin, NameStyle.Size + Margin, SKTextAlign.Left, font, paint);
            return Unpremultiplied(bitmap);
        }

        private nint Texture(SKBitmap bitmap)
        {
            var texture = SDL_CreateTexture(
                renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, bitmap.Width, bitmap.Height);
            SDL_UpdateTexture(texture, null, bitmap.GetPixels(), bitmap.RowBytes);
            var opaque = bitmap.Pixels.All(pixel => pixel.Alpha == byte.MaxValue);
            SDL_SetTextureBlendMode(texture, opaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND);
            SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
            return (nint)texture;
        }
    }
}

using System.Diagnostics;
using Quvelo.Platform;
using Quvelo.Sdl.Drawing;
using Quvelo.Sdl.Hosting;
using Quvelo.Sdl.Storage;
using Quvelo.Tests.Driver;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quvelo.Benchmarks;

/// <summary>
/// A park's worth of drawing (<see cref="SceneLayout"/>), drawn through the game's renderer and through bare SDL
/// calls the quickest way (<see cref="BareScene"/>), frame about, in memory and in a real window. Each is timed,
/// and now and then the two pictures are compared: a renderer that draws less, or draws it wrong, is not quicker.
/// </summary>
internal static unsafe class ReferenceScene
{
    // Long enough for the game's code to be compiled for the last time, as it is a while into a game.
    private const int WarmUpFrames = 1500;
    private const int MeasuredFrames = 400;
    private const int CheckedEvery = 50;
    private const double Goal = 1.25;

    // The space between two windows one above the other.
    private const int Gap = 20;

    public static void Measure(Report report)
    {
        var resources = new PackagedResources(Folders.ClientAssets, new TestLog());
        var scene = new GameScene(resources);
        MeasureInMemory(report, resources, scene);
        MeasureInWindow(report, resources, scene);
    }

    private static void MeasureInMemory(Report report, PackagedResources resources, GameScene scene)
    {
        using var game = new OffscreenSurface(SceneLayout.Width, SceneLayout.Height);
        var surface = SDL_CreateSurface(SceneLayout.Width, SceneLayout.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var renderer = SDL_CreateSoftwareRenderer(surface);
        try
        {
            var bare = new BareScene(renderer, resources);
            var pixels = new int[SceneLayout.Width * SceneLayout.Height];
            var place = new Place("in memory", string.Empty, string.Empty, () => Read(game, pixels));
            Run(report, place, frame => scene.Draw(game.Renderer, frame), bare, renderer);
        }
        finally
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroySurface(surface);
        }
    }

    private static void MeasureInWindow(Report report, PackagedResources resources, GameScene scene)
    {
        var failure = VirtualScreen.HasDisplay ? null : "there is no display, and no Xvfb to make one";
        if (failure is not null || !GameWindow.StartVideo())
        {
            Report.Heading($"The reference scene in a window: not measured, as {failure ?? "the display cannot be reached"}");
            report.AtMost("the game's renderer / the bare SDL way, in a window", double.NaN, Goal);
            return;
        }

        using var game = new GameWindow("Quvelo", SceneLayout.Width, SceneLayout.Height);
        var gameWindow = OnlyWindow();
        var gameRenderer = SDL_GetRenderer(gameWindow);
        var window = SDL_CreateWindow(
            "Bare SDL",
            SceneLayout.Width,
            SceneLayout.Height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var renderer = SDL_CreateRenderer(window, SDL_GetRendererName(gameRenderer));

        // A window under another, or off the screen, would show, and so cost, less of each frame. The two stand one
        // above the other where the screen is tall enough for both; elsewhere the one about to draw stands at the top
        // left, alone, and the other waits beyond the screen's left edge. (Raising the one about to draw above the
        // other instead made the bare way's frames dearer than the game's, by a tenth.)
        SDL_Rect screen;
        var stacked = SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &screen) && screen.h >= 2 * SceneLayout.Height + Gap;
        SDL_SetWindowPosition(gameWindow, 0, 0);
        SDL_SetWindowPosition(window, 0, stacked ? SceneLayout.Height + Gap : 0);
        SDL_SyncWindow(gameWindow);
        SDL_SyncWindow(window);
        try
        {
            var bare = new BareScene(renderer, resources);
            var detail = $" ({SDL_GetRendererName(renderer)} on {SDL_GetCurrentVideoDriver()} {Environment.GetEnvironmentVariable("DISPLAY")})";
            var place = new Place("in a window", detail, "-window", () => Read(gameRenderer))
            {
                BetweenFrames = () =>
                {
                    SDL_PumpEvents();
                    SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
                },
                BeforeDrawing = stacked ? null : isGame => ShowAlone(isGame ? gameWindow : window, isGame ? window : gameWindow),
            };
            Run(report, place, frame => scene.Draw(game.Renderer, frame), bare, renderer);
        }
        finally
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(window);
        }
    }

    /// <summary>The two take turns, frame by frame and in either order, so that whatever else the machine does hits both alike.</summary>
    private static void Run(Report report, Place place, Action<int> drawGame, BareScene bare, SDL_Renderer* bareRenderer)
    {
        var (gameTimes, bareTimes) = (new List<double>(), new List<double>());
        var (checkedFrames, unlike) = (0, 0);
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            place.BetweenFrames?.Invoke();
            double gameTime, bareTime;
            if (frame % 2 == 0)
            {
                gameTime = TimeOf(place, drawGame, frame, isGame: true);
                bareTime = TimeOf(place, bare.Draw, frame, isGame: false);
            }
            else
            {
                bareTime = TimeOf(place, bare.Draw, frame, isGame: false);
                gameTime = TimeOf(place, drawGame, frame, isGame: true);
            }

            if (frame < WarmUpFrames)
            {
                continue;
            }

            gameTimes.Add(gameTime);
            bareTimes.Add(bareTime);
            if ((frame - WarmUpFrames) % CheckedEvery == CheckedEvery - 1)
            {
                var (drawn, expected) = (place.GamePixels(), Read(bareRenderer));
                var differing = drawn.Zip(expected).Count(pair => pair.First != pair.Second);
                if (differing > 0 && unlike == 0)
                {
                    Save($"benchmark-reference-scene{place.FileSuffix}-bare.png", expected);
                }

                if (checkedFrames == 0 || differing > 0)
                {
                    Save($"benchmark-reference-scene{place.FileSuffix}.png", drawn);
                }

                checkedFrames++;
                unlike += differing;
            }
        }

        var (gameMedian, bareMedian) = (gameTimes.Median(time => time), bareTimes.Median(time => time));
        Report.Heading(
            $"The reference scene {place.Name}{place.Detail}: {gameMedian:F2} ms a frame through the game's renderer, {bareMedian:F2} ms the bare SDL way");
        report.AtMost($"pixels unlike bare SDL's, {place.Name}, in {checkedFrames} frames", unlike, 0);
        report.AtMost($"the game's renderer / the bare SDL way, {place.Name}", gameMedian / bareMedian, Goal);
    }

    private static double TimeOf(Place place, Action<int> draw, int frame, bool isGame)
    {
        place.BeforeDrawing?.Invoke(isGame);
        var start = Stopwatch.GetTimestamp();
        draw(frame);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Moves one window onto the screen and the other off it, and waits until the display has done so.</summary>
    private static void ShowAlone(SDL_Window* shown, SDL_Window* hidden)
    {
        SDL_SetWindowPosition(hidden, -(SceneLayout.Width + Gap), 0);
        SDL_SetWindowPosition(shown, 0, 0);
        SDL_SyncWindow(hidden);
        SDL_SyncWindow(shown);
    }

    private static SDL_Window* OnlyWindow()
    {
        using var windows = SDL_GetWindows();
        return windows![0];
    }

    private static int[] Read(OffscreenSurface surface, int[] pixels)
    {
        for (var y = 0; y < SceneLayout.Height; y++)
        {
            for (var x = 0; x < SceneLayout.Width; x++)
            {
                pixels[y * SceneLayout.Width + x] = surface.PixelAt(x, y);
            }
        }

        return pixels;
    }

    /// <summary>What the renderer shows, as 0xRRGGBB.</summary>
    private static int[] Read(SDL_Renderer* renderer)
    {
        var shown = SDL_RenderReadPixels(renderer, null);
        var surface = SDL_ConvertSurface(shown, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        SDL_DestroySurface(shown);
        try
        {
            var pixels = new int[SceneLayout.Width * SceneLayout.Height];
            for (var y = 0; y < Math.Min(surface->h, SceneLayout.Height); y++)
            {
                var row = new ReadOnlySpan<int>((byte*)surface->pixels + y * surface->pitch, Math.Min(surface->w, SceneLayout.Width));
                for (var x = 0; x < row.Length; x++)
                {
                    pixels[y * SceneLayout.Width + x] = row[x] & 0xFFFFFF;
                }
            }

            return pixels;
        }
        finally
        {
            SDL_DestroySurface(surface);
        }
    }

    private static void Save(string file, int[] pixels)
    {
        var info = new SKImageInfo(SceneLayout.Width, SceneLayout.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        fixed (int* start = pixels)
        {
            using var pixmap = new SKPixmap(info, (nint)start);
            using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
            Directory.CreateDirectory(Folders.Screens);
            File.WriteAllBytes(Path.Combine(Folders.Screens, file), png!.ToArray());
        }
    }

    /// <summary>Where the scene is drawn, and how the game's picture is read back from there.</summary>
    private sealed record Place(string Name, string Detail, string FileSuffix, Func<int[]> GamePixels)
    {
        /// <summary>What the place needs between frames, such as a window's events; not timed.</summary>
        public Action? BetweenFrames { get; init; }

        /// <summary>What the place needs before the game (true) or the bare way (false) draws; not timed.</summary>
        public Action<bool>? BeforeDrawing { get; init; }
    }

    /// <summary>The scene through the game's own pictures, font and renderer.</summary>
    private sealed class GameScene(PackagedResources resources)
    {
        private readonly IPicture backdrop = resources.LoadPicture(SceneLayout.Backdrop)!;
        private readonly IPicture tiles = resources.LoadPicture(SceneLayout.TileSheet)!;
        private readonly IPicture[] sheets = [.. SceneLayout.PartSheets.Select(name => resources.LoadPicture(name)!)];
        private readonly IFont font = resources.CreateFont(SceneLayout.NameStyle);

        public void Draw(SdlRenderer renderer, int frame)
        {
            var whole = new Box(0, 0, SceneLayout.Width, SceneLayout.Height);
            renderer.BeginFrame();

            // As in a park, where the bar under the map is drawn before the sky; the bare way draws nothing hidden.
            renderer.FillRect(new Box(0, SceneLayout.Height - 60, SceneLayout.Width, 80), 0);
            renderer.DrawPicture(backdrop, whole, whole, mirrored: false);
            for (var i = 0; i < SceneLayout.Tiles; i++)
            {
                var (tile, x, y) = SceneLayout.TileAt(i, frame);
                var region = SceneLayout.TileRegions[tile];
                renderer.DrawPicture(tiles, Source(region), At(region, x, y), mirrored: false);
            }

            for (var i = 0; i < SceneLayout.Parts; i++)
            {
                var (part, x, y, mirrored) = SceneLayout.PartAt(i, frame);
                var (sheet, region) = SceneLayout.PartRegions[part];
                renderer.DrawPicture(sheets[sheet], Source(region), At(region, x, y), mirrored);
            }

            for (var i = 0; i < SceneLayout.Names.Length; i++)
            {
                var (x, y) = SceneLayout.NameAt(i, frame);
                renderer.DrawText(font, SceneLayout.Names[i], x, y);
            }

            renderer.EndFrame();
        }

        private static Box Source(SKRectI region) => new(region.Left, region.Top, region.Width, region.Height);

        private static Box At(SKRectI region, int x, int y) => new(x, y, region.Width, region.Height);
    }
}

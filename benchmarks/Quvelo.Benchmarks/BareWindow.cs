using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Quvelo.Benchmarks;

/// <summary>
/// A window made with SDL alone, of the game's size, that clears and shows a frame sixty times a second until it is
/// closed or ended: what any window costs while it waits, against which the game's waiting is judged. Each key pressed
/// turns it from white to grey or back, from the next frame on: how soon any window shows a key, against which the
/// game's typing is judged.
/// </summary>
internal static unsafe class BareWindow
{
    public const string Argument = "--bare-window";

    private const int PaintsPerSecond = 60;
    private static readonly string[] GpuDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    public static int Run()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            return 1;
        }

        // Drawn the way the game draws on such a machine: in plain software where there is no GPU.
        var software = OperatingSystem.IsLinux() && !GpuDevices.Any(Path.Exists);
        if (software)
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var window = SDL_CreateWindow("Bare", 1200, 540, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        var renderer = software ? SDL_CreateRenderer(window, "software") : SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
        {
            return 1;
        }

        var start = Stopwatch.GetTimestamp();
        byte shade = 255;
        for (long paints = 1; ; paints++)
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
            {
                if (e.Type is SDL_EventType.SDL_EVENT_QUIT)
                {
                    return 0;
                }

                if (e.Type is SDL_EventType.SDL_EVENT_KEY_DOWN)
                {
                    shade = (byte)(shade == 255 ? 160 : 255);
                }
            }

            SDL_SetRenderDrawColor(renderer, shade, shade, shade, 255);
            SDL_RenderClear(renderer);
            SDL_RenderPresent(renderer);
            var due = paints * 1000.0 / PaintsPerSecond - Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(Math.Ceiling(due), 0)));
        }
    }
}

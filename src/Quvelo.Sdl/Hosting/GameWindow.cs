using System.Runtime.InteropServices;
using Quvelo.Sdl.Drawing;
using Quvelo.Sdl.Input;
using SDL;
using static SDL.SDL3;

namespace Quvelo.Sdl.Hosting;

/// <summary>The desktop window, with its renderer and its events.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const uint GlRenderer = 0x1F01;
    private static readonly string[] GpuDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];
    private static readonly string[] EmulatedGpus = ["llvmpipe", "softpipe", "SwiftShader", "GDI Generic"];

    /// <summary>How long the bus may take to say whether Fcitx 5 is on it, before the window opens without knowing.</summary>
    private static readonly TimeSpan BusBound = TimeSpan.FromSeconds(1);

    /// <summary>How long an X input method's server may take to answer, before the window opens without it.</summary>
    private static readonly TimeSpan InputMethodBound = TimeSpan.FromSeconds(2);

    /// <summary>Whether the display has been reached; null until it is first tried.</summary>
    private static bool? hasVideo;

    /// <summary>Fcitx 5 as reached while the display was, for the window to take.</summary>
    private static FcitxComposer? reachedComposer;

    /// <summary>The window's pixels to the point, which what Fcitx hands back is placed by.</summary>
    private static float pixelDensity = 1;

    private readonly SDL_Window* window;

    /// <summary>Whether the window can send its input method keys: on X11 it can.</summary>
    private readonly bool isOnX11;

    /// <summary>Fcitx 5, where the player types through it: it then takes the keys in place of SDL's text input.</summary>
    private readonly FcitxComposer? composer;

    /// <summary>Whether keys are read as typed, with SDL's text input and so the input method off.</summary>
    private bool isTypingAsTyped;

    /// <param name="onDisplayLost">
    /// Runs when the display has gone, on the thread that found out; the program ends when it returns.
    /// </param>
    public GameWindow(string title, int width, int height, Action? onDisplayLost = null)
    {
        if (!StartVideo())
        {
            throw new HostException("There is no display to open the window on.");
        }

        if (onDisplayLost != null && SDL_GetCurrentVideoDriver() == "x11")
        {
            X11Display.WhenLost(onDisplayLost);
        }

        var software = !HasGpu();
        if (software)
        {
            // Otherwise SDL would still present the finished frame through the emulated GPU.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        window = SDL_CreateWindow(
            title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var renderer = software ? SDL_CreateRenderer(window, "software") : SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
        {
            throw new HostException($"The window could not be opened: {SDL_GetError()}");
        }

        Renderer = new SdlRenderer(renderer);
        SDL_SetWindowMinimumSize(window, width / 3, height / 3);
        isOnX11 = SDL_GetCurrentVideoDriver() == "x11";
        (composer, reachedComposer) = (reachedComposer, null);
        if (composer != null && !isOnX11)
        {
            composer.Dispose();
            composer = null;
        }

        if (composer == null)
        {
            SDL_StartTextInput(window);
        }
    }

    public SdlRenderer Renderer { get; }

    /// <summary>
    /// Reaches the display, which a window needs first, and may be done sooner while the program does something else
    /// on the main thread's behalf. False where there is no display; a window then fails to open.
    /// </summary>
    public static bool StartVideo()
    {
        if (hasVideo is { } started)
        {
            return started;
        }

        NativeText.UseUtf8();
        // Left alone, the first click on an inactive window would only activate it.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // SDL opens the session bus too, and would wait for one that does not answer for good.
        hasVideo = ChooseInputMethod()
            ? InitVideo()
            : SessionBus.Unreached(InitVideo);
        if (hasVideo == true && SDL_GetCurrentVideoDriver() == "x11")
        {
            GuardInputMethod();
        }

        return hasVideo.Value;
    }

    public bool IsClosed { get; private set; }

    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Shows a picture in the title bar and the task bar, where the desktop allows it.</summary>
    public void SetIcon(IPicture? icon)
    {
        using var pixels = (icon as Picture)?.Pixels?.PeekPixels();
        if (pixels is null)
        {
            return;
        }

        var surface = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    public void Close() => IsClosed = true;

    /// <summary>Moves the window's pending events to the queue.</summary>
    public void Pump(InputQueue input)
    {
        input.CanAskForCommit = isOnX11 && !isTypingAsTyped && composer == null;
        if (input.TakeCommitRequest() && !InputMethodKeys.Send(window, SdlEvents.CommitKey))
        {
            input.CommitKeyArrived();
        }

        if (input.TypesAsTyped != isTypingAsTyped)
        {
            // With its text input off, SDL leaves the input method out and gives the keys as they are.
            isTypingAsTyped = input.TypesAsTyped;
            ResetInputMethod(restart: !isTypingAsTyped);
            input.TakeInputMethodReset();
        }
        else if (input.TakeInputMethodReset() && !isTypingAsTyped)
        {
            // Losing the text input makes the input method drop the word it was composing.
            ResetInputMethod(restart: true);
        }

        var density = pixelDensity = SDL_GetWindowPixelDensity(window);
        if (input.TakeTypingArea() is { } area)
        {
            var rect = new SDL_Rect
            {
                x = (int)(area.X / density),
                y = (int)(area.Y / density),
                w = (int)(area.Width / density),
                h = (int)(area.Height / density),
            };
            SDL_SetTextInputArea(window, &rect, 0);
            int left, top;
            SDL_GetWindowPosition(window, &left, &top);
            composer?.PlaceAt(left + rect.x, top + rect.y, rect.w, rect.h);
        }

        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EventType.SDL_EVENT_QUIT)
            {
                Close();
            }

            // The desktop may have lost what the window showed, and a frame like it would not be drawn again.
            if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
            {
                Renderer.Invalidate();
            }

            if (composer != null)
            {
                composer.Take(e, asks: !isTypingAsTyped, input);
            }
            else
            {
                SdlEvents.Translate(e, density, input);
            }
        }

        composer?.Poll(input);
    }

    public void Dispose()
    {
        composer?.Dispose();
        Renderer.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
        hasVideo = null;
    }

    private void ResetInputMethod(bool restart)
    {
        if (composer != null)
        {
            composer.Reset();
            return;
        }

        SDL_StopTextInput(window);
        if (restart)
        {
            SDL_StartTextInput(window);
        }
    }

    /// <summary>
    /// Settles the input method before SDL opens the display, and with it the X input method, whose handshake waits
    /// for its server for good. Reached over the bus, Fcitx needs no X input method: where its name is on the bus, or
    /// the bus does not say in time, SDL opens none. Any other input method's server is opened only if it answers,
    /// and IBus's only if its daemon does too: that server waits on it for good as the window makes its context.
    /// </summary>
    /// <returns>Whether the session bus answered, where there is one.</returns>
    private static bool ChooseInputMethod()
    {
        var busAnswers = true;
        if (FcitxComposer.IsChosen())
        {
            reachedComposer = new FcitxComposer(
                SessionBus.Open,
                TimeProvider.System,
                static (e, input) => SdlEvents.Translate(e, pixelDensity, input, keysAreText: true));
            var presence = reachedComposer.WaitForBus(BusBound);
            busAnswers = presence != FcitxPresence.Unanswered;
            if (presence == FcitxPresence.Absent)
            {
                reachedComposer.Dispose();
                reachedComposer = null;
            }
        }
        else if (SessionBus.IsNamed)
        {
            busAnswers = SessionBus.Answers(BusBound);
        }

        if (reachedComposer != null)
        {
            XInputMethod.TurnOff();
        }
        else if (busAnswers && XInputMethod.Chosen() == "ibus" && IbusDaemonAnswers() == false)
        {
            XInputMethod.TurnOff();
            Console.Error.WriteLine("The IBus daemon did not answer: keys are typed as they are.");
        }
        else if (!XInputMethod.KeepIfAnswering(InputMethodBound))
        {
            Console.Error.WriteLine("The input method's server did not answer: keys are typed as they are.");
        }

        return busAnswers;
    }

    private static bool? IbusDaemonAnswers()
    {
        using var bus = SessionBus.Open();
        return IbusDaemon.Answers(bus, TimeProvider.System, BusBound);
    }

    private static bool InitVideo() =>
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy");

    /// <summary>An input method that ends while the game runs leaves it with plain keys, not a crash.</summary>
    private static void GuardInputMethod()
    {
        if (NativeLibrary.TryLoad("SDL3", typeof(SDL3).Assembly, null, out var sdl) &&
            NativeLibrary.TryGetExport(sdl, nameof(SDL_Init), out var export) &&
            !InputMethodGuard.Install(export, nameof(SDL_Init)))
        {
            Console.Error.WriteLine("This SDL library is not one whose input method can be guarded.");
        }
    }

    /// <summary>
    /// False where OpenGL is all there is and it is only emulated: plain software is ten times faster.
    /// </summary>
    private static bool HasGpu()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        // Merely asking an emulated GPU for its name costs a tenth of a second and 80 MB for the rest of the run.
        if (OperatingSystem.IsLinux() && !GpuDevices.Any(Path.Exists))
        {
            return false;
        }

        var probe = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var context = probe is null ? null : SDL_GL_CreateContext(probe);
        string? name = null;
        if (context is not null)
        {
            var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
            name = getString is null ? null : PtrToStringUTF8(getString(GlRenderer));
            SDL_GL_DestroyContext(context);
        }

        SDL_DestroyWindow(probe);
        return name is not null && !EmulatedGpus.Any(emulated => name.Contains(emulated, StringComparison.Ordinal));
    }
}

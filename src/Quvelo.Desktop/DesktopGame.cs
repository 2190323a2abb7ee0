using System.Runtime;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Quvelo.Client.Shell;
using Quvelo.Platform;
using Quvelo.Sdl.Audio;
using Quvelo.Sdl.Hosting;
using Quvelo.Sdl.Storage;

namespace Quvelo.Desktop;

internal static class DesktopGame
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>How long a frame may take to notice that the player wants to stop.</summary>
    private static readonly TimeSpan GraceOnSignal = TimeSpan.FromSeconds(10);

    /// <summary>Plays until the window is closed.</summary>
    public static void Run(LaunchOptions options)
    {
        var data = PrivateFolder.Create(options.DataFolder);

        // Each start notes the methods it compiled, and the next compiles them on spare cores before the game asks.
        ProfileOptimization.SetProfileRoot(data);
        ProfileOptimization.StartProfile("startup.jit");
        using var log = FileLog.StartRun(Path.Combine(data, "quvelo.log"), TimeProvider.System);
        LogFaultsThatEndTheRun(log);
        var world = options.UsesLocalServer
            ? new LocalWorldNetwork(
                new SocketNetwork(),
                options.Settings.ServerPort,
                () => LocalWorld.HostOrJoin(options, data, Path.Combine(Assets, "server"), log),
                log)
            : null;
        var ending = new Ending(() => world?.Dispose(), log, log);
        using var window = new GameWindow("Quvelo", 1200, 540, () => ending.Abort("The display has gone."));
        using var onInterrupt = CloseOn(PosixSignal.SIGINT, window, ending);
        using var onTerminate = CloseOn(PosixSignal.SIGTERM, window, ending);

        var host = new GameHost(new Main())
        {
            Settings = options.Settings with { DeviceId = DeviceIdentity.Of(data, log) },
            Renderer = window.Renderer,
            Resources = new PackagedResources(Path.Combine(Assets, "client"), log),
            Records = new FileRecordStore(Path.Combine(data, "records"), log),
            Secrets = new SecretProtector(Path.Combine(data, "keys")),
            Audio = SdlAudio.Open(),
            Network = (INetwork?)world ?? new SocketNetwork(),
            Time = TimeProvider.System,
            Random = new Random(),
            Log = log,
            OnLink = Browser.Open,
            OnQuit = window.Close,
        };

        host.Start();
        Paint(window, host);
        log.LogInformation("The first frame is shown.");

        // The server is not needed before the splash screen has gone, so it starts only once the first frame is up.
        var server = Task.Run(() => world?.HostOrJoin());

        // The desktop shows the icon only once the window is up, so it need not hold up the first frame.
        using (var icon = host.Resources.LoadPicture("icon"))
        {
            window.SetIcon(icon);
        }

        Loop(window, host, server);

        // The server goes first, or it would take the closing client for a player who walks out of a game.
        ending.Finish(host.Stop);

        // A server that could not start, with nobody else's there, ends the run with its reason.
        server.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Has a fault on a thread that no catch-all watches, which ends the process, written to the log before it does:
    /// otherwise a window that hosts the world would vanish, and its players lose their server, without a word.
    /// </summary>
    private static void LogFaultsThatEndTheRun(ILogger log) =>
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => log.LogCritical(
            fault.ExceptionObject as Exception,
            "The game ends on a fault that nothing caught, on the thread \"{Thread}\".",
            Thread.CurrentThread.Name);

    private static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window, Ending ending) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal, to a program that did not close, takes its usual course.
            context.Cancel = !window.IsClosed;
            window.Close();
            ending.AbortUnlessDoneIn(GraceOnSignal, $"The game did not end on {signal}.");
        });

    private static void Loop(GameWindow window, GameHost host, Task server)
    {
        var pacer = new FramePacer(host.Time);
        using var counters = RunCounters.FromEnvironment();
        while (!window.IsClosed && !server.IsFaulted)
        {
            window.Pump(host.Input);
            for (var ticks = pacer.TakeTicks(); ticks > 0; ticks--)
            {
                host.Tick();
            }

            var painting = !window.IsMinimised;
            if (painting && pacer.TakePaint())
            {
                Paint(window, host);
            }

            counters?.Note();
            Thread.Sleep(pacer.TimeToSleep(painting));
        }
    }

    private static void Paint(GameWindow window, GameHost host)
    {
        window.Renderer.BeginFrame();
        host.Paint();
        window.Renderer.EndFrame();
    }
}

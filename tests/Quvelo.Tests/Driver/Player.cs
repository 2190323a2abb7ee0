using Quvelo.Client.Network.Connection;
using Quvelo.Client.Shell;
using Quvelo.Platform;
using Quvelo.Sdl.Drawing;
using Quvelo.Sdl.Hosting;
using Quvelo.Sdl.Storage;

namespace Quvelo.Tests.Driver;

/// <summary>Someone at a machine of their own, with the real client running on an off-screen renderer.</summary>
public sealed partial class Player
{
    private readonly GameSettings settings;
    private readonly Random random;
    private readonly (int Width, int Height) size;
    private readonly List<DrawCall> frame = [];
    private Run? run;

    internal Player(LocalTown town, Wire wire, GameSettings settings, Random random, int width, int height)
    {
        (Town, Wire, this.settings, this.random, size) = (town, wire, settings, random, (width, height));
    }

    public string Name { get; internal set; } = "a newcomer";

    public LocalTown Town { get; }

    public Wire Wire { get; }

    public TestLog Log { get; } = new();

    public MemoryRecordStore Records { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Whether the game has asked its host to end the program.</summary>
    public bool HasQuit { get; private set; }

    public GameHost Host => Running.Host;

    public OffscreenSurface Surface => Running.Surface;

    private Run Running => run ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>
    /// Reads the client's own state: <c>lan.Inside(() => GameMidlet.quvelo.x)</c>. What the lambda captures and
    /// returns must be of types that every player shares: .NET's, the platform's and the protocol's.
    /// </summary>
    public TResult Inside<TResult>(Func<TResult> read) => Running.Context.Bind(read)();

    /// <summary>Runs code in the client, to set up what no input can reach.</summary>
    public void Inside(Action act) => Running.Context.Bind(act)();

    /// <summary>A lambda bound to the client once, to be run many times without the cost of binding it.</summary>
    public TDelegate Bind<TDelegate>(TDelegate lambda)
        where TDelegate : Delegate => Running.Context.Bind(lambda);

    /// <summary>Closes the game and starts it again on the same records.</summary>
    public Player Restart()
    {
        Quit();
        Town.Settle();
        Start();
        return this;
    }

    public void Quit()
    {
        run?.Host.Stop();
        run?.Surface.Dispose();
        run = null;
    }

    /// <summary>A request of the client's is still on its way to the wire.</summary>
    public bool HasUnsent => run?.HasUnsent() == true;

    /// <summary>Paints a frame for real, on <see cref="Surface"/>.</summary>
    public void Paint()
    {
        Surface.Renderer.BeginFrame();
        Host.Paint();
        Surface.Renderer.EndFrame();
    }

    /// <summary>Paints into <see cref="Frame"/>, without pixels.</summary>
    public void RecordFrame() => run?.Recorder.Record(frame, run.Host.Paint);

    /// <summary>Writes what the player sees to artifacts/screens.</summary>
    public Player Screenshot(string name)
    {
        Paint();
        Directory.CreateDirectory(Folders.Screens);
        File.WriteAllBytes(Path.Combine(Folders.Screens, name + ".png"), Surface.EncodePng());
        return this;
    }

    internal void Start()
    {
        var context = new ClientContext();
        var surface = new OffscreenSurface(size.Width, size.Height);
        var recorder = new FrameRecorder(surface.Renderer);
        var host = new GameHost(context.Bind<Func<IGame>>(() => new Main())())
        {
            Settings = settings,
            Renderer = recorder,
            Resources = new PackagedResources(Folders.ClientAssets, Log),
            Records = Records,
            Secrets = Town.Secrets,
            Audio = Audio,
            Network = Wire,
            Time = Town.Clock,
            Random = random,
            Log = Log,
            OnLink = link => OpenedLinks.Add(link.ToString()),
            OnQuit = () => HasQuit = true,
        };
        run = new Run(context, surface, recorder, host, context.Bind(() => Session_ME.gI().hasUnsent));
        HasQuit = false;
        host.Start();
        Town.Tick();
    }

    internal void RunTick()
    {
        run?.Host.Tick();
        RecordFrame();
    }

    internal bool Exchange()
    {
        RealTime.WaitUntil(() => run?.HasUnsent() != true, "the client to send");
        return Wire.Exchange();
    }

    private sealed record Run(
        ClientContext Context, OffscreenSurface Surface, FrameRecorder Recorder, GameHost Host, Func<bool> HasUnsent);
}

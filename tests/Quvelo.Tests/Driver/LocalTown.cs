using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Quvelo.LocalServer;
using Quvelo.Platform;
using Quvelo.Sdl.Storage;

namespace Quvelo.Tests.Driver;

/// <summary>
/// The world of one journey: a real server, any number of real clients, and a clock that moves only when the test
/// says so. Between two ticks the network is always quiet.
/// </summary>
public sealed partial class LocalTown : IDisposable
{
    private static readonly TimeSpan TickLength = TimeSpan.FromSeconds(1.0 / IGame.TicksPerSecond);

    private readonly TempFolder folder = new();
    private readonly List<Player> players = [];
    private readonly Func<ServerOptions, ServerOptions> configure;
    private readonly ConcurrentQueue<string> strays = new();
    private readonly int seed;
    private LocalGameServer? server;

    private LocalTown(Func<ServerOptions, ServerOptions> configure, int seed, int hour)
    {
        (this.configure, this.seed) = (configure, seed);
        Clock = new FakeTimeProvider(new DateTimeOffset(2025, 3, 10, hour, 0, 0, TimeSpan.Zero));
        Secrets = new SecretProtector(Path.Combine(folder.Path, "keys"));
    }

    public FakeTimeProvider Clock { get; }

    public TestLog ServerLog { get; } = new();

    public LocalGameServer Server => server ?? throw new InvalidOperationException("The server is stopped.");

    internal ISecretProtector Secrets { get; }

    public static LocalTown Start(Func<ServerOptions, ServerOptions>? configure = null, int seed = 1, int hour = 10)
    {
        var town = new LocalTown(configure ?? (options => options), seed, hour);
        town.StartServer();
        return town;
    }

    /// <summary>Starts the server on the database that it had before.</summary>
    public void StartServer()
    {
        server = LocalGameServer.Start(configure(new ServerOptions
        {
            Port = 0,
            DataFolder = folder.Path,
            AssetFolder = Folders.ServerAssets,
            TimeProvider = Clock,
            Random = new LockedRandom(seed, strays.Enqueue),
            Logger = ServerLog,
            PasswordIterations = 1,
            ResidentsPerRoom = 0,
            HasCityEvents = false,
        }));
        (server.Game.Random as LockedRandom)?.Guard(server.Game);
    }

    public void StopServer()
    {
        server?.Dispose();
        server = null;
        Settle();
    }

    public void RestartServer()
    {
        StopServer();
        StartServer();
    }

    /// <summary>Starts the game on a machine where it has never run; the splash screen shows.</summary>
    public Player Launch(GameSettings? settings = null, int width = 1200, int height = 540)
    {
        var random = new Random(seed * 100 + players.Count);
        // Each player plays on a machine of its own, which the server can tell apart.
        settings ??= new GameSettings();
        settings = settings.DeviceId.Length > 0 ? settings : settings with { DeviceId = $"device {players.Count + 1}" };
        var player = new Player(this, new Wire(() => server), settings, random, width, height);
        players.Add(player);
        player.Start();
        return player;
    }

    /// <summary>Lets the server and every player run.</summary>
    public void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            TickServer();
            players.ForEach(player => player.RunTick());
            Settle();
            FailOnErrors();
        }
    }

    /// <summary>The first half of a tick: the server runs, and what it sends waits for the clients.</summary>
    public void TickServer()
    {
        Clock.Advance(TickLength);
        Settle();
    }

    public void Wait(double seconds) => Tick((int)Math.Ceiling(seconds * IGame.TicksPerSecond));

    /// <summary>Jumps ahead. The server lives through the time; the players see only its last tick.</summary>
    public void Skip(TimeSpan time)
    {
        Clock.Advance(time);
        Tick();
    }

    public void Dispose()
    {
        players.ForEach(player => player.Quit());
        players.ForEach(player => player.Wire.Transcript.Save());
        server?.Dispose();
        folder.Dispose();
        if (!strays.IsEmpty)
        {
            Assert.Fail(string.Join("\n\n", strays.Distinct()));
        }
    }

    internal void Settle()
    {
        while (players.Aggregate(false, (moved, player) => player.Exchange() | moved))
        {
        }
    }

    private void FailOnErrors()
    {
        ServerLog.FailOnErrors("The server");
        players.ForEach(player => player.Log.FailOnErrors($"The client of {player.Name}"));
    }
}

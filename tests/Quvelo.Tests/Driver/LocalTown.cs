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

    private readonly TempFolder _folder = new();
    private readonly List<Player> _players = [];
    private readonly Func<ServerOptions, ServerOptions> _configure;
    private readonly int _seed;
    private LocalGameServer? _server;

    private LocalTown(Func<ServerOptions, ServerOptions> configure, int seed, int hour)
    {
        (_configure, _seed) = (configure, seed);
        Clock = new FakeTimeProvider(new DateTimeOffset(2025, 3, 10, hour, 0, 0, TimeSpan.Zero));
        Secrets = new SecretProtector(Path.Combine(_folder.Path, "keys"));
    }

    public FakeTimeProvider Clock { get; }

    public TestLog ServerLog { get; } = new();

    public LocalGameServer Server => _server ?? throw new InvalidOperationException("The server is stopped.");

    internal ISecretProtector Secrets { get; }

    public static LocalTown Start(Func<ServerOptions, ServerOptions>? configure = null, int seed = 1, int hour = 10)
    {
        var town = new LocalTown(configure ?? (options => options), seed, hour);
        town.StartServer();
        return town;
    }

    /// <summary>Starts the server on the database that it had before.</summary>
    public void StartServer() => _server = LocalGameServer.Start(_configure(new ServerOptions
    {
        Port = 0,
        DataFolder = _folder.Path,
        AssetFolder = Folders.ServerAssets,
        Time = Clock,
        Random = new Random(_seed),
        Log = ServerLog,
        PasswordIterations = 1,
    }));

    public void StopServer()
    {
        _server?.Dispose();
        _server = null;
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
        var random = new Random(_seed * 100 + _players.Count);
        var player = new Player(this, new Wire(() => _server), settings ?? new GameSettings(), random, width, height);
        _players.Add(player);
        player.Start();
        return player;
    }

    /// <summary>Lets the server and every player run.</summary>
    public void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TickLength);
            Settle();
            _players.ForEach(player => player.RunTick());
            Settle();
            FailOnErrors();
        }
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
        _players.ForEach(player => player.Quit());
        _server?.Dispose();
        _folder.Dispose();
    }

    internal void Settle()
    {
        while (_players.Aggregate(false, (moved, player) => player.Exchange() | moved))
        {
        }
    }

    private void FailOnErrors()
    {
        ServerLog.FailOnErrors("The server");
        _players.ForEach(player => player.Log.FailOnErrors($"The client of {player.Name}"));
    }
}

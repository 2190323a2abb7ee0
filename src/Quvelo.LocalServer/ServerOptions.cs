using Microsoft.Extensions.Logging.Abstractions;

namespace Quvelo.LocalServer;

public sealed record ServerOptions
{
    /// <summary>The loopback port to listen on; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>Where the database is kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// The folder of a world that was kept apart, whose players are carried into this one, with everything they own,
    /// as the server starts; its database is then kept aside, so that they are carried once. None when null.
    /// </summary>
    public string? CarriedFolder { get; init; }

    /// <summary>The baked pictures and maps that the server hands out.</summary>
    public required string AssetFolder { get; init; }

    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>Chance in the game. Passwords and salts never come from it.</summary>
    public Random Random { get; init; } = new();

    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>The cost of hashing a new password. Each stored hash remembers its own.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>How many wrong passwords one user name may be given within <see cref="LoginFailureWindow"/>.</summary>
    public int LoginFailuresPerName { get; init; } = 5;

    /// <summary>How many wrong passwords one connection may send within <see cref="LoginFailureWindow"/>.</summary>
    public int LoginFailuresPerConnection { get; init; } = 10;

    /// <summary>How long a wrong password counts against its user name and its connection.</summary>
    public TimeSpan LoginFailureWindow { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>How many new accounts one connection may be issued.</summary>
    public int IssuedAccountsPerConnection { get; init; } = 3;

    /// <summary>How long a client may take over the rest of a frame once it has begun one.</summary>
    public TimeSpan FrameDeadline { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How many clients may be connected at once; any more are turned away.</summary>
    public int MaxConnections { get; init; } = 256;

    /// <summary>How many clients may be connected at once from one address.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 64;

    /// <summary>True lets the client show its own city overview; false makes it ask for the server's.</summary>
    public bool IsTour { get; init; } = true;

    /// <summary>Whether an account must fill in the personal-data form once before it plays.</summary>
    public bool AsksPersonalData { get; init; }

    /// <summary>0: the city's doors offer every card game; 1: one of them opens the portal; 2: none does.</summary>
    public int PortalSwitch { get; init; } = 1;

    /// <summary>Whether card tables play for chips rather than xu.</summary>
    public bool UsesChips { get; init; } = true;

    /// <summary>How many computer-played residents each lived-in room has, up to 100; none for its usual few.</summary>
    public int? ResidentsPerRoom { get; init; }

    /// <summary>Whether the weather changes, lucky money falls and adverts stand in the city.</summary>
    public bool HasCityEvents { get; init; } = true;

    /// <summary>How long a minute lasts for plants and animals; the quickest crop takes sixty of them.</summary>
    public TimeSpan FarmMinute { get; init; } = TimeSpan.FromSeconds(1);
}

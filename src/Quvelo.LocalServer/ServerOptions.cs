using System.Net.Sockets;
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

    /// <summary>
    /// How many wrong passwords one address may give for one user name within <see cref="LoginFailureWindow"/>; after
    /// that the address is refused the name unchecked. Wrong passwords from elsewhere never keep the owner out.
    /// </summary>
    public int LoginFailuresPerName { get; init; } = 5;

    /// <summary>
    /// How many wrong passwords all the devices that an account does not know may give for its name within the window,
    /// from whatever addresses; after that it is refused them unchecked, except at an address that it signed in from.
    /// </summary>
    public int LoginFailuresPerNameEverywhere { get; init; } = 10;

    /// <summary>How many wrong passwords one address may give within the window for any names; see above.</summary>
    public int LoginFailuresPerAddress { get; init; } = 10;

    /// <summary>How many wrong passwords one connection may send before it is dropped.</summary>
    public int LoginFailuresPerConnection { get; init; } = 3;

    /// <summary>How long a wrong password counts against its connection, its address and its user name.</summary>
    public TimeSpan LoginFailureWindow { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>
    /// How long the answer to a wrong password waits once its connection, its address or its user name has been given
    /// one already; each further one doubles it, up to <see cref="LongestLoginFailureDelay"/>. A right password never
    /// waits.
    /// </summary>
    public TimeSpan LoginFailureDelay { get; init; } = TimeSpan.FromSeconds(1);

    public TimeSpan LongestLoginFailureDelay { get; init; } = TimeSpan.FromSeconds(16);

    /// <summary>How many new accounts one connection may be issued.</summary>
    public int IssuedAccountsPerConnection { get; init; } = 3;

    /// <summary>
    /// How many new accounts one address may be issued at once; one more comes back every <see cref="IssuingInterval"/>,
    /// up to as many again. Ten at once let a family start a game each without waiting.
    /// </summary>
    public int IssuedAccountsPerAddress { get; init; } = 10;

    /// <summary>How often an address is given back a place for a new account: after the first few, 120 an hour.</summary>
    public TimeSpan IssuingInterval { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a client may take over the rest of a frame once it has begun one.</summary>
    public TimeSpan FrameDeadline { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long a new connection may go without signing in or asking anything that is answered; it is dropped then.
    /// Until then it keeps its place, once it has gone further than the key, whatever it sends.
    /// </summary>
    public TimeSpan SignInDeadline { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How much longer than <see cref="SignInDeadline"/> a connection that has been answered keeps its place while it
    /// does not sign in, such as one whose player reads a refusal and types again. After that it stays until a
    /// newcomer needs its place, which it then gives up as one that got no further than the key does.
    /// </summary>
    public TimeSpan AnsweredGrace { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How many clients may be connected at once. A newcomer beyond it takes the place of the oldest that has got no
    /// further than the key, and is turned away when none may go. A player's window takes a moment to answer the key,
    /// and a flood that comes back as fast as it is dropped must not push it out before then, so there are many.
    /// </summary>
    public int MaxConnections { get; init; } = 1024;

    /// <summary>
    /// How many clients may be connected at once from one address, with the same way of making room. Every window of
    /// the machine has the same address, and so may a flood.
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = 512;

    /// <summary>How the server takes its next client from the listener; a test stands in for a machine short of files.</summary>
    internal Func<TcpListener, Socket> Accept { get; init; } = static listener => listener.AcceptSocket();

    /// <summary>How the server starts a thread of its own; a test stands in for a machine short of threads.</summary>
    internal Action<Thread> StartThread { get; init; } = static thread => thread.Start();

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

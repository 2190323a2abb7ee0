namespace Quvelo.Platform;

/// <summary>What differs from one installation to the next.</summary>
public sealed record GameSettings
{
    public const int DefaultPort = 19128;

    public string ServerHost { get; init; } = "127.0.0.1";

    public int ServerPort { get; init; } = DefaultPort;

    /// <summary>When given, replaces the stored language option before the game starts.</summary>
    public Language? Language { get; init; }

    /// <summary>The host of the help and terms pages.</summary>
    public string HelpHost { get; init; } = "help.quvelo.example";

    public string UpdateHost { get; init; } = "update.quvelo.example";

    public string SupportNumber { get; init; } = "";

    /// <summary>The user name that shows <see cref="DeviceId"/> instead of signing in; empty for none.</summary>
    public string DiagnosticUser { get; init; } = "";

    /// <summary>
    /// The device's unique identifier, which the server knows the machine by once it has signed in from it. The host
    /// makes one once and keeps it; empty when it has none.
    /// </summary>
    public string DeviceId { get; init; } = "";

    /// <summary>The name and version of the operating system, as the system gives it.</summary>
    public string SystemVersion { get; init; } = Environment.OSVersion.VersionString;
}

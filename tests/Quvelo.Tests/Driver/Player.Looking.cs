namespace Quvelo.Tests.Driver;

// Telling screens and moments apart by what they draw.
public sealed partial class Player
{
    /// <summary>The bus that brings a player to a map and takes them away again.</summary>
    public const string BusPicture = "hd/home/839";

    /// <summary>The logo on the login screen, which the banner of a lost connection hides while it hangs there.</summary>
    public const string LoginLogo = "hd/login/logo";

    /// <summary>The plate of a row in the login screen's list of ways in.</summary>
    public const string LoginRow = "hd/login/row";

    /// <summary>Whether the login screen shows, with its list of ways in or its form.</summary>
    public bool ShowsLogin => ShowsPicture(LoginLogo) || ShowsPicture(LoginRow);

    /// <summary>Waits until the bus has driven out of sight.</summary>
    public Player SeesTheBusGone() => Until(() => !ShowsPicture(BusPicture), what: "the bus has gone");
}

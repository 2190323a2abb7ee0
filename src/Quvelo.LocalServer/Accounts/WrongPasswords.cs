using System.Net;

namespace Quvelo.LocalServer.Accounts;

/// <summary>
/// Keeps password guessing slow without letting a guesser shut an account's owner out. A wrong password counts against
/// the connection, the address and the user name that it was given for. Once any of them has one, the answer to the
/// next waits, and longer each time; a connection is dropped after a few, and an address that has given too many,
/// for one name or for any, is refused for a while without a check. A right password is never kept waiting, however
/// many wrong ones its name has been given from elsewhere.
/// </summary>
/// <remarks>
/// An attempt counts as wrong from the moment it comes, and is taken back when it proves right: a guesser who sends
/// many at once, or hangs up before the answer, gains nothing by it.
/// </remarks>
internal sealed class WrongPasswords
{
    /// <summary>Longer names are counted by their start: no account has one, and each would take memory.</summary>
    private const int LongestCountedName = 64;

    private readonly ServerOptions options;
    private readonly TimeProvider time;
    private readonly RecentCount<Player> byConnection;
    private readonly RecentCount<IPAddress> byAddress;
    private readonly RecentCount<string> byName;
    private readonly RecentCount<(string Name, IPAddress Address)> byNameFromAddress;

    public WrongPasswords(ServerOptions options)
    {
        (this.options, time) = (options, options.TimeProvider);
        var window = options.LoginFailureWindow;
        byConnection = new(window, time);
        byAddress = new(window, time);
        byName = new(window, time);
        byNameFromAddress = new(window, time);
    }

    /// <summary>Whether the player's address has given too many wrong passwords, for the name or for any, to try.</summary>
    public bool AreTooMany(Player player, string name) =>
        byAddress.Of(player.Address) >= options.LoginFailuresPerAddress
        || byNameFromAddress.Of((Counted(name), player.Address)) >= options.LoginFailuresPerName;

    /// <summary>Counts a password that is to be checked as wrong, until it is taken back.</summary>
    public LoginAttempt Begin(Player player, string name)
    {
        // One time for all, by which each is taken back.
        var (counted, address, at) = (Counted(name), player.Address, time.GetUtcNow());
        byConnection.Add(player, at);
        byAddress.Add(address, at);
        byName.Add(counted, at);
        byNameFromAddress.Add((counted, address), at);
        var before = Math.Max(Math.Max(byConnection.Of(player), byAddress.Of(address)), byName.Of(counted)) - 1;
        return new LoginAttempt(player, address, counted, at, at + Delay(before));
    }

    /// <summary>The password was right after all.</summary>
    public void TakeBack(LoginAttempt attempt)
    {
        byConnection.TakeBack(attempt.Player, attempt.At);
        byAddress.TakeBack(attempt.Address, attempt.At);
        byName.TakeBack(attempt.Name, attempt.At);
        byNameFromAddress.TakeBack((attempt.Name, attempt.Address), attempt.At);
    }

    /// <summary>An attempt refused unchecked, which counts against its connection alone.</summary>
    public void Refused(Player player) => byConnection.Add(player);

    /// <summary>Whether the connection has sent as many wrong passwords as it may, and is to be dropped.</summary>
    public bool HasUsedUp(Player player) => byConnection.Of(player) >= options.LoginFailuresPerConnection;

    /// <summary>The name as it is counted: names are the same whatever their case.</summary>
    private static string Counted(string name) =>
        (name.Length > LongestCountedName ? name[..LongestCountedName] : name).ToUpperInvariant();

    private TimeSpan Delay(int failuresBefore)
    {
        if (failuresBefore == 0)
        {
            return TimeSpan.Zero;
        }

        var doubled = options.LoginFailureDelay.Ticks * Math.Pow(2, Math.Min(failuresBefore - 1, 62));
        return TimeSpan.FromTicks((long)Math.Min(doubled, options.LongestLoginFailureDelay.Ticks));
    }
}

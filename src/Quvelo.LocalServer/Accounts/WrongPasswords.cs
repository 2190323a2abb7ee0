using System.Net;
using System.Runtime.CompilerServices;

namespace Quvelo.LocalServer.Accounts;

/// <summary>
/// Keeps password guessing slow without letting a guesser shut an account's owner out. A wrong password counts against
/// the connection, the address and the user name that it was given for. Once any of them has one, the answer to the
/// next waits, and longer each time; a connection is dropped after a few, and an address that has given too many,
/// for one name or for any, is refused for a while without a check. A right password is never kept waiting, however
/// many wrong ones its name has been given from elsewhere.
/// <para>
/// Every window on a machine shares its address, so a guesser there would cut its owner off too. A device that was
/// given the account, or has signed in to it before, is therefore told apart: the address's and the name's counts do
/// not hold it back, however many wrong passwords they hold and for whichever names, and its own wrong passwords count
/// against it, for that account, with the same delays and cut-off.
/// </para>
/// <para>
/// A guesser can come from any number of addresses, so those of all the devices that the account does not know are
/// counted for the name together, and once they are too many the name is refused to them unchecked. A new device at an
/// address that the account has signed in from is held back only by the wrong passwords from that address: a guesser
/// elsewhere cannot shut the owner out of a new window, however long he goes on.
/// </para>
/// </summary>
/// <remarks>
/// An attempt counts as wrong from the moment it comes, and is taken back when it proves right: a guesser who sends
/// many at once, or hangs up before the answer, gains nothing by it. One that the server cuts off before the check is
/// taken back too, as its sender learnt nothing.
/// </remarks>
internal sealed class WrongPasswords
{
    /// <summary>Longer names are counted by their start: no account has one, and each would take memory.</summary>
    private const int LongestCountedName = 64;

    private readonly ServerOptions options;
    private readonly TimeProvider time;
    private readonly RecentCount<object> byConnection;

    /// <summary>
    /// What stands for a connection in its count: the count lasts for minutes, and must not keep the connection and its
    /// buffers alive once it has gone, or a guesser who makes a connection for each guess would fill the memory.
    /// </summary>
    private readonly ConditionalWeakTable<Player, object> connections = [];
    private readonly RecentCount<IPAddress> byAddress;
    private readonly RecentCount<string> byName;
    private readonly RecentCount<(string Name, IPAddress Address)> byNameFromAddress;
    private readonly RecentCount<(string Name, string Device)> byNameFromDevice;

    public WrongPasswords(ServerOptions options)
    {
        (this.options, time) = (options, options.TimeProvider);
        var window = options.LoginFailureWindow;
        byConnection = new(window, time);
        byAddress = new(window, time);
        byName = new(window, time);
        byNameFromAddress = new(window, time);
        byNameFromDevice = new(window, time);
    }

    /// <summary>
    /// Whether the player's address has given too many wrong passwords, for the name or for any, to try, or the devices
    /// that the account does not know have given too many for the name from everywhere, unless the address is known to
    /// it; or, from a device known to the name's account, whether that device has given too many for it.
    /// </summary>
    public bool AreTooMany(Player player, string name, string? knownDevice, bool isKnownAddress) => knownDevice is null
        ? byAddress.Of(player.Address) >= options.LoginFailuresPerAddress
            || byNameFromAddress.Of((Counted(name), player.Address)) >= options.LoginFailuresPerName
            || (!isKnownAddress && byName.Of(Counted(name)) >= options.LoginFailuresPerNameEverywhere)
        : byNameFromDevice.Of((Counted(name), knownDevice)) >= options.LoginFailuresPerName;

    /// <summary>Counts a password that is to be checked as wrong, until it is taken back.</summary>
    public LoginAttempt Begin(Player player, string name, string? knownDevice)
    {
        // One time for all, by which each is taken back.
        var attempt = new LoginAttempt(player, player.Address, Counted(name), knownDevice, time.GetUtcNow());
        var connection = ConnectionOf(player);
        byConnection.Add(connection, attempt.At);
        if (knownDevice is not null)
        {
            byNameFromDevice.Add((attempt.Name, knownDevice), attempt.At);
            var fromDevice = Math.Max(byConnection.Of(connection), byNameFromDevice.Of((attempt.Name, knownDevice)));
            return attempt with { AnswerAt = attempt.At + Delay(fromDevice - 1) };
        }

        byAddress.Add(attempt.Address, attempt.At);
        byName.Add(attempt.Name, attempt.At);
        byNameFromAddress.Add((attempt.Name, attempt.Address), attempt.At);
        var most = Math.Max(
            Math.Max(byConnection.Of(connection), byAddress.Of(attempt.Address)), byName.Of(attempt.Name));
        return attempt with { AnswerAt = attempt.At + Delay(most - 1) };
    }

    /// <summary>The password was right after all.</summary>
    public void TakeBack(LoginAttempt attempt)
    {
        byConnection.TakeBack(ConnectionOf(attempt.Player), attempt.At);
        if (attempt.Device is { } device)
        {
            byNameFromDevice.TakeBack((attempt.Name, device), attempt.At);
            return;
        }

        byAddress.TakeBack(attempt.Address, attempt.At);
        byName.TakeBack(attempt.Name, attempt.At);
        byNameFromAddress.TakeBack((attempt.Name, attempt.Address), attempt.At);
    }

    /// <summary>An attempt refused unchecked, which counts against its connection alone.</summary>
    public void Refused(Player player) => byConnection.Add(ConnectionOf(player));

    /// <summary>Whether the connection has sent as many wrong passwords as it may, and is to be dropped.</summary>
    public bool HasUsedUp(Player player) => byConnection.Of(ConnectionOf(player)) >= options.LoginFailuresPerConnection;

    private object ConnectionOf(Player player) => connections.GetValue(player, static _ => new object());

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

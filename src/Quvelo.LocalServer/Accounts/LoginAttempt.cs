using System.Net;

namespace Quvelo.LocalServer.Accounts;

/// <summary>A password being checked, counted as wrong from the time it came until it proves right.</summary>
/// <param name="Device">The device it came from, when the account knows it; it is then counted against that.</param>
/// <param name="AnswerAt">When a wrong answer may be given; a right one is given at once.</param>
internal sealed record LoginAttempt(
    Player Player, IPAddress Address, string Name, string? Device, DateTimeOffset At, DateTimeOffset AnswerAt = default);

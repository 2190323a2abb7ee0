using System.Net;

namespace Quvelo.LocalServer.Accounts;

/// <summary>A password being checked, counted as wrong from the time it came until it proves right.</summary>
/// <param name="AnswerAt">When a wrong answer may be given; a right one is given at once.</param>
internal sealed record LoginAttempt(
    Player Player, IPAddress Address, string Name, DateTimeOffset At, DateTimeOffset AnswerAt);

using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>A place in which a client is attacked.</summary>
/// <param name="Arrive">Takes a player there from the overview.</param>
/// <param name="Play">What is done there once, against an honest server, to record the traffic of the place.</param>
internal sealed record Scene(string Name, Action<Player> Arrive, Action<Player> Play);

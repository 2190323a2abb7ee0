namespace Quvelo.LocalServer.Conversations;

/// <summary>An NPC with something to say or sell.</summary>
/// <param name="Id">Above <see cref="Npc.FirstId"/>, or the client will not talk to it.</param>
/// <param name="Name">Shown over its head.</param>
/// <param name="Worn">The ids of its parts.</param>
/// <param name="X">Where it stands, in map units.</param>
/// <param name="Y">Where it stands, in map units.</param>
/// <param name="Greeting">What it says when it is clicked.</param>
/// <param name="Answers">What the player can say to that.</param>
/// <param name="Room">The park room in which it stands, if it stands in one.</param>
/// <param name="Interior">Otherwise its offline map, by the index in JOIN_OFFLINE_MAP.</param>
/// <param name="Calls">The lines that it repeats to itself in an interior.</param>
public sealed record Keeper(
    int Id, string Name, int[] Worn, int X, int Y, string Greeting, Answer[] Answers,
    int? Room = null, int? Interior = null, string[]? Calls = null);

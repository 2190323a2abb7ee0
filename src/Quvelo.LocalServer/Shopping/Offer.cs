namespace Quvelo.LocalServer.Shopping;

/// <summary>A cell of an NPC's counter.</summary>
/// <param name="PartId">The part that it shows.</param>
/// <param name="Question">What the client asks, with yes and no, before it takes the offer.</param>
/// <param name="Take">Carries the offer out and answers.</param>
public sealed record Offer(int PartId, string Question, Action<Player> Take);

namespace Quvelo.Client.City.Social;

/// <summary>A player's partner and their relation, as the info card shows them.</summary>
/// <param name="friend">The partner.</param>
/// <param name="idImage">The relation's icon.</param>
/// <param name="level">The relation's level.</param>
/// <param name="perLevel">The percentage of the way to its next level.</param>
/// <param name="tenQuanHe">The name of the relation ("tên quan hệ").</param>
/// <param name="idActionWedding">The server's entry that the card's button sends.</param>
/// <param name="nameAction">The caption of that button; none for a card without one.</param>
public sealed record Couple(
    Quvelo friend, int idImage, int level, int perLevel, string tenQuanHe, int idActionWedding,
    string? nameAction = null);

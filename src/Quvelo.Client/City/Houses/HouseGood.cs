namespace Quvelo.Client.City.Houses;

/// <summary>An entry of the house shop.</summary>
/// <param name="Id">What the server knows it by.</param>
/// <param name="Part">The part that is shown, and that a man tries on.</param>
/// <param name="GirlPart">The part that a woman tries on.</param>
/// <param name="Name">Its first line.</param>
/// <param name="TimeLimit">How long it lasts, in words.</param>
/// <param name="Description">The question asked before buying it.</param>
/// <param name="Price">In hearts ("Tim"); negative in a shop without prices.</param>
public sealed record HouseGood(
    int Id, int Part, int GirlPart, string Name, string TimeLimit, string Description, int Price = -1);

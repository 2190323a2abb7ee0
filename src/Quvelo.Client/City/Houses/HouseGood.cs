namespace Quvelo.Client.City.Houses;

/// <summary>An entry of the house shop.</summary>
/// <param name="idItem">What the server knows it by.</param>
/// <param name="idPart">The part that is shown, and that a man tries on.</param>
/// <param name="idPartGirl">The part that a woman tries on.</param>
/// <param name="nameItem">Its first line.</param>
/// <param name="timeLimit">How long it lasts, in words.</param>
/// <param name="des">The question asked before buying it.</param>
/// <param name="price">In hearts ("Tim"); negative in a shop without prices.</param>
public sealed record HouseGood(
    int idItem, int idPart, int idPartGirl, string nameItem, string timeLimit, string des, int price = -1);

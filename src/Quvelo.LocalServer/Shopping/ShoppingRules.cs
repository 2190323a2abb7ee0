/*
 * Holds the shopping figures, read from shopping.json once and shared through Default.
 */
namespace Quvelo.LocalServer.Shopping;

public sealed record ShoppingRules(
    ShoppingRules.BasketSizes Basket,
    Boost DressingUp,
    Boost Snack,
    int PetFullnessPerHelping,
    int PetHungerPerHour,
    ShoppingRules.Piece[] Jewellery,
    ShoppingRules.Upgrade[] Upgrades)
{
    public static ShoppingRules Default { get; } = GameData.Load<ShoppingRules>("shopping.json");

    public sealed record BasketSizes(int Places, int Step, int MostPlaces, int Luong);

    public sealed record Piece(int Part, int Xu);

    /// <summary>
    /// A try succeeds when a roll from 0 to 99 is below Percent.
    /// </summary>
    public sealed record Upgrade(int From, int To, int Xu, int Percent);
}

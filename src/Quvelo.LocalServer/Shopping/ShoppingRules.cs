namespace Quvelo.LocalServer.Shopping;

internal sealed record ShoppingRules(
    ShoppingRules.BasketSizes Basket,
    Boost DressingUp,
    Boost Snack,
    int PetFullnessPerHelping,
    int PetHungerPerHour,
    ShoppingRules.Piece[] Jewellery,
    ShoppingRules.Upgrade[] Upgrades)
{
    public static ShoppingRules Default { get; } = GameData.Load<ShoppingRules>("shopping.json");

    internal sealed record BasketSizes(int Places, int Step, int MostPlaces, int Luong);

    internal sealed record Piece(int Part, int Xu);

    internal sealed record Upgrade(int From, int To, int Xu, int Percent);
}

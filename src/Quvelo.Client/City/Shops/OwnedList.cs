namespace Quvelo.Client.City.Shops;

/// <summary>The lists of owned parts, in the order of the questions in <see cref="T.trasContainter"/>.</summary>
public static class OwnedList
{
    public const int Worn = 0;
    public const int Basket = 1;
    public const int Chest = 2;
    public const int BasketBesideChest = 3;
}

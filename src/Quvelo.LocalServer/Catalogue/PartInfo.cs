namespace Quvelo.LocalServer.Catalogue;

/// <summary>What the rules need to know of a part. A colour variant has all but its prices from its original.</summary>
/// <param name="Id">From 2000 up the client fetches the part on demand, and its own shops do not list it.</param>
/// <param name="Name">As players see it.</param>
/// <param name="IsWearable">False for a thing that has only an icon, such as a fish.</param>
/// <param name="Layer">See <see cref="PartLayer"/>.</param>
/// <param name="Gender"><see cref="Gender.None"/> suits everybody.</param>
/// <param name="Level">The level needed to buy it; for a pet, how lively it is.</param>
/// <param name="Sell">The shop that stocks it; 0 for none.</param>
/// <param name="Xu">0 when it is not sold for xu.</param>
/// <param name="Luong">0 when it is not sold for gold.</param>
public sealed record PartInfo(
    int Id, string Name, bool IsWearable, int Layer, Gender Gender, int Level, int Sell, int Xu, int Luong)
{
    public bool IsForSale => Sell > 0 && (Xu > 0 || Luong > 0);

    public Cost? PriceIn(Currency currency) => Cost.Of(currency, Xu, Luong);

    public bool Suits(Gender wearer) => Gender == Gender.None || Gender == wearer;
}

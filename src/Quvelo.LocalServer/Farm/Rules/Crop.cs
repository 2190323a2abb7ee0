namespace Quvelo.LocalServer.Farm.Rules;

/// <summary>A kind of plant. One with <paramref name="Icons"/> is drawn from icons and yields a product.</summary>
public sealed record Crop(
    int Id, string Name, int Hours, Price Seed, int Yield,
    int SellsFor = 0, int? Icons = null, int? Product = null, int Level = 1)
{
    /// <summary>The six growth stages, the withered plant and the icon.</summary>
    public const int Pictures = 8;

    public int RipeAt => Hours * 60;
}

namespace Quvelo.LocalServer.Farm.Rules;

/// <summary>A kind of animal. Once grown it yields every <paramref name="YieldMinutes"/>, unless that is 0.</summary>
public sealed record Species(
    int Id, string Name, string About, Habitat Home, int Icons, Price Price, int Hours, int GrownValue,
    int ProductPrice = 0, int YieldMinutes = 0)
{
    public int GrownAt => Hours * 60;

    public bool Yields => YieldMinutes > 0;
}

namespace Quvelo.LocalServer.Catalogue;

/// <summary>Something that a street stall sells and that is used up on the spot.</summary>
public sealed record StallItem(int Id, string Name, string Description, int Shop, int Xu, int Icon)
{
    public const int PetFood = 5;
}

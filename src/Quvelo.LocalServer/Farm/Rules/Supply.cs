/*
 * Describes one supply and decides which animals it suits.
 */
namespace Quvelo.LocalServer.Farm.Rules;

public sealed record Supply(int Id, string Name, Habitat For, SupplyEffect Effect, Price Price)
{
    public const int Water = 100;
    public const int FluCure = 120;

    /// <summary>
    /// An OnLand supply suits a Barn animal but not a Pond one; a Field supply suits only a species
    /// whose home is Field.
    /// </summary>
    public bool Suits(Species species) =>
        For == species.Home || For == Habitat.AnyAnimal || (For == Habitat.OnLand && species.Home != Habitat.Pond);
}

namespace Quvelo.LocalServer.Farm.Rules;

/// <summary>Where an animal lives, or what a supply is for. The numbers are those of the catalogue.</summary>
public enum Habitat
{
    Field = 0,
    Yard = 1,
    Barn = 2,
    Kennel = 3,
    Pond = 4,
    OnLand = 100,
    AnyAnimal = 101,
}

namespace Quvelo.LocalServer.Farm.Rules;

/// <summary>What a supply does. The numbers are those of the catalogue.</summary>
public enum SupplyEffect
{
    Fertilise = 2,
    KillWeeds = 3,
    Cure = 4,
    Feed = 5,
    Strengthen = 6,
    KillWorms = 7,
}

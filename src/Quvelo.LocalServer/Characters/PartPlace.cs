namespace Quvelo.LocalServer.Characters;

public enum PartPlace
{
    Worn = 0,

    /// <summary>The container that a character carries about.</summary>
    Basket = 1,

    /// <summary>The chest in the house.</summary>
    Chest = 2,
}

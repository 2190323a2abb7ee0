namespace Quvelo.Client.Farm.Animals;

/// <summary>What came of an animal's attempt to eat.</summary>
public enum Meal
{
    /// <summary>The feed is no longer in stock, so the animal stays hungry.</summary>
    None,
    Eaten,
    LastUnitEaten,
}

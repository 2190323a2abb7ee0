namespace Quvelo.LocalServer.Farm.State;

/// <summary>What stands on the stove.</summary>
public sealed record Dish(int Recipe, DateTimeOffset ReadyAt);

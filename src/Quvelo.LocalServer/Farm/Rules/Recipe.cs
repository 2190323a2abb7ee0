namespace Quvelo.LocalServer.Farm.Rules;

/// <summary>A dish of the kitchen; <paramref name="Needs"/> are its ingredients' amounts by id.</summary>
public sealed record Recipe(int Id, int Product, int Minutes, Dictionary<int, int> Needs);

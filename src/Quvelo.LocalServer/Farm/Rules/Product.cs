namespace Quvelo.LocalServer.Farm.Rules;

/// <summary>A dish, or a fruit that is not a field crop of the fixed kinds.</summary>
public sealed record Product(int Id, string Name, int SellsFor);

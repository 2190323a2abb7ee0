namespace Quvelo.LocalServer.Farm.Rules;

/// <summary>The price of the first upgrade of each kind.</summary>
public sealed record UpgradePrices(Price Cell, Price Soil, Price Barn, Price Pond, Price Warehouse, Price Tree);

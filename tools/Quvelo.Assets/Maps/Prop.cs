namespace Quvelo.Assets.Maps;

/// <summary>Something painted on a map, with its foot at a position counted in cells.</summary>
public sealed record Prop(Stamp Stamp, double X, double Y);

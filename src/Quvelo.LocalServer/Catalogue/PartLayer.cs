namespace Quvelo.LocalServer.Catalogue;

/// <summary>Where a part is worn. A character wears at most one part on each layer, drawn in ascending order.</summary>
public static class PartLayer
{
    public const int Pet = -1;
    public const int Bottom = 10;
    public const int Top = 20;
    public const int Head = 30;
    public const int Face = 40;
    public const int Hair = 50;
    public const int Hat = 60;
    public const int Hand = 70;

    /// <summary>A character would be incomplete without something on each of these.</summary>
    public static IReadOnlyList<int> Essential { get; } = [Bottom, Top, Head, Face, Hair];
}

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

    /// <summary>Whether a character would be incomplete without something on this layer.</summary>
    public static bool IsEssential(int layer) => layer is Bottom or Top or Head or Face or Hair;
}

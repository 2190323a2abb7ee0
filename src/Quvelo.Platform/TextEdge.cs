namespace Quvelo.Platform;

/// <summary>Where copies of a text, one unit away, are drawn behind it.</summary>
public enum TextEdge
{
    None,
    ShadowUpLeft,
    ShadowAbove,

    /// <summary>Below, and below to the left.</summary>
    ShadowBelow,
    Outline,
}

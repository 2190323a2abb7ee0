namespace Quvelo.Client.Gfx;

/// <summary>The face that a font is set in. The layouts leave little room, so most of them are condensed.</summary>
/// <param name="IsTcvn3">The face keeps its Vietnamese letters at their <see cref="Tcvn3"/> codes.</param>
public sealed record FontAsset(FontFace Face, bool IsTcvn3 = false)
{
    public static FontAsset Text { get; } = new(FontFace.CondensedBold);

    /// <summary>Small labels, which a condensed face would make hard to read.</summary>
    public static FontAsset Label { get; } = new(FontFace.SemiCondensedBold);

    public static FontAsset Menu { get; } = new(FontFace.CondensedSemiBold);

    public static FontAsset Chat { get; } = new(FontFace.SemiCondensedSemiBold);

    public static FontAsset Numbers { get; } = new(FontFace.ExtraBold);
}

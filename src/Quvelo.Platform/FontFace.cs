namespace Quvelo.Platform;

/// <summary>The packaged faces, all of one family with every Vietnamese letter.</summary>
public enum FontFace
{
    SemiCondensedSemiBold,
    SemiCondensedBold,
    CondensedSemiBold,
    CondensedBold,
    ExtraBold,
}

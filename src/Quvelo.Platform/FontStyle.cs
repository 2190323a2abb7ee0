namespace Quvelo.Platform;

/// <summary>A font with its colours (0xRRGGBB). The edge is drawn behind the text, in one piece with it.</summary>
public readonly record struct FontStyle(FontFace Face, int Size, int Color, TextEdge Edge, int EdgeColor);

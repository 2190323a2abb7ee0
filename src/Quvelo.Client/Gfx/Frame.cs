namespace Quvelo.Client.Gfx;

/// <summary>One frame of a server-defined effect: its pieces and their offsets in base units.</summary>
public sealed class Frame
{
    /// <summary>The ids of the pieces' <see cref="ImageInfo"/> regions.</summary>
    public int[] idImg = [];

    public int[] dx = [];
    public int[] dy = [];
}

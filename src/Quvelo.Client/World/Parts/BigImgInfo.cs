namespace Quvelo.Client.World.Parts;

/// <summary>One sheet from which the frames of parts are cut.</summary>
public class BigImgInfo
{
    public const int FollowsNone = -1;

    public int id;
    public int ver;

    /// <summary>The sheet over whose first bytes this one's are laid, which swaps its palette.</summary>
    public int follow = FollowsNone;

    /// <summary>The bytes as stored or received; dropped once decoded.</summary>
    public byte[]? data;
    public Image? img;
}

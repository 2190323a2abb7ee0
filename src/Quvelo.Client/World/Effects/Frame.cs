namespace Quvelo.Client.World.Effects;

/// <summary>One frame of an animation: some regions, each at an offset in map units.</summary>
public class Frame(int count)
{
    public readonly int[] idImg = new int[count];
    public readonly int[] dx = new int[count];
    public readonly int[] dy = new int[count];
}

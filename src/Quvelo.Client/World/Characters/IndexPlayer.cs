namespace Quvelo.Client.World.Characters;

/// <summary>The own player's level record.</summary>
public class IndexPlayer
{
    public int level;
}

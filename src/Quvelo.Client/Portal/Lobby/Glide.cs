namespace Quvelo.Client.Portal.Lobby;

/// <summary>A coordinate that covers a quarter of the way to its target each tick, carrying the sixteenths.</summary>
public struct Glide
{
    private int sixteenths;

    public int Position { get; set; }

    public void StepTowards(int target)
    {
        if (Position == target)
        {
            return;
        }

        sixteenths += 4 * (target - Position);
        Position += sixteenths >> 4;
        sixteenths &= 15;
    }
}

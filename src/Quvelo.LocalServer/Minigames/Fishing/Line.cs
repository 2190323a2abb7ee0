namespace Quvelo.LocalServer.Minigames.Fishing;

/// <summary>A line in the water, and the fish that is going to bite on it.</summary>
public sealed class Line(Occupant fisher, FishingData.Rod rod, FishingData.Species fish)
{
    /// <summary>The numbers are those of STATUS_FISH.</summary>
    public enum State
    {
        Waiting = 1,
        Biting = 2,
        Over = 3,
    }

    public Occupant Fisher => fisher;

    public FishingData.Rod Rod => rod;

    public FishingData.Species Fish => fish;

    public State Status { get; set; } = State.Waiting;

    /// <summary>The answers that land the fish.</summary>
    public byte[] Arrows { get; set; } = [];

    /// <summary>What happens unless the fisher acts first: the bite, or the fish getting away.</summary>
    public ScheduledJob? Next { get; set; }
}

namespace Quvelo.Client.World.Characters;

/// <summary>One entry of a character's timed list of feelings.</summary>
public class Emotion
{
    public int type;

    /// <summary>The face part to show.</summary>
    public int id;

    /// <summary>Ticks after the previous change.</summary>
    public int time;
}

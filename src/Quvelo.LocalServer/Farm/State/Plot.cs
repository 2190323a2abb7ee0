namespace Quvelo.LocalServer.Farm.State;

/// <summary>One field cell.</summary>
public sealed class Plot
{
    /// <summary>Rich soil, the second land level, yields half as much again.</summary>
    public bool IsRich { get; set; }

    public Plant? Plant { get; set; }
}

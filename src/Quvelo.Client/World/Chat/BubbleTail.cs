namespace Quvelo.Client.World.Chat;

/// <summary>Which way a bubble points at its speaker.</summary>
public enum BubbleTail
{
    Down,
    Up,
    Left,
    Right,
}

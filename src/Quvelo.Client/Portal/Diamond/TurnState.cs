namespace Quvelo.Client.Portal.Diamond;

public enum TurnState
{
    None,

    /// <summary>It is the player's turn, and a swap may start.</summary>
    Selecting,

    /// <summary>A swap or a move is under way.</summary>
    Waiting,
}

namespace Quvelo.Client.Portal.BauCua;

/// <summary>How far the player has come in a game, which tells what a time-out has to do.</summary>
public enum OwnTurn
{
    Betting,
    StakesSent,
    Moving,
    Over,
}

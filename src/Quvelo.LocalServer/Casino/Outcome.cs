namespace Quvelo.LocalServer.Casino;

/// <summary>How a game ended for one player. The numbers are stored.</summary>
public enum Outcome
{
    Won = 0,
    Lost = 1,
    Drawn = 2,
    GaveUp = 3,
}

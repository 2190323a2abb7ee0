namespace Quvelo.Assets.Maps;

public enum CellRole
{
    Floor,
    Obstacle,

    /// <summary>Each cell must be reachable.</summary>
    Seat,

    /// <summary>A counter, stall or board: some cell of it must be reachable.</summary>
    Spot,

    /// <summary>A way to another map, in front of which a character arrives when it comes back.</summary>
    Door,
}

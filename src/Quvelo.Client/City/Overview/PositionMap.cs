namespace Quvelo.Client.City.Overview;

/// <summary>A place on the city overview.</summary>
public class PositionMap
{
    /// <summary>The cell that the place is pinned to.</summary>
    public int x, y;

    /// <summary>What the server is told when the place is chosen.</summary>
    public int id;

    public string text = "";

    public int idImg;

    /// <summary>The phase of the pin's bobbing.</summary>
    public int count = CRes.rnd(9);
}

namespace Quvelo.Client.Portal.BauCua;

/// <summary>A seat's stake on one face, as the server ("SV") announced it.</summary>
public sealed class MoneySV(int seat, PimgBC tile, int units)
{
    public readonly int seat = seat;

    /// <summary>The face that the stake was put on.</summary>
    public readonly int addFrom = tile.type;

    /// <summary>The units.</summary>
    public readonly int valuea = units;

    // The top left of the tile that the chip would lie on at this point of its flight.
    public int x = tile.x;
    public int y = tile.y;

    /// <summary>Halves the way to a tile; false once the chip is there.</summary>
    public bool flyTo(PimgBC target)
    {
        x = halfway(x, target.x);
        y = halfway(y, target.y);
        return x != target.x || y != target.y;
    }

    private static int halfway(int from, int to) => to - from is 0 or 1 ? to : from + ((to - from) >> 1);
}

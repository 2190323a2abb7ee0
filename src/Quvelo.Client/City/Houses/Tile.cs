namespace Quvelo.Client.City.Houses;

/// <summary>A floor or wall tile of the house catalogue. A price of -1: it is not sold for that currency.</summary>
public class Tile
{
    private const int NoPrice = -1;

    public string name = "";
    public int priceXu;
    public int priceLuong;

    /// <summary>A tile that is not for sale is never offered, and never painted over either.</summary>
    public bool isForSale => priceXu != NoPrice || priceLuong != NoPrice;
}

namespace Quvelo.Client.City.Houses;

/// <summary>One floor tile of the house catalogue. A price of -1 means that it is not sold for that currency.</summary>
public class Tile
{
    public string name = "";
    public int priceXu;
    public int priceLuong;
}

namespace Quvelo.Client.City.Shops;

/// <summary>A cell of a shop that the server opened. An NPC names its prices itself, when a cell is chosen.</summary>
public sealed class CommandOpenShop(int idPart, string caption, IAction action, bool showsPrice)
    : PartCell(idPart, caption, action)
{
    protected override IEnumerable<string> Describe(Part part)
    {
        MapScr.gI().setQuveloShop(part);
        yield return QuveloData.getName(part);
        if (showsPrice)
        {
            yield return Canvas.getPriceMoney(part.price[0], part.price[1]);
        }

        if (part is APartInfo wearable)
        {
            yield return T.level[0] + wearable.level;
        }
    }
}

namespace Quvelo.Client.City.Shops;

/// <summary>A cell of a counter that sells from the client's own catalogue.</summary>
public sealed class CommandShopOffline(int idPart) : PartCell(idPart, T.buy, () => MapScr.gI().doBuyItem(idPart))
{
    protected override IEnumerable<string> Describe(Part part)
    {
        MapScr.gI().setQuveloShop(part);
        return
        [
            QuveloData.getName(part),
            Canvas.getPriceMoney(part.price[0], part.price[1]),
            T.levelRequest + QuveloData.getLevel(part),
            T.level[0] + GameMidlet.myIndexP.level,
        ];
    }
}

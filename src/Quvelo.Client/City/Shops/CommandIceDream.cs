/*
 * Presents one stall item as a goods cell whose action passes that same item to MapScr for buying.
 */
namespace Quvelo.Client.City.Shops;

/// <summary>A cell of the ice-cream or the pet-food stall.</summary>
public sealed class CommandIceDream(Item item) : GoodsCell(T.buy, () => MapScr.gI().doBuyIceDream(item))
{
    protected override IEnumerable<string> Describe() =>
        [item.name, T.priceStr + Canvas.getMoneys(item.price[0]) + T.dola, T.have + GameMidlet.quvelo.strMoney];

    /// <summary>
    /// When getRegion returns null, no icon is drawn.
    /// </summary>
    protected override void PaintIcon(MyGraphics g, int x, int y) =>
        QuveloData.getRegion(item.idIcon)?.paintPart(g, x, y, MyGraphics.CENTER);
}

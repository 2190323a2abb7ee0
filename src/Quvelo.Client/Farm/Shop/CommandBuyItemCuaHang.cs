/*
 * Hands a purchase to FarmScr.doBuyQuantity with the seed's xu and gold prices, so the player
 * enters a number before choosing the currency.
 */
namespace Quvelo.Client.Farm.Shop;

/// <summary>A kind of seed in the shop.</summary>
public sealed class CommandBuyItemCuaHang(TreeInfo kind)
    : GoodsCell(T.buy, () => FarmScr.doBuyQuantity(kind.ID, kind.priceSeed[0], kind.priceSeed[1]))
{
    /// <summary>
    /// The product's name follows the yield just for a dynamic kind.
    /// </summary>
    protected override IEnumerable<string> Describe() =>
    [
        $"{kind.name1}({kind.harvestTime}{T.h})",
        PriceLine(kind.priceSeed[0], kind.priceSeed[1]),
        $"{T.level[2]}: {kind.lv}",
        "Sản lượng: " + Canvas.getMoneys(kind.numProduct)
            + (kind.isDynamic ? " " + FarmGoods.NameOf(kind.productID) : ""),
    ];

    protected override void PaintIcon(MyGraphics g, int x, int y) => kind.paintIcon(g, x, y);
}

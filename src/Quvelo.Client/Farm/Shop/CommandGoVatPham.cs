/*
 * Describes a farm item with its two prices, and passes the same prices with its id to
 * FarmScr.doBuyQuantity when chosen.
 */
namespace Quvelo.Client.Farm.Shop;

/// <summary>A supply in the shop.</summary>
public sealed class CommandGoVatPham(FarmItem item)
    : GoodsCell(T.selectt, () => FarmScr.doBuyQuantity(item.ID, item.priceXu, item.priceLuong))
{
    protected override IEnumerable<string> Describe() => [item.des, PriceLine(item.priceXu, item.priceLuong)];

    protected override void PaintIcon(MyGraphics g, int x, int y) => item.paintIcon(g, x, y);
}

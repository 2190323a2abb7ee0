/*
 * Describes a processed product from its FarmItem and stock count, and sells it by id through
 * FarmScr.doSellProduct.
 */
namespace Quvelo.Client.Farm.Shop;

/// <summary>A processed product that the player can sell.</summary>
public sealed class CommandGoKhoHang2(Item product) : GoodsCell(T.sell, () => FarmScr.doSellProduct(product.ID))
{
    protected override IEnumerable<string> Describe()
    {
        var item = FarmScr.getFarmItem(product.ID) ?? new FarmItem();
        yield return item.des;
        // priceLuong wins when both prices are set; when neither is above zero, no income line
        // appears.
        if (item.priceLuong > 0)
        {
            yield return IncomeLine(item.priceLuong) + "(Tài khoản chính)";
        }
        else if (item.priceXu > 0)
        {
            yield return IncomeLine(item.priceXu);
        }

        yield return T.number + product.number;
        yield return MapScr.strTkFarm();
    }

    protected override void PaintIcon(MyGraphics g, int x, int y) => FarmGoods.PaintIcon(g, product.ID, x, y);

    /// <summary>
    /// Widening to long before multiplying keeps 50,000 units at 50,000 each from overflowing int.
    /// </summary>
    private string IncomeLine(int price) => T.inCome + Canvas.getMoneys((long)price * product.number) + T.dola;
}

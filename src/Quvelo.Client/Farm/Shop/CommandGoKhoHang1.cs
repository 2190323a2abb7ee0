/*
 * Describes a stored product with the income from its whole stock, and passes its id to
 * FarmScr.doSellProduct when chosen.
 */
namespace Quvelo.Client.Farm.Shop;

/// <summary>A crop or an animal product that the player can sell.</summary>
public sealed class CommandGoKhoHang1(Item product) : GoodsCell(T.sell, () => FarmScr.doSellProduct(product.ID))
{
    /// <summary>
    /// An animal's catalogue name takes precedence over the entry's own name.
    /// </summary>
    protected override IEnumerable<string> Describe() =>
    [
        FarmData.getAnimalByID(product.ID)?.name ?? product.name,
        T.number + product.number,
        T.inCome + Canvas.getMoneys((long)product.price[0] * product.number) + T.xu,
        MapScr.strTkFarm(),
    ];

    protected override void PaintIcon(MyGraphics g, int x, int y) => FarmGoods.PaintIcon(g, product.ID, x, y);
}

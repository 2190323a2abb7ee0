/*
 * Shows a stored seed, taking name and picture from FarmGoods by id and the count from the stock
 * entry.
 */
namespace Quvelo.Client.Farm.Shop;

/// <summary>A stored seed, which is only shown.</summary>
public sealed class CommandOpenKhoHang1(Item seed) : GoodsCell("", () => { })
{
    protected override IEnumerable<string> Describe() => [FarmGoods.NameOf(seed.ID), T.number + seed.number];

    protected override void PaintIcon(MyGraphics g, int x, int y) => FarmGoods.PaintIcon(g, seed.ID, x, y);
}

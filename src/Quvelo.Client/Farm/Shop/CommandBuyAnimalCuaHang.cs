/*
 * Hands a purchase to FarmScr.doBuyAnimal, which asks for the currency but not for a quantity, and
 * takes price[0] as xu and price[1] as gold.
 */
namespace Quvelo.Client.Farm.Shop;

/// <summary>A species in the shop.</summary>
public sealed class CommandBuyAnimalCuaHang(AnimalInfo species) : GoodsCell(T.buy, () => FarmScr.doBuyAnimal(species))
{
    protected override IEnumerable<string> Describe() =>
        [$"{species.name}({species.harvestTime}{T.h})", PriceLine(species.price[0], species.price[1]), species.des];

    protected override void PaintIcon(MyGraphics g, int x, int y) =>
        QuveloData.paintImg(g, species.iconID, x, y, MyGraphics.CENTER);
}

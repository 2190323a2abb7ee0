namespace Quvelo.Client.City.Shops;

/// <summary>A cell of the gift shop that holds an effect rather than a part.</summary>
public sealed class CommandGiftDef(ItemEffectInfo effect, IAction action) : GoodsCell(T.giveGift, action)
{
    protected override IEnumerable<string> Describe() =>
        [T.nameStr + effect.name, T.priceStr + effect.money + (effect.typeMoney != 0 ? T.gold : T.xu)];

    protected override void PaintIcon(MyGraphics g, int x, int y) =>
        QuveloData.paintImg(g, effect.IDIcon, x, y, MyGraphics.CENTER);
}

namespace Quvelo.Client.Farm.Shop;

/// <summary>A stored supply, which is only shown.</summary>
public sealed class CommandOpenKhoHang2(FarmItem item) : GoodsCell("", () => { })
{
    protected override IEnumerable<string> Describe() => [item.des, T.number + FarmScr.countInStore(item)];

    protected override void PaintIcon(MyGraphics g, int x, int y) => item.paintIcon(g, x, y);
}

/*
 * Draws a part cell with a durability bar near its foot and lists the part's text lines. Both take
 * durability as 100 minus the entry's time, while the base class looks up the part and paints its
 * icon.
 */
namespace Quvelo.Client.City.Shops;

/// <summary>A cell of the worn parts, the basket or the chest: a part over the bar of its durability.</summary>
public sealed class CommandUsingPart(SeriPart se, int type, string caption, IAction? action)
    : PartCell(se.idPart, caption, action)
{
    private const int BarInset = 6 * QvMain.hd;
    private const int BarRise = 10 * QvMain.hd;

    public SeriPart entry => se;

    private int durability => 100 - se.time;

    public override void paint(MyGraphics g, int x, int y)
    {
        base.paint(g, x, y);
        paintBar(g, x + BarInset, y + PopupShop.wCell - BarRise);
    }

    protected override IEnumerable<string> Describe(Part part)
    {
        yield return QuveloData.getName(part);
        yield return $"{T.doBen}{durability}%";
        if (!string.IsNullOrEmpty(se.expireString))
        {
            yield return se.expireString;
        }

        if (type == OwnedList.Worn || part.follow != Part.IconOnly)
        {
            yield return $"{T.level[2]}: {QuveloData.getLevel(part)}";
        }
    }

    private void paintBar(MyGraphics g, int x, int y)
    {
        var (back, fill, ends) = (PopupShop.imgTimeUse[0], PopupShop.imgTimeUse[1], PopupShop.imgTimeUsePer);
        g.drawImage(back, x, y, 0);
        // With a back 60 pixels wide, durability 50 gives a length of 30. Nothing is filled when
        // the length is below two end caps, because the stretched middle, length minus both caps,
        // would then have a negative width.
        var length = back.w * durability / 100;
        if (length >= 2 * ends.frameWidth)
        {
            ends.drawFrame(0, x, y, 0, g);
            ends.drawFrame(1, x + length - ends.frameWidth, y, 0, g);
            g.drawImageScaleClip(fill, x + ends.frameWidth, y, length - (2 * ends.frameWidth), fill.h);
        }
    }
}

/*
 * Draws one furniture cell around the centre point it is given, stacking the name and price up
 * from the bottom edge and leaving the room above them to the picture. The price text is built
 * once, at construction.
 */
namespace Quvelo.Client.City.Houses;

/// <summary>A cell of the furniture strip: the picture over its price and its name.</summary>
public sealed class CommandItem(MapItemType type, string name, IAction choose) : Command("", choose)
{
    public const int Width = 120 * QvMain.hd;
    public const int Height = 90 * QvMain.hd;

    private const int Gap = 5;

    private readonly string price = priceOf(type);

    public override void paint(MyGraphics g, int x, int y)
    {
        var nameTop = y + Height / 2 - QvMain.hBlack - Gap;
        var priceTop = nameTop - QvMain.hNormal;
        paintPicture(g, x, top: y - Height / 2 + Gap, bottom: priceTop);
        Canvas.normalFont.drawString(g, price, x, priceTop, FontX.CENTER);
        Canvas.blackF.drawString(g, name, x, nameTop, FontX.CENTER);
    }

    private static string priceOf(MapItemType type)
    {
        var inCoins = type.priceXu > 0 ? Canvas.getMoneys(type.priceXu) + T.xu : "";
        var inGold = type.priceLuong > 0 ? Canvas.getMoneys(type.priceLuong) + "l" : "";
        // With one price the other string is empty, so no dash appears; with neither the line is
        // blank.
        return type is { priceXu: > 0, priceLuong: > 0 } ? $"{inCoins} - {inGold}" : inCoins + inGold;
    }

    /// <summary>A picture that is too large for the cell is drawn smaller.</summary>
    private void paintPicture(MyGraphics g, int x, int top, int bottom)
    {
        if (QuveloData.getImgIcon(type.imgID).img is { } picture)
        {
            // The tighter side decides, and 1 prevents enlarging: a 200 by 60 picture in a space
            // 100 wide and 60 high gets 0.5 and is drawn 100 by 30, resting on the price line.
            var scale = Math.Min(1, Math.Min((float)(bottom - top) / picture.h, (Width - 4f * Gap) / picture.w));
            int w = (int)(picture.w * scale), h = (int)(picture.h * scale);
            g.drawImageScale(picture, x - w / 2, bottom - h, w, h);
        }
    }
}

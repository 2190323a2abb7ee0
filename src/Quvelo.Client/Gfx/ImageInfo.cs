namespace Quvelo.Client.Gfx;

/// <summary>A region of a big picture sheet, in base units: the sheet itself is twice as large.</summary>
public sealed class ImageInfo
{
    public int ID;

    /// <summary>Which sheet the region lies on.</summary>
    public int bigID;

    public int x0;
    public int y0;
    public int w;
    public int h;

    public void paintFarm(MyGraphics g, float x, float y, int anchor) =>
        paint(g, FarmData.getSheet(bigID), x, y, 0, anchor);

    public void paintPart(MyGraphics g, float x, float y, int anchor) => paintPart(g, x, y, 0, anchor);

    public void paintPart(MyGraphics g, float x, float y, int dir, int anchor) =>
        paint(g, QuveloData.getBigImgInfo(bigID)?.img, x, y, dir, anchor);

    private void paint(MyGraphics g, Image? sheet, float x, float y, int dir, int anchor)
    {
        const int hd = QvMain.hd;
        g.drawRegion(sheet, x0 * hd, y0 * hd, w * hd, h * hd, dir, x, y, anchor);
    }
}

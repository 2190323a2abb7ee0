namespace Quvelo.Client.World.Parts;

/// <summary>A wearable part, with a picture for each frame of the character.</summary>
public class APartInfo : Part
{
    public const int FrameCount = 15;

    public int level;
    public int gender;

    /// <summary>By frame: the image region, or for a dynamic part the part image.</summary>
    public int[] imgID = new int[FrameCount];

    /// <summary>By frame: map units from the feet to the picture's top-left corner, facing right.</summary>
    public int[] dx = new int[FrameCount], dy = new int[FrameCount];

    public override void paintQuvelo(MyGraphics g, int index, int x, int y, int direct, int anchor)
    {
        if (isDynamic)
        {
            if (QuveloData.getImagePart(imgID[index]) is { img: { } picture } image)
            {
                var left = leftEdge(index, x, image.w, direct);
                g.drawRegion(picture, 0, 0, image.w, image.h, direct, left, y + dy[index] * QvMain.hd, 0);
            }
        }
        else if (!isPlaceholder)
        {
            paintFrame(g, index, x, y, direct, sheet: null);
        }
    }

    public override Box frameBox(int index, int x, int y, int direct)
    {
        var (w, h) = isDynamic ? QuveloData.getImagePart(imgID[index]) is { img: not null } image ? (image.w, image.h) : (0, 0)
            : !isPlaceholder && QuveloData.getRegion(imgID[index]) is { } r ? (r.w * QvMain.hd, r.h * QvMain.hd) : (0, 0);
        return w == 0 ? default : new Box(leftEdge(index, x, w, direct), y + dy[index] * QvMain.hd, w, h);
    }

    /// <summary>Draws a frame cut from its own sheet, or from the same place of a recoloured one.</summary>
    internal void paintFrame(MyGraphics g, int index, int x, int y, int direct, int? sheet)
    {
        if (QuveloData.getRegion(imgID[index]) is { } r)
        {
            var left = leftEdge(index, x, r.w * QvMain.hd, direct);
            var top = y + dy[index] * QvMain.hd;
            QuveloData.paintPart(g, sheet ?? r.bigID, r.x0, r.y0, r.w, r.h, left, top, direct, 0);
        }
    }

    private int leftEdge(int index, int x, int width, int direct) =>
        direct == Base.LEFT ? x - dx[index] * QvMain.hd - width : x + dx[index] * QvMain.hd;
}

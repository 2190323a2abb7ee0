namespace Quvelo.Client.World.Effects;

/// <summary>An animation defined by the server.</summary>
public class EffectData
{
    public int ID;
    public Image? img;

    /// <summary>The regions of the picture, in map units.</summary>
    public ImageInfo[] imgImfo = [];
    public Frame[] frame = [];

    /// <summary>The frame numbers that make one play, a step for each tick.</summary>
    public int[] arrFrame = [];

    /// <summary>The sequence names no frame that does not exist.</summary>
    public bool hasAllFrames => Array.TrueForAll(arrFrame, number => (uint)number < frame.Length);

    public ImageInfo? getImgInfo(int id)
    {
        foreach (var region in imgImfo)
        {
            if (region.ID == id)
            {
                return region;
            }
        }

        return null;
    }

    /// <summary>Draws step <paramref name="index"/> at (x, y) in map units.</summary>
    public void paint(MyGraphics g, int x, int y, int index)
    {
        if (img == null || (uint)index >= arrFrame.Length)
        {
            return;
        }

        var hd = QvMain.hd;
        var shown = frame[arrFrame[index]];
        for (var i = 0; i < shown.idImg.Length; i++)
        {
            if (getImgInfo(shown.idImg[i]) is { } r)
            {
                var px = (x + shown.dx[i]) * hd;
                var py = (y + shown.dy[i]) * hd;
                g.drawRegion(img, r.x0 * hd, r.y0 * hd, r.w * hd, r.h * hd, 0, px, py, 0);
            }
        }
    }
}

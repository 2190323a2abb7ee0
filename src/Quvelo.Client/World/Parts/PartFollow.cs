namespace Quvelo.Client.World.Parts;

/// <summary>A colour variant: the frames of the part it follows, cut from another sheet.</summary>
public class PartFollow : Part
{
    /// <summary>The id of the sheet that holds this variant's pixels.</summary>
    public int color;

    public override void paintIcon(MyGraphics g, int x, int y, int direct, int anchor)
    {
        if (QuveloData.getPart(follow) is not APartInfo followed)
        {
            return;
        }

        if (idIcon != followed.imgID[0])
        {
            followed.paint(g, x, y, anchor);
        }
        else if (QuveloData.getRegion(idIcon) is { } r)
        {
            QuveloData.paintPart(g, color, r.x0, r.y0, r.w, r.h, x, y, direct, anchor);
        }
    }

    public override Box frameBox(int index, int x, int y, int direct) =>
        QuveloData.getPart(follow) is APartInfo { isPlaceholder: false } followed
            ? followed.frameBox(index, x, y, direct) : default;

    public override void paintQuvelo(MyGraphics g, int index, int x, int y, int direct, int anchor)
    {
        if (QuveloData.getPart(follow) is APartInfo { isPlaceholder: false } followed)
        {
            followed.paintFrame(g, index, x, y, direct, color);
        }
    }
}

/*
 * Draws the pet. The paint method picks one of the part's pictures by action and frame and hands
 * it to one of two painters, chosen by the part's number: below 2000 the picture is a region of a
 * big sheet, otherwise an image of its own. Both painters return without drawing when their
 * picture is missing, and both draw the shadow first so that the pet covers it. The shadow step
 * also sets isFly, which bob and rest read.
 */
namespace Quvelo.Client.Farm.Animals;

public partial class Pet
{
    private const int FirstDownloadedPart = 2000;

    /// <summary>A pet whose picture ends this far above its feet is a flying one.</summary>
    private const int FlyingClearance = -11;

    /// <summary>The shadow of a flying pet and that of one on the ground.</summary>
    public static readonly Image[] imgShadow = new Image[2];

    /// <summary>Which of the part's pictures is shown, by action and frame.</summary>
    private static readonly int[][] FRAME =
    [
        [3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3],
        [0, 0, 0, 1, 1, 1, 0, 0, 0, 1, 1, 1],
        [2, 2, 2, 3, 3, 3, 2, 2, 2, 3, 3, 3],
    ];

    public override void paint(MyGraphics g)
    {
        if (isOutOfView(15 * hd) || follow.ableShow || isActionMenuShown
            || QuveloData.getPart(follow.idPet) is not APartInfo { IDPart: not -1 } part)
        {
            return;
        }

        var picture = FRAME[action][frame];
        if (part.IDPart < FirstDownloadedPart)
        {
            paintRegion(g, part, picture);
        }
        else
        {
            paintDownloaded(g, part, picture);
        }
    }

    private void paintRegion(MyGraphics g, APartInfo part, int picture)
    {
        if (QuveloData.listImgInfo[part.imgID[picture]] is not { } region
            || QuveloData.getBigImgInfo(region.bigID)?.img is not { } sheet)
        {
            return;
        }

        paintShadow(g, part, region.h * hd);
        // Facing left mirrors the offset: with x 100, dx 4 and a width of 20, the left edge lies
        // at 76 instead of 104.
        var left = direct == LEFT ? x - part.dx[picture] - region.w : x + part.dx[picture];
        var top = y + yFly + part.dy[picture];
        g.drawRegion(sheet, region.x0 * hd, region.y0 * hd, region.w * hd, region.h * hd, direct, left * hd, top * hd,
            MyGraphics.TOP | MyGraphics.LEFT);
    }

    private void paintDownloaded(MyGraphics g, APartInfo part, int picture)
    {
        if (QuveloData.getImagePart(part.imgID[picture]) is not { img: { } image } icon)
        {
            return;
        }

        paintShadow(g, part, icon.h);
        var top = y + part.dy[picture] - yFly;
        g.drawRegion(image, 0, 0, icon.w, icon.h, direct, x * hd, top * hd, MyGraphics.TOP_HCENTER);
    }

    private void paintShadow(MyGraphics g, APartInfo part, int pictureHeight)
    {
        // The sum is the picture's lower edge relative to y: dy -40 with height 25 gives -15,
        // which is not above -11, so the pet flies. The assignment can set the flag but not clear
        // it.
        isFly |= pictureHeight > 0 && part.dy[0] + pictureHeight <= FlyingClearance;
        g.drawImage(imgShadow[isFly ? 0 : 1], x * hd, (y - 1) * hd, MyGraphics.CENTER);
    }
}

/*
 * Paints the dial from back to front: the disc, the bucket backs, the gifts that are due, then the
 * question marks, rings, hub and needle over them. Angles are in degrees, anticlockwise from the
 * right, and pointAt turns them into positions around a centre on the canvas's right edge. What
 * shows depends on the wheel's angle, degreeKim, listGift and the reveal clock that isDue reads.
 * The static pictures must be assigned before paint or wheelLeft is used.
 */
namespace Quvelo.Client.Minigames.Dial;

// Drawing the half of the wheel that shows at the right edge of the canvas.
public sealed partial class DialLuckyScr
{
    private const int radius = 90 * hd;
    private const int FirstGiftAngle = 150;
    /// <summary>
    /// The left half spans 90 to 270; the 8 degrees more at either end keep a bucket drawn while
    /// its centre is just past the canvas edge.
    /// </summary>
    private const int FirstVisibleAngle = 82, LastVisibleAngle = 278;

    /// <summary>A bucket's ring, back and question mark ("dấu hỏi"), the hub and the needle.</summary>
    public static Image imgCau = null!, imgCau_back = null!, imgDauHoi = null!, imgDo = null!, imgDot = null!;
    public static FrameImage imgFireWork = null!;

    private readonly Image imgDisc = Image.load("dialLucky/disc"), imgTag = Image.load("dialLucky/tag");

    /// <summary>Coins, experience and gold, in the order of their gift types.</summary>
    private readonly FrameImage imgEmblem = new(Image.load("dialLucky/emblem"), 24 * hd, 20 * hd);

    private static (int X, int Y) posCenter => (Canvas.w, Canvas.hh);

    /// <summary>Where the wheel begins, counting the buckets on its rim and the tags of the prizes it shows.</summary>
    public int wheelLeft
    {
        get
        {
            var left = Math.Min(posCenter.X - imgDisc.w, posCenter.X - radius - imgCau.w / 2);
            // Due times rise with the index, so the first gift that is not due ends the loop.
            for (var i = 0; i < listGift.size() && isDue(i); i++)
            {
                left = Math.Min(left, tagRightOf(placeOfGift(i)) - imgTag.w);
            }

            return left;
        }
    }

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        Canvas.resetTrans(g);
        Canvas.paint.paintTransBack(g);
        g.drawImage(imgDisc, posCenter.X, posCenter.Y, MyGraphics.RIGHT | MyGraphics.VCENTER);
        for (var bucket = 0; bucket < Wheel.Buckets; bucket++)
        {
            paintOnRim(g, imgCau_back, wheel.AngleOf(bucket));
        }

        for (var i = 0; i < listGift.size() && isDue(i); i++)
        {
            paintGift(g, listGift[i], placeOfGift(i));
        }

        for (var bucket = 0; bucket < Wheel.Buckets; bucket++)
        {
            var angle = wheel.AngleOf(bucket);
            paintOnRim(g, isUncovered(angle) ? null : imgDauHoi, angle);
            paintOnRim(g, imgCau, angle);
        }

        g.drawImage(imgDo, posCenter.X, posCenter.Y, MyGraphics.RIGHT | MyGraphics.VCENTER);
        var (x, y) = pointAt(degreeKim, radius / 2);
        g.drawImage(imgDot, x, y, MyGraphics.CENTER);
        if (isTurn || isPaint)
        {
            listFireWork.Paint(g, imgFireWork);
        }

        base.paint(g);
    }

    /// <summary>
    /// Sine and cosine are scaled by 1024, so multiplying comes before the integer division; y is
    /// subtracted because rows count downwards. At 180 degrees the result is (Canvas.w - distance,
    /// Canvas.hh).
    /// </summary>
    private static (int X, int Y) pointAt(int angle, int distance) =>
        (posCenter.X + distance * CRes.cos(angle) / 1024, posCenter.Y - distance * CRes.sin(angle) / 1024);

    /// <summary>
    /// Gifts 0, 1 and 2 sit at 150, 180 and 210 degrees, where buckets come to rest; a later gift
    /// shares the third place and is painted over the one before.
    /// </summary>
    private static (int X, int Y) placeOfGift(int gift) =>
        pointAt(FirstGiftAngle + Wheel.BucketDegrees * Math.Min(gift, ShownGifts - 1), radius);

    /// <summary>A tag's pointed end lies under the ring of its bucket.</summary>
    private static int tagRightOf((int X, int Y) bucket) => bucket.X - imgCau.w / 2 + 4 * hd;

    private static void paintOnRim(MyGraphics g, Image? picture, int angle)
    {
        if (angle is >= FirstVisibleAngle and <= LastVisibleAngle)
        {
            var (x, y) = pointAt(angle, radius);
            g.drawImage(picture, x, y, MyGraphics.CENTER);
        }
    }

    /// <summary>
    /// Goes by angle and time, not by the list, so a bucket without a gift opens too. At 210
    /// degrees the index is 60 / 30 = 2; at 240 it is 3 and stays covered. The first test keeps out
    /// 120 degrees, whose index of -1 could pass isDue.
    /// </summary>
    private bool isUncovered(int angle) =>
        angle >= FirstGiftAngle && (angle - FirstGiftAngle) / Wheel.BucketDegrees is < ShownGifts and var gift
        && isDue(gift);

    private void paintGift(MyGraphics g, Gift gift, (int X, int Y) at)
    {
        if (gift.unit.Length > 0)
        {
            // Types 2, 3 and 4 give frames 0, 1 and 2.
            imgEmblem.drawFrame(gift.type - Gift.TYPE_XU, at.X, at.Y - 4 * hd, 0, MyGraphics.CENTER, g);
            Canvas.smallFontYellow.drawString(g, gift.unit, at.X, at.Y + 3 * hd, FontX.CENTER);
        }
        else if (gift.type == Gift.TYPE_ITEM && QuveloData.getPart(gift.idPart) is { } part)
        {
            part.paintIcon(g, at.X, at.Y, 0, MyGraphics.CENTER);
        }
        else
        {
            // An item whose part is not found gets no tag either.
            return;
        }

        var tagRight = tagRightOf(at);
        g.drawImage(imgTag, tagRight, at.Y, MyGraphics.RIGHT | MyGraphics.VCENTER);
        Canvas.borderFont.drawString(g, gift.label, tagRight - imgTag.w / 2 - 4 * hd, at.Y - hBorder / 2, FontX.CENTER);
    }
}

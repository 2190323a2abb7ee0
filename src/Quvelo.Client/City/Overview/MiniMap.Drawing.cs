namespace Quvelo.Client.City.Overview;

// The overview's ground, pins, names and clouds.
public partial class MiniMap
{
    private const int BobTicks = 18;
    private const int CloudCount = 7;

    /// <summary>The step from one name to the next below it.</summary>
    private const int NameLine = 34;

    /// <summary>
    /// Two names side by side keep a space between them; one above the other may come this close, as the tails and
    /// marks of their letters leave room.
    /// </summary>
    private const int NameGap = 8, NameOverlap = 3;


    /// <summary>The upper left corner, where the skin's icons would cover a name.</summary>
    private const int CornerIconsWidth = 170, CornerIconsHeight = 76;

    /// <summary>The large pin of the selected place.</summary>
    private readonly Image? imgBackIcon = Image.load("effect/b_p");

    /// <summary>The emblems of the home city's regions.</summary>
    private readonly FrameImage imgPopup = new(Image.load("effect/k"), 40 * hd, 40 * hd);

    private readonly Image?[] imgClound = [Image.load("effect/clMini0"), Image.load("effect/clMini1")];

    /// <summary>The anchor of a cloud is both its picture and its speed.</summary>
    private readonly QvPosition[] listClound = new QvPosition[CloudCount];

    /// <summary>Where each place's name stands: its middle and its top, on the map.</summary>
    private (int Centre, int Top)[] names = [];

    public override void paint(MyGraphics g) => paintGuided(g);

    public override void paintMain(MyGraphics g)
    {
        Canvas.resetTrans(g);
        g.translate(x - cmx, y - cmy);
        paintGround(g);
        for (var i = 0; i < listPos.size(); i++)
        {
            paintPin(g, i);
        }

        layoutNames();
        for (var i = 0; i < listPos.size(); i++)
        {
            paintName(g, i);
        }

        paintClouds(g);
        Canvas.resetTrans(g);
    }

    private bool isHighlighted(int place) => place == selected && !isHide;

    private void paintGround(MyGraphics g)
    {
        if (imgMap is null)
        {
            g.drawImage(imgCreateMap, 0, 0, 0);
            return;
        }

        var endRow = Math.Min(hMini, ((cmy + Canvas.hCan) / wSmall) + 1);
        var endColumn = Math.Min(wMini, ((cmx + Canvas.w) / wSmall) + 1);
        for (var row = cmy / wSmall; row < endRow; row++)
        {
            for (var column = cmx / wSmall; column < endColumn; column++)
            {
                imgMap.drawFrameXY(map[column + (row * wMini)], column * wSmall, row * wSmall, 0, g);
            }
        }
    }

    private void paintPin(MyGraphics g, int i)
    {
        var place = listPos[i];
        int centre = (place.x * wSmall) + (wSmall / 2), foot = place.y * wSmall;
        if (!isHighlighted(i))
        {
            g.drawImage(imgSmallIcon, centre, foot - (place.count / 3), MyGraphics.BOTTOM_HCENTER);
            return;
        }

        g.drawImage(imgBackIcon, centre, foot, MyGraphics.BOTTOM_HCENTER);
        if (isCityMap)
        {
            imgPopup.drawFrame(i, centre, foot - (12 * hd), 0, MyGraphics.BOTTOM_HCENTER, g);
        }
        else
        {
            QuveloData.paintImg(g, place.idImg, centre, foot - (12 * hd), MyGraphics.BOTTOM_HCENTER);
        }
    }

    private void paintName(MyGraphics g, int i)
    {
        var (centre, top) = names[i];
        Canvas.borderFont.drawString(g, listPos[i].text, centre, top, FontX.CENTER);
    }

    /// <summary>The name of a place outside the view stays at the view's edge, to show which way it lies.</summary>
    private (int Centre, int Top) namePosition(int i)
    {
        var place = listPos[i];
        var margin = halfNameWidth(i);
        var centre = Math.Min(Math.Max((place.x * wSmall) + 10, cmx + margin), cmx + Canvas.w - margin);
        var foot = Math.Min(place.y * wSmall, cmy + Canvas.hCan - 20);
        var natural = foot - ((isHighlighted(i) ? 70 : 35) * hd);
        var highest = cmy + ceiling(centre - cmx, margin);
        var top = Math.Max(natural, highest);
        var height = Canvas.borderFont.getHeight();
        var line = Math.Max(NameLine, height);

        // Names held at an edge, or standing close on the map, would print over each other: each that meets an
        // earlier one goes below it. Going below one can bring it onto another, so the earlier ones are looked at
        // again until none is met; every move is downwards, so this ends.
        var stacked = false;
        for (var moved = true; moved;)
        {
            moved = false;
            for (var other = 0; other < i; other++)
            {
                var (otherCentre, otherTop) = names[other];
                if (Math.Abs(otherCentre - centre) < textHalfWidth(i) + textHalfWidth(other) + NameGap
                    && Math.Abs(otherTop - top) < height - NameOverlap)
                {
                    top = otherTop + line;
                    moved = stacked = true;
                }
            }
        }

        // Only a name at its own place bobs with its pin, and the bob does not decide what it meets.
        return (centre, stacked || natural < highest ? top : top - (place.count / 6));
    }

    /// <summary>Places the names in order, since where one stands may depend on those before it.</summary>
    private void layoutNames()
    {
        if (names.Length != listPos.size())
        {
            names = new (int, int)[listPos.size()];
        }

        for (var i = 0; i < names.Length; i++)
        {
            names[i] = namePosition(i);
        }
    }

    private int halfNameWidth(int i) => textHalfWidth(i) + 4;

    private int textHalfWidth(int i) => Canvas.borderFont.getWidth(listPos[i].text) / 2;

    /// <summary>The highest that a name may stand on the screen: under whatever covers the top there.</summary>
    private static int ceiling(int centre, int halfWidth)
    {
        var underIcons = centre - halfWidth < CornerIconsWidth ? Canvas.countTab + CornerIconsHeight : 0;
        var under = Math.Max(underIcons, Math.Max(below(Canvas.bannerArea), below(Welcome.coveredArea)));
        return Math.Max(under, Canvas.countTab) + 4;

        int below((int Left, int Right, int Bottom) area) =>
            centre + halfWidth > area.Left && centre - halfWidth < area.Right ? area.Bottom : 0;
    }

    private int randomCloudY() => CRes.rnd(10) * (wSmall * hMini / 10);

    private void scatterClouds()
    {
        for (var i = 0; i < listClound.Length; i++)
        {
            listClound[i] = new QvPosition((i * wMini * wSmall / 10) + 50, randomCloudY() + 20, CRes.rnd(2));
        }
    }

    private void updateClouds()
    {
        foreach (var cloud in listClound)
        {
            cloud.x -= cloud.anchor + (Canvas.gameTick % 5 == 1 ? 1 : 0);
            var reach = Math.Max(50, (imgClound[cloud.anchor]?.w ?? 0) / 2);
            if (cloud.x < -x - reach)
            {
                cloud.x = x + (CRes.rnd(4) * 50) + (wSmall * wMini) + reach;
                cloud.y = randomCloudY() + 10;
                cloud.anchor = CRes.rnd(2);
            }
        }
    }

    private void paintClouds(MyGraphics g)
    {
        foreach (var cloud in listClound)
        {
            g.drawImage(imgClound[cloud.anchor], cloud.x, cloud.y, MyGraphics.CENTER);
        }
    }
}

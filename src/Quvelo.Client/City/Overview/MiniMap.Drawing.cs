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


    /// <summary>Two names held side by side under the top edge keep a wider space, so as not to read as one.</summary>
    private const int SideBySideGap = 28;

    /// <summary>The room between a name and whatever covers the top above it, such as the guide's box.</summary>
    private const int CeilingGap = 10;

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

    /// <summary>The places in the order in which their names are placed.</summary>
    private int[] placing = [];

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
    /// <param name="i">The place.</param>
    /// <param name="placed">How many names are placed before it, in <see cref="placing"/>.</param>
    private (int Centre, int Top) namePosition(int i, int placed)
    {
        var place = listPos[i];
        var margin = halfNameWidth(i);
        var centre = nameCentre(i);
        var natural = naturalTop(i);
        var highest = cmy + ceiling(centre - cmx, margin);
        var top = Math.Max(natural, highest);
        var height = Canvas.borderFont.getHeight();
        var line = Math.Max(NameLine, height);

        // Names held at an edge, or standing close on the map, would print over each other. One held under the top
        // edge steps aside along it, next to the one it meets, while that keeps it whole in view: stacked under
        // another it would read as one name of two lines. Any other goes below the one it meets. A move can bring
        // it onto another, so the earlier ones are looked at again until none is met; the steps aside are counted
        // and every other move is downwards, so this ends.
        var (stacked, isHeld, steps) = (false, natural < highest, 0);
        for (var moved = true; moved;)
        {
            moved = false;
            for (var earlier = 0; earlier < placed; earlier++)
            {
                var other = placing[earlier];
                var (otherCentre, otherTop) = names[other];
                var apart = textHalfWidth(i) + textHalfWidth(other) + NameGap;
                if (Math.Abs(otherCentre - centre) >= apart || Math.Abs(otherTop - top) >= height - NameOverlap)
                {
                    continue;
                }

                if (isHeld && steps++ < names.Length && besideOf(i, centre, other, top) is { } aside)
                {
                    centre = aside;
                }
                else
                {
                    top = otherTop + line;
                    stacked = true;
                }

                moved = true;
            }
        }

        // Only a name at its own place bobs with its pin, and the bob does not decide what it meets.
        return (centre, stacked || natural < highest ? top : top - (place.count / 6));
    }

    /// <summary>
    /// Where a name held under the top edge may stand beside one that it meets there, whole in view and under what
    /// covers the top: on its own side of the other, or else on the far side. Names of places beyond the same side
    /// of the view are pulled to the same edge, where the side that a name has not yet stepped to is the side of its
    /// place; the one that should go outwards would find no room there, and without the far side it would be stacked
    /// under the other, to read as one name of two lines.
    /// </summary>
    private int? besideOf(int i, int centre, int other, int top)
    {
        var margin = halfNameWidth(i);
        var beside = textHalfWidth(i) + textHalfWidth(other) + SideBySideGap;
        var otherCentre = names[other].Centre;
        var (own, theirs) = centre == nameCentre(i) ? (listPos[i].x, listPos[other].x) : (centre, otherCentre);
        var side = own > theirs || (own == theirs && centre >= otherCentre) ? 1 : -1;
        foreach (var way in (ReadOnlySpan<int>)[side, -side])
        {
            var aside = otherCentre + (way * beside);
            if (aside >= cmx + margin && aside <= cmx + Canvas.w - margin && cmy + ceiling(aside - cmx, margin) <= top)
            {
                return aside;
            }
        }

        return null;
    }

    /// <summary>
    /// Places the names one by one, since where one stands may depend on those placed before it: first those that
    /// stand at their own places, then those held under the top edge, which step aside of the others.
    /// </summary>
    private void layoutNames()
    {
        if (names.Length != listPos.size())
        {
            names = new (int, int)[listPos.size()];
            placing = new int[names.Length];
        }

        var count = 0;
        foreach (var held in (ReadOnlySpan<bool>)[false, true])
        {
            for (var i = 0; i < names.Length; i++)
            {
                if (isHeldUnderTop(i) == held)
                {
                    placing[count++] = i;
                }
            }
        }

        for (var placed = 0; placed < count; placed++)
        {
            names[placing[placed]] = namePosition(placing[placed], placed);
        }
    }

    /// <summary>Whether a place lies above the view, so that its name is held under the top edge.</summary>
    private bool isHeldUnderTop(int i)
    {
        var (centre, margin) = (nameCentre(i), halfNameWidth(i));
        return naturalTop(i) < cmy + ceiling(centre - cmx, margin);
    }

    private int nameCentre(int i)
    {
        var margin = halfNameWidth(i);
        return Math.Min(Math.Max((listPos[i].x * wSmall) + 10, cmx + margin), cmx + Canvas.w - margin);
    }

    private int naturalTop(int i) =>
        Math.Min(listPos[i].y * wSmall, cmy + Canvas.hCan - 20) - ((isHighlighted(i) ? 70 : 35) * hd);

    /// <summary>Half a name's width with the room that it keeps from the view's sides, outline and all.</summary>
    private int halfNameWidth(int i) => textHalfWidth(i) + 12;

    private int textHalfWidth(int i) => Canvas.borderFont.getWidth(listPos[i].text) / 2;

    /// <summary>The highest that a name may stand on the screen: under whatever covers the top there.</summary>
    private static int ceiling(int centre, int halfWidth)
    {
        var underIcons = centre - halfWidth < CornerIconsWidth ? Canvas.countTab + CornerIconsHeight : 0;
        var under = Math.Max(underIcons, Math.Max(below(Canvas.bannerArea), below(Welcome.coveredArea)));
        return Math.Max(under, Canvas.countTab) + CeilingGap;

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

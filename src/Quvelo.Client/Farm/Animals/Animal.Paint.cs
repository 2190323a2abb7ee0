namespace Quvelo.Client.Farm.Animals;

public abstract partial class Animal
{
    private const int ViewMargin = 30;

    /// <summary>The row of the picture strip that is shown.</summary>
    protected int indexFr;

    /// <summary>The lift of a jumping fish, in pixels.</summary>
    protected int hDelta;

    private readonly NumberText remainingCaption = new(FarmTime.HoursAndMinutes);

    protected static bool isActionMenuShown => Canvas.currentMyScreen is MainMenu;

    public override void paint(MyGraphics g)
    {
        // The item strip dims the farm and draws the animal that it is about by itself.
        if (isOutOfView(ViewMargin) || isActionMenuShown || Canvas.menuMain is Menu)
        {
            return;
        }

        paintIcon(g, x * hd, y * hd, false);
        base.paint(g);
    }

    public override void paintIcon(MyGraphics g, int x, int y, bool isName)
    {
        if (info is not { } kind || QuveloData.getImgIcon(kind.idImg[period]) is not { img: { } strip } icon)
        {
            return;
        }

        // The strips of the three periods may differ in size.
        height = kind.frame > 0 ? icon.h / kind.frame : 0;
        var isFish = kind.area == FarmItem.T_FISH;
        var row = isFish ? indexFr : kind.arrFrame[action, frame];
        var anchor = isFish ? MyGraphics.TOP_HCENTER : MyGraphics.BOTTOM_HCENTER;
        g.drawRegion(strip, 0, height * row, icon.w, height, direct, x, y + hDelta, anchor);
        paintFocus(g, kind, x, (isFish ? y - 10 : y - height - 2) - hDelta * hd);
    }

    /// <summary>The foot of the stack over the head, moved up above any name or stack drawn before it.</summary>
    private static int keepStackClear(MyGraphics g, int centre, int foot, int width, bool hasCaption)
    {
        if (!TakenRoom.isOpen)
        {
            return foot;
        }

        var height = (Gauge.Height * hd) + (hasCaption ? QvMain.hSmall : 0);
        var wanted = g.toCanvas(new Box(centre - (width / 2), foot - height, width, height));
        var placed = TakenRoom.liftName(wanted);
        TakenRoom.Take(placed);
        return placed.Y == wanted.Y ? foot : g.fromCanvas(placed.X, placed.Y + placed.Height).Y;
    }

    protected bool isOutOfView(int margin)
    {
        var left = QvCamera.gI().xCam;
        return x * hd + margin < left || x * hd - margin > left + Canvas.w;
    }

    /// <summary>
    /// The health bar, the time until the animal yields and its diseases, stacked over its head; over an animal
    /// standing close to another, the stack moves up clear of the other's.
    /// </summary>
    private void paintFocus(MyGraphics g, AnimalInfo kind, int centre, int top)
    {
        var length = 20 + 5 * period;
        var filled = Math.Clamp(health, 0, 100) * length / 100;
        var remaining = kind.harvestTime * Growth.MinutesPerHour - bornTime;
        var caption = remaining >= 0 ? remainingCaption.Of(remaining) : "";
        top = keepStackClear(g, centre, top, Math.Max((length + 2) * hd, Canvas.smallFontYellow.getWidth(caption)),
            caption.Length > 0);

        top -= Gauge.Height * hd;
        Gauge.Paint(g, centre - (length + 2) * hd / 2, top, length, filled, Gauge.Health);
        if (caption.Length > 0)
        {
            top -= QvMain.hSmall;
            Canvas.smallFontYellow.drawString(g, caption, centre, top, FontX.CENTER);
        }

        for (var i = 0; i < disease.Length; i++)
        {
            if (disease[i])
            {
                var side = i == Diarrhoea ? -6 : 6;
                FarmScr.imgBenh?.drawFrame(i, centre + side * hd, top, 0, MyGraphics.BOTTOM_HCENTER, g);
            }
        }
    }
}

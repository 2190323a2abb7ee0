namespace Quvelo.Client.City.Social;

// The circle menu, whose entries glide from their places on the map to slots around the tap.
public sealed partial class MainMenu
{
    private const int maxW = 50 * hd;
    private const int GlideStep = 10 * hd;

    /// <summary>Where the first entries are drawn now; each anchor is the id of the character shown.</summary>
    private MyVector<QvPosition> listObj = new();

    /// <summary>The middle of the ring, in screen pixels before zooming.</summary>
    private int x, y;

    /// <summary>The radius that the ring has grown to.</summary>
    private int wCircle;

    /// <summary>The degrees between two entries.</summary>
    private int angleCircle => 360 / list.size();

    public void showCircle(MyVector<Command> list, MyVector<QvPosition> listObj)
    {
        const int margin = maxW + (FigureHeight / 2);
        this.list = list;
        this.listObj = listObj;
        isCircle = true;
        wCircle = 5;
        x = (int)Math.Max(margin, Math.Min(LoadMap.posFocus.x - QvCamera.gI().xCam, (Canvas.w / zoom) - margin));
        y = (int)Math.Max(margin, Math.Min(LoadMap.posFocus.y - QvCamera.gI().yCam, (Canvas.hCan / zoom) - margin));
        switchToMe();
    }

    private (int X, int Y) slotAt(int entry, int radius) => onRing(x, y, radius, entry * angleCircle);

    private bool isPointerOnSlot(int entry)
    {
        var slot = slotAt(entry, wCircle);
        return Canvas.isPoint(
            (int)(zoom * slot.X) - (20 * hd), (int)(zoom * slot.Y) - (30 * hd) + Canvas.transTab, 40 * hd, 50 * hd);
    }

    private void releaseCircle()
    {
        foreach (var position in listObj)
        {
            LoadMap.getQuvelo(position.anchor)?.ableShow = false;
        }

        listObj = new();
    }

    private void spreadCircle()
    {
        for (var i = 0; i < listObj.size(); i++)
        {
            var (at, slot) = (listObj[i], slotAt(i, maxW));
            (at.x, at.y) = CRes.distance(at.x, at.y, slot.X, slot.Y) > GlideStep
                ? onRing(at.x, at.y, GlideStep, CRes.angle(slot.X - at.x, at.y - slot.Y))
                : slot;
        }

        if (wCircle < maxW)
        {
            wCircle += GlideStep;
        }
    }

    private void paintCircle(MyGraphics g)
    {
        g.setZoom(zoom);
        for (var i = 0; i < list.size(); i++)
        {
            var at = i < listObj.size() ? (X: listObj[i].x, Y: listObj[i].y) : slotAt(i, wCircle);
            list[i].paint(g, at.X, at.Y);
            var captionTop = at.Y - (25 * hd) - Canvas.arialFont.getHeight();
            Canvas.smallFontYellow.drawString(g, list[i].caption, at.X, captionTop, FontX.CENTER);
        }

        g.setZoom(1);
    }
}

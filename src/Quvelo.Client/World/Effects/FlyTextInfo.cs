namespace Quvelo.Client.World.Effects;

/// <summary>A short text that hops and then drifts away: money won, a harvest, points at a table.</summary>
public class FlyTextInfo
{
    private const int Lifetime = 40;
    private const int HopTicks = 2;

    /// <summary>The least gap between a text and the edge of the canvas.</summary>
    private const int Margin = 4;

    // Texts that have flown, for the next ones: a farm that keeps counting makes no new ones.
    private static readonly Stack<FlyTextInfo> spare = new();

    public string text = "";
    public int x;
    public int y;

    /// <summary>The drift in units a tick; -1 rises.</summary>
    private int dir;
    private bool isSmall;

    /// <summary>The font of a small text: 0 is red, anything else bordered.</summary>
    private int normal = -1;

    // A number may carry a picture, a farm image or an icon.
    private Image? img;
    private int imgID = -1;
    private int imgID_2 = -1;

    private int state;
    private int delay;

    private FlyTextInfo()
    {
    }

    /// <summary>A number, shown with its sign.</summary>
    public static FlyTextInfo Number(int x, int y, int value, int dir, Image? img, int delay, int imgID, int imgID_2) =>
        Take(x, y, SignedAmount.Text(value), dir, delay, (false, -1, img, imgID, imgID_2));

    /// <summary>A small text in red (type 0) or bordered.</summary>
    public static FlyTextInfo Small(int x, int y, string text, int dir, int type, int delay) =>
        Take(x, y, text, dir, delay, (true, type, null, -1, -1));

    public void update()
    {
        if (delay > 0)
        {
            delay--;
            return;
        }

        if (++state > Lifetime)
        {
            Canvas.flyTexts.removeElement(this);
            spare.Push(this);
        }

        y += state <= HopTicks ? -2 * dir : dir;
    }

    public void paint(MyGraphics g)
    {
        if (delay > 0)
        {
            return;
        }

        if (Canvas.currentMyScreen is BoardScr)
        {
            // A table has no camera: the one of the last map must not shift or zoom its amounts.
            Canvas.resetTrans(g);
            paintAt(g, 1);
            return;
        }

        var isRace = Canvas.currentMyScreen is RaceScr;
        if (isRace)
        {
            Canvas.resetTrans(g);
        }

        g.setZoom(QvMain.zoom);
        paintAt(g, isRace ? 1 : QvMain.hd);
        g.setZoom(1);
    }

    /// <summary>
    /// A text that starts on the canvas near an edge is moved in, and its picture with it, so that it can be read
    /// whole; one that is out of sight stays there.
    /// </summary>
    public static (int X, int Y) keepInCanvas(MyGraphics g, FontX font, string text, int x, int y)
    {
        var width = font.getWidth(text);
        var wanted = g.toCanvas(new Box(x - width / 2, y, width, font.getHeight()));
        if (!BubbleRoom.isOnCanvas(wanted.X + wanted.Width / 2, wanted.Y))
        {
            return (x, y);
        }

        var canvas = new Box(Margin, Margin, Canvas.w - 2 * Margin, Canvas.hCan - 2 * Margin);
        var placed = MyGraphics.fit(wanted, canvas);
        var (left, top) = g.fromCanvas(placed.X, placed.Y);
        return (left + width / 2, top);
    }

    private void paintAt(MyGraphics g, int scale)
    {
        var font = !isSmall ? Canvas.numberFont : normal == 0 ? Canvas.smallFontRed : Canvas.borderFont;
        var (px, py) = keepInCanvas(g, font, text, scale * x, scale * y);
        font.drawString(g, text, px, py, FontX.CENTER);

        const int Above = MyGraphics.BOTTOM_HCENTER;
        if (img != null)
        {
            g.drawImage(img, px, py, Above);
        }
        else if (imgID != -1)
        {
            FarmData.paintImg(g, imgID, px, py - 5 * scale, Above);
        }
        else if (imgID_2 != -1)
        {
            QuveloData.paintImg(g, imgID_2, px, py - 5 * scale, Above);
        }
    }

    private static FlyTextInfo Take(
        int x, int y, string text, int dir, int delay, (bool Small, int Font, Image? Img, int Farm, int Icon) look)
    {
        var fly = spare.TryPop(out var gone) ? gone : new FlyTextInfo();
        (fly.x, fly.y, fly.text, fly.dir, fly.delay, fly.state) = (x, y, text, dir, delay, 0);
        (fly.isSmall, fly.normal, fly.img, fly.imgID, fly.imgID_2) = look;
        return fly;
    }
}

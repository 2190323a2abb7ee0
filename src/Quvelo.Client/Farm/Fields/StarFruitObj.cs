namespace Quvelo.Client.Farm.Fields;

/// <summary>The farm's star-fruit tree, with its fruits, its level and the countdown of a running upgrade.</summary>
public class StarFruitObj : SubObject
{
    private const int MillisecondsPerSecond = 1000;
    private const int FewestDrawnFruits = 3;
    private const int CrownMargin = 10;

    /// <summary>The farm icon of the tree, which changes with its level.</summary>
    public static int imgID;

    public int lv;
    public int fruitID;
    public int numberFruit;

    /// <summary>Seconds until the running upgrade is done; 0 when none runs.</summary>
    public int timeFinish;

    // The offsets of the drawn fruits from the middle of the crown, in pixels.
    public int[] xFruit = [];
    public int[] yFruit = [];

    private readonly NumberText levelCaption = new(level => "Lv" + level);
    private readonly NumberText countdownCaption = new(FarmTime.Full);
    private long time;

    // The area in which the fruits are scattered; 0 until the tree's picture has arrived.
    private int w0;
    private int h0;

    public StarFruitObj()
        : base(0, 0, 0, 0)
    {
        catagory = STAR_FRUIT;
    }

    public bool isUpgrading => timeFinish > 0;

    public void startCountdown(int minutes)
    {
        timeFinish = minutes * FarmTime.SecondsPerMinute;
        time = Canvas.getTick();
    }

    public void levelUp(int picture)
    {
        imgID = picture;
        lv++;
    }

    public override void update()
    {
        type = imgID;
        measure();
        var seconds = (Canvas.getTick() - time) / MillisecondsPerSecond;
        if (seconds < 1)
        {
            return;
        }

        // The tree is not updated while the player is off the farm, and that time counts as well.
        time += seconds * MillisecondsPerSecond;
        if (!isUpgrading)
        {
            return;
        }

        timeFinish = (int)Math.Max(0, timeFinish - seconds);

        // The request names no owner, so a friend's tree must not send it.
        if (timeFinish == 0 && FarmScr.isOwnFarm)
        {
            FarmService.gI().doFinishStarFruit();
        }
    }

    public override void paint(MyGraphics g)
    {
        var pictureHeight = FarmData.getImgIcon(imgID).h;
        FarmData.paintImg(g, imgID, x * hd, y * hd, MyGraphics.BOTTOM_HCENTER);
        for (var i = 0; numberFruit > 0 && i < xFruit.Length; i++)
        {
            var fruitY = y * hd + yFruit[i] - pictureHeight / 2 - 5;
            FarmData.paintImg(g, fruitID, x * hd + xFruit[i], fruitY, MyGraphics.CENTER);
        }

        paintLabel(g, y * hd - pictureHeight - QvMain.hBorder - (isUpgrading ? QvMain.hSmall : 0));
    }

    private static int scatter(int range)
    {
        range = Math.Max(0, range - CrownMargin);
        return CRes.rnd(range) - range / 2;
    }

    private void paintLabel(MyGraphics g, int labelY)
    {
        FarmData.paintImg(g, fruitID, (x - 8) * hd, labelY, MyGraphics.CENTER);
        Canvas.borderFont.drawString(g, levelCaption.Of(lv), x * hd, labelY - QvMain.hBorder / 2, FontX.LEFT);
        if (isUpgrading)
        {
            var top = labelY + Canvas.borderFont.getHeight() / 2 + 2 * hd;
            Canvas.smallFontYellow.drawString(g, countdownCaption.Of(timeFinish), (x + 3) * hd, top, FontX.CENTER);
        }
    }

    private void measure()
    {
        var picture = FarmData.getImgIcon(imgID);
        if (w != 0 || picture.w < 1)
        {
            return;
        }

        (w, h) = (picture.w, picture.h);
        (w0, h0) = (picture.w / 3 * 2, picture.h / 2);
        setFruit();
    }

    /// <summary>A few fruits stand for however many there are.</summary>
    private void setFruit()
    {
        var count = numberFruit > 0 ? FewestDrawnFruits + CRes.rnd(3) : 0;
        (xFruit, yFruit) = (new int[count], new int[count]);
        for (var i = 0; i < count; i++)
        {
            (xFruit[i], yFruit[i]) = (scatter(w0), scatter(h0));
        }
    }
}

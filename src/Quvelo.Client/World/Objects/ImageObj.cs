/*
 * Draws a decoration at its foot point and, for two types, a caption with it. The constructor
 * looks for a packaged picture; when there is none, paintPicture falls back to the icon whose id
 * is the type. A kitchen with food in it then gets a countdown, and an area board gets its number,
 * both through the text cache in captionFor.
 */
namespace Quvelo.Client.World.Objects;

/// <summary>A decoration drawn from the packaged picture of its type, or else from the icon of that id.</summary>
public class ImageObj : SubObject
{
    public Image? img;

    // The caption changes at most once a second, so it is rebuilt only when its number does.
    private string? caption;
    private int captionValue;

    public ImageObj(int type, int x, int y, int w, int h)
        : base(type, x, y, w, h)
    {
        if (type >= 0)
        {
            img = LoadMap.loadScenery($"/home/{type}");
            // A missing picture sets the size to 0, which tells paintPicture to measure the icon
            // later.
            this.w = img?.w ?? 0;
            this.h = img?.h ?? 0;
        }
    }

    /// <summary>The time left on the pot, without leading zeros: 3605 seconds read "1:0:5".</summary>
    public static string cookingTimeText(int seconds) => seconds switch
    {
        0 => "Hoan thanh",
        < 60 => $"{seconds}",
        < 3600 => $"{seconds / 60}:{seconds % 60}",
        _ => $"{seconds / 3600}:{seconds / 60 % 60}:{seconds % 60}",
    };

    public override void paint(MyGraphics g)
    {
        paintPicture(g);
        if (type == Props.Kitchen && FarmScr.foodID != 0)
        {
            paintCountdown(g);
        }
        else if (type == Props.AreaBoard)
        {
            var area = captionFor(MapScr.boardID, static number => $"{number}");
            Canvas.blackF.drawString(g, area, x * hd, (y - 30) * hd, FontX.CENTER);
        }
    }

    private void paintPicture(MyGraphics g)
    {
        if (img != null)
        {
            g.drawImage(img, x * hd, y * hd, MyGraphics.BOTTOM_HCENTER);
            return;
        }

        if (w == 0)
        {
            var icon = QuveloData.getImgIcon(type);
            w = icon.w;
            h = icon.h;
        }

        QuveloData.paintImg(g, type, x * hd, y * hd, MyGraphics.BOTTOM_HCENTER);
    }

    private void paintCountdown(MyGraphics g)
    {
        var text = captionFor(FarmScr.remainTime, cookingTimeText);
        var halfWidth = Canvas.smallFontYellow.getWidth(text) / 2;
        // Shared with FarmScr as a side effect of painting, in map units, hence the division of
        // the pixel width by hd.
        FarmScr.xPosCook = x - halfWidth / hd;
        FarmScr.yPosCook = y - 70;

        var left = x * hd - halfWidth;
        var middle = FarmScr.yPosCook * hd;
        if (FarmData.getFoodByID(FarmScr.foodID) is { } food && FarmScr.getFarmItem(food.productID) is { } dish)
        {
            FarmData.paintImg(g, dish.IDImg, left, middle, MyGraphics.CENTER);
        }

        Canvas.smallFontYellow.drawString(g, text, left + 10 * hd, middle - QvMain.hSmall / 2 + 2, FontX.LEFT);
    }

    private string captionFor(int value, Func<int, string> format)
    {
        // The null test matters for a first value of 0, which equals the initial captionValue. The
        // format is not part of the key; this works because an object's type leads to just one of
        // the two callers.
        if (caption == null || captionValue != value)
        {
            caption = format(value);
            captionValue = value;
        }

        return caption;
    }
}

/*
 * Reads foodID and remainTime from FarmScr at every paint, so the countdown and the change to done
 * show without rebuilding the popup. The caption, in contrast, is fixed when doOpenCooking creates
 * the command. That method also calls update once, after it has set the cancel button, so that
 * both buttons are in place from the start.
 */
namespace Quvelo.Client.Farm.Shop;

/// <summary>The kitchen's tab of the dish on the stove: shows its countdown, and collects or hurries it.</summary>
public sealed class CommandCooking(string caption, FarmScr farm) : Command(caption, FarmAction.FinishDish, farm)
{
    private const int hd = QvMain.hd;

    private static readonly Image stove = Image.load("home/1029");
    private static readonly Image yard = Image.load("farm/kitchenYard");

    private readonly NumberText countdown = new(FarmTime.Brief);

    public override void update()
    {
        var popup = PopupShop.gI();
        // Without a left button the centre one stays in the middle. Otherwise they stand apart
        // evenly: with a width of 400 and wButtonSmall 60, at 140 and 260.
        var apart = popup.left is null ? 0 : PaintPopup.wButtonSmall;
        Place(popup.left, Canvas.w / 2 - apart);
        Place(popup.center, Canvas.w / 2 + apart);
    }

    public override void paint(MyGraphics g, int x, int y)
    {
        if (FarmData.getFoodByID(FarmScr.foodID) is not { } recipe
            || FarmScr.getFarmItem(recipe.productID) is not { } dish)
        {
            return;
        }

        var centre = Canvas.cameraList.disX / 2;
        var level = PopupShop.h / 3 + 24 * hd;
        // Half the icon's height is added, so a taller dish pushes its name and the countdown
        // further down.
        var below = level + FarmData.getImgIcon(dish.IDImg).h / 2;
        g.setClip(0, level - 40 * hd - yard.h, 2 * centre, PopupShop.h);
        g.drawImage(yard, centre, level - 40 * hd, MyGraphics.BOTTOM_HCENTER);
        Plate.City.Paint(g, centre - yard.w / 2, level - 38 * hd, yard.w, 72 * hd);
        g.drawImage(stove, centre, level - 42 * hd, MyGraphics.BOTTOM_HCENTER);
        dish.paintIcon(g, centre, level - 25 * hd);
        Canvas.blackF.drawString(g, recipe.text, centre, below + QvMain.hSmall - 15 * hd + 7, FontX.CENTER);

        // FarmScr.updateTime stops the countdown at exactly 0, so testing for equality is enough.
        var isDone = FarmScr.remainTime == 0;
        // The countdown stands on the pale plate, where yellow would hardly show.
        var font = isDone ? Canvas.blackF : Canvas.fontBlu;
        var text = isDone ? T.done : countdown.Of(FarmScr.remainTime);
        font.drawString(g, text, centre, below - 20 * hd + 5, FontX.CENTER);
    }

    private static void Place(Command? button, int buttonX)
    {
        if (button is not null)
        {
            (button.x, button.y) = (buttonX, PopupShop.y + PopupShop.h - PaintPopup.hButtonSmall - 8 * hd);
        }
    }
}

/*
 * Turns touches on the main menu's icons into a choice of entry. updateKey starts a press on an
 * icon, followPress moves the icons and picks index, and release decides whether to open it. Quick
 * taps are opened later by update, which counts timeOpen down and also eases the icons back once
 * transX is false.
 */
namespace Quvelo.Client.Portal.Lobby;

public sealed partial class lxMainMenu
{
    private const int ChoosingTicks = 20;

    /// <summary>All entries fit the canvas, so a drag only pulls the icons aside and they spring back.</summary>
    private Glide slide;

    /// <summary>
    /// Ticks since the last press on an icon; it runs on after the release, so it means something
    /// only while transX is set.
    /// </summary>
    private int heldTicks;
    private int timeOpen;
    private bool transX;

    public override void update()
    {
        // Zero means that no tap is pending. The countdown opens the entry once, and not at all if
        // the shop is the current screen when it ends.
        if (timeOpen > 0 && --timeOpen == 0 && Canvas.currentMyScreen != PopupShop.me)
        {
            click();
        }

        if (!transX)
        {
            slide.StepTowards(0);
        }
    }

    public override void updateKey()
    {
        base.updateKey();
        heldTicks++;
        if (Canvas.isPointerClick && isOverIcon())
        {
            Canvas.isPointerClick = false;
            heldTicks = 0;
            transX = true;
        }

        if (!transX)
        {
            return;
        }

        if (Canvas.isPointerDown)
        {
            followPress();
        }

        if (Canvas.isPointerRelease)
        {
            release();
        }
    }

    /// <summary>
    /// At hd 2, moving 20 units along either axis counts as a drag.
    /// </summary>
    private static bool isDragged() => Math.Abs(Canvas.dx()) >= 10 * hd || Math.Abs(Canvas.dy()) >= 10 * hd;

    private bool isOverIcon()
    {
        var wImg = 70 * hd;
        var height = wImg + Canvas.normalWhiteFont.getHeight() + 10;
        for (var i = 0; i < EntryCount; i++)
        {
            if (Canvas.isPointer(iconX(i) - wImg / 2, iconY(i) - wImg / 2, wImg, height))
            {
                return true;
            }
        }

        return false;
    }

    private void followPress()
    {
        slide.Position = Canvas.dx() / 2;
        if (heldTicks < ChoosingTicks)
        {
            // Adding half a cell picks the nearest icon: with x 60, wBai 100 and no slide, px 109
            // gives column 0 and px 110 gives column 1.
            var column = (slide.Position + Canvas.px + wBai / 2 - x) / wBai;
            var row = (Canvas.py + hBai / 2 - y) / hBai;
            index = Math.Clamp(column + numW * row, 0, EntryCount - 1);
        }

        // Once a drag sets isHide, only ticks 4 to 7 can clear it, so a finger that returns later
        // opens nothing on release.
        if (isDragged())
        {
            isHide = true;
        }
        else if (heldTicks is > 3 and < 8)
        {
            isHide = false;
        }
    }

    private void release()
    {
        // Cleared before the drag test, so that the icons spring back after a drag too.
        transX = false;
        if (isDragged())
        {
            return;
        }

        if (heldTicks <= KineticList.QuickTapTicks)
        {
            // Too quick to have seen the highlight: show it for a moment first.
            timeOpen = KineticList.ChoiceDelay;
            isHide = false;
        }
        else if (!isHide)
        {
            click();
        }

        Canvas.paint.clickSound();
    }
}

/*
 * Shows the logo, loads the portal's pictures and then opens the main menu. switchToMe prepares
 * the canvas and the two pictures needed at once; update counts ticks in splashScrStat and does
 * the rest. From a count of 0, the second update loads and the twelfth switches to the menu.
 */
namespace Quvelo.Client.Portal.Lobby;

/// <summary>The portal's logo, shown while its pictures load.</summary>
public sealed class LxSplashScr : MyScreen
{
    private const int LoadTick = 1;
    private const int LastTick = 10;

    public static LxSplashScr? me;
    public static Image? imgBg;
    public static Image? imgLogomainMenu;

    /// <summary>Ticks since the splash appeared.</summary>
    public int splashScrStat;

    public static LxSplashScr gI() => me ??= new LxSplashScr();

    /// <summary>
    /// Loads the picture once; lxMainMenu.initImg also calls this for players who arrive without
    /// the splash.
    /// </summary>
    public static void loadBackground() => imgBg ??= Image.createImagePNG("backgroundLx");

    public override void switchToMe()
    {
        Canvas.listInfoSV.removeAllElements();
        Canvas.transTab = 0;
        Canvas.setSize(ScaleGUI.WIDTH, ScaleGUI.HEIGHT);
        lxMainMenu.isLotrix = true;
        imgLogomainMenu = lxMainMenu.loadPicture("logo");
        loadBackground();
        base.switchToMe();
        Canvas.paint.clearImgQuvelo();
    }

    public override void update()
    {
        // Waiting for the second update lets the logo be painted before the loading holds things
        // up.
        if (splashScrStat == LoadTick)
        {
            lxMainMenu.initSize();
            Canvas.paint.initLotrix();
        }
        else if (splashScrStat > LastTick)
        {
            lxMainMenu.gI().switchToMe();
        }

        splashScrStat++;
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintDefaultBg(g);
        g.drawImage(imgLogomainMenu, Canvas.hw, Canvas.hh, MyGraphics.CENTER);
    }
}

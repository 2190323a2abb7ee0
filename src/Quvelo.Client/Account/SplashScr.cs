namespace Quvelo.Client.Account;

/// <summary>The title picture, shown for four seconds at the start of every run. It takes no input.</summary>
public sealed class SplashScr : MyScreen
{
    private const int Duration = 4000;
    private const string FallbackPicture = "sp/2048x1536";

    public static SplashScr? me;

    /// <summary>When the splash began. Every tick moves it on by a millisecond.</summary>
    private long splashScrStat;

    private Image? picture;

    public static SplashScr gI() => me ??= new SplashScr();

    public override void switchToMe()
    {
        if (Canvas.currentMyScreen == this)
        {
            return;
        }
        splashScrStat = Canvas.getTick();
        picture = Image.createImagePNG(pictureName());
        base.switchToMe();
    }

    public override void update()
    {
        if (lxMainMenu.iChangeGame == 0 && Canvas.getTick() - splashScrStat >= Duration)
        {
            switchLogin();
        }
        splashScrStat++;
    }

    public override void updateKey()
    {
    }

    public override void paint(MyGraphics g)
    {
        g.setColor(0xFFFFFF);
        g.fillRect(0, 0, ScaleGUI.WIDTH, ScaleGUI.HEIGHT);
        g.drawImageScale(picture, 0, 0, ScaleGUI.WIDTH, ScaleGUI.HEIGHT);
    }

    /// <summary>A picture made for exactly this screen, either way round, wins over the fallback.</summary>
    private static string pictureName()
    {
        var (width, height) = (ScaleGUI.WIDTH, ScaleGUI.HEIGHT);
        string[] fitting = [$"sp/{width}x{height}", $"sp/{height}x{width}"];
        return fitting.FirstOrDefault(Host.Current.Resources.Exists, FallbackPicture);
    }

    private void switchLogin()
    {
        LoginScr.gI().loadLogin();
        OptionScr.gI().load();
        LoginScr.gI().switchToMe();
        picture?.Dispose();
        picture = null;
    }
}

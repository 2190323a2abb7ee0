namespace Quvelo.Client.Account;

/// <summary>A screen of the road into the game: a panel over the farm road, with the sign-in menu.</summary>
public abstract class AccountScreen : MyScreen
{
    /// <summary>The close-button state of a panel that has none.</summary>
    protected const int NoCloseButton = -1;

    /// <summary>A dialog or a menu stands over the screen.</summary>
    protected static bool isCovered => Canvas.currentDialog != null || Canvas.menuMain != null;

    public override void doMenu() => LoginMenu.Open();

    public override void update() => Canvas.loadMap.update();

    public override void paintMain(MyGraphics g) => paintMap(g);

    /// <summary>For a screen behind which the map stands still: the bus would be frozen in mid-ride.</summary>
    protected static void sendBusAway()
    {
        Bus.isRun = false;
        QvCamera.disable = false;
    }
}

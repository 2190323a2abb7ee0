namespace Quvelo.Client.Shell;

/// <summary>The last resort when the game has got into a state in which every tick or every frame fails.</summary>
public static partial class Canvas
{
    private const int MostFailingTicks = 2 * IGame.TicksPerSecond;

    private static bool hasFailedSinceLastTick;
    private static int failingTicks;

    /// <summary>Closes and forgets everything that stands over the screen or waits for its turn.</summary>
    public static void clearOverlays()
    {
        menuMain = null;
        currentFace = null;
        ChatTextField.isShow = false;
        listAc.removeAllElements();
        listInfoSV.removeAllElements();
        flyTexts.removeAllElements();
        currentEffect.removeAllElements();
        ipKeyboard.dismiss();

        // A click behind the closed curtain has waited too.
        clearPointerEdges();
    }

    private static void reportFailure(Exception e, string what)
    {
        hasFailedSinceLastTick = true;
        Out.report(e, what);
    }

    /// <summary>Nothing on such a screen can be seen or clicked, so the session is given up.</summary>
    private static void leaveIfStuck()
    {
        failingTicks = hasFailedSinceLastTick ? failingTicks + 1 : 0;
        hasFailedSinceLastTick = false;
        if (failingTicks >= MostFailingTicks)
        {
            failingTicks = 0;
            endDlg();
            GlobalLogicHandler.returnAfterLoss();
        }
    }
}

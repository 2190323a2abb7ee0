namespace Quvelo.Client.Shell;

/// <summary>The clock and the fixed step, in which all game logic runs.</summary>
public static partial class Canvas
{
    /// <summary>The clock starts well above 0, which means "never" in time stamps.</summary>
    private const long ClockStart = 1_000_000;

    private const long ConnectTimeout = 21_000;
    private const int LastGameTick = 10_000;

    /// <summary>Behind the closed curtain the city stands still. The card portal carries on.</summary>
    private static bool isHeldByCurtain => load == LoadWaiting && !lxMainMenu.isLotrix;

    /// <summary>A dialog that the player must be able to answer even while map data is awaited.</summary>
    private static Dialog? questionDialog => currentDialog == msgdlg && msgdlg.isWaiting ? null : currentDialog;

    private static Dialog? servedDialog => load == LoadWaiting ? questionDialog : currentDialog;

    /// <summary>Milliseconds on a clock that never goes back.</summary>
    public static long getTick() => ClockStart + (long)Host.Uptime.TotalMilliseconds;

    public static int getSecond() => (int)(getTick() / 1000);

    public static void update()
    {
        try
        {
            tick();
        }
        catch (Exception e)
        {
            // Left set, the tap that caused the failure would cause it again in every tick.
            clearPointerEdges();
            reportFailure(e, "a tick");
        }
    }

    private static void tick()
    {
        leaveIfStuck();
        checkConnectTimeout();
        runDeferredAction();
        updateZoom();
        followKeyboard();
        TField.countTick();
        gameTick = gameTick < LastGameTick ? gameTick + 1 : 0;
        timeNameSV = Math.Max(0, timeNameSV - 1);
        updateOpenScr();
        KeyboardPrompt.Current?.Update();
        if (isHeldByCurtain)
        {
            questionDialog?.updateKey();

            // A click on the closed curtain must not wait for whatever opens behind it.
            clearPointerEdges();
            return;
        }

        if (load != LoadWaiting && currentDialog == null)
        {
            welcome?.updateKey();
        }

        // Effects remove themselves while they update, so walk by index.
        for (var i = 0; i < currentEffect.size(); i++)
        {
            currentEffect[i].update();
        }

        updateScreen();
        clearPointerEdges();
        updateFlyTexts();
        SoundManager.updateFade();
    }

    private static void checkConnectTimeout()
    {
        if (Session_ME.isStart && getTick() - Session_ME.timeStart >= ConnectTimeout)
        {
            startOK(T.canNotConnect, GlobalLogicHandler.returnToLogin);
            Session_ME.gI().close();
        }
    }

    private static void runDeferredAction()
    {
        if (listAc.size() > 0 && (currentDialog == null || msgdlg.isWaiting))
        {
            var action = listAc[0];
            listAc.removeElementAt(0);
            action();
        }
    }

    private static void updateScreen()
    {
        ChatTextField.instance?.updateAutoChat();
        if (servedDialog is { } dialog)
        {
            dialog.updateKey();
        }
        else if (load != LoadWaiting && ChatTextField.isShow)
        {
            ChatTextField.gI().updateKey();
        }

        updateInfoSV();
        currentMyScreen.update();
        if (cameraList.isShow)
        {
            cameraList.moveCamera();
        }

        if (load != LoadWaiting)
        {
            currentFace?.updateKey();
        }

        serveTopElement();
        if (gameTick % 20 == 10)
        {
            QuveloData.setLimitImage();
        }
    }

    // A dialog is served both before and after the screen's update; its animations are timed for that.
    private static void serveTopElement()
    {
        if (servedDialog is { } dialog)
        {
            dialog.updateKey();
            return;
        }

        if (menuMain != null)
        {
            menuMain.updateKey();
            menuMain?.update();
            return;
        }

        if (load != LoadWaiting && currentFace == null && !isZoom && !ChatTextField.isShow)
        {
            currentMyScreen.updateKey();
        }

        if (cameraList.isShow && currentFace == null)
        {
            cameraList.updateKey();
        }
    }
}

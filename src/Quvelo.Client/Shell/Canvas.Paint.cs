namespace Quvelo.Client.Shell;

/// <summary>One frame, from the screen at the back to the prompt in front, and the loading curtain.</summary>
public static partial class Canvas
{
    private const int CurtainSpeed = 15;

    /// <summary>How far the curtain has opened from the middle.</summary>
    private static int countDown;

    /// <summary>Counts the spinner's frames, two ticks to each.</summary>
    private static int num;

    public static void onPaint(MyGraphics g)
    {
        try
        {
            paintFrame(g);
        }
        catch (Exception e)
        {
            FieldHints.clear();
            reportFailure(e, "painting");
        }
    }

    /// <summary>Returns to the canvas origin, for drawing zoomed with the map, and clips to the canvas.</summary>
    public static void resetTrans(MyGraphics g) => resetOrigin(g, (int)(xTran / QvMain.zoom));

    /// <summary>Returns to the canvas origin and clips to the canvas.</summary>
    public static void resetTransNotZoom(MyGraphics g) => resetOrigin(g, xTran);

    private static void resetOrigin(MyGraphics g, int x)
    {
        g.reset();
        g.translate(x, transTab);
        g.setClip(0, 0, w, hCan + hTab);
    }

    private static void paintFrame(MyGraphics g)
    {
        resetTrans(g);
        if (!isHeldByCurtain)
        {
            paintElements(g);
        }

        paintInfoSV(g);
        if (load != LoadNone)
        {
            paintOpenScr(g);
        }

        if (isHeldByCurtain)
        {
            questionDialog?.paint(g);
        }

        resetTransNotZoom(g);
        paintNamePopup(g);
        paintPlayTimeWarning(g);
        KeyboardPrompt.Current?.Paint(g);
        FieldHints.paint(g);
    }

    private static void paintElements(MyGraphics g)
    {
        currentMyScreen.paint(g);
        for (var i = 0; i < currentEffect.size(); i++)
        {
            currentEffect[i].paint(g);
        }

        currentFace?.paint(g);
        ((QvMain?)currentDialog ?? menuMain)?.paint(g);
        if (ChatTextField.isShow)
        {
            ChatTextField.gI().paint(g);
        }

        if (currentMyScreen is not MessageScr)
        {
            paint.paintMSG(g);
        }

        welcome?.paint(g);
        paintFlyTexts(g);
    }

    private static void updateOpenScr()
    {
        if (load == LoadWaiting)
        {
            num = (num + 1) % Math.Max(1, 2 * MsgDlg.imgLoad.nFrame);
        }

        countDown = load == LoadOpening ? countDown + CurtainSpeed : 0;
        if (countDown >= hh)
        {
            countDown = 0;
            load = LoadNone;
        }
    }

    private static void paintOpenScr(MyGraphics g)
    {
        resetTransNotZoom(g);
        if (!lxMainMenu.isLotrix)
        {
            g.setColor(Black);
            g.fillRect(0, 0, w, hh - countDown);
            g.fillRect(0, hh + countDown, w, hh - countDown);
        }

        if (load == LoadWaiting && questionDialog == null)
        {
            MsgDlg.imgLoad.drawFrame(num / 2, ScaleGUI.WIDTH / 2, ScaleGUI.HEIGHT / 2, 0, MyGraphics.CENTER, g);
        }
    }
}

/*
 * Recomputes the canvas sizes and has the shared elements, the current screen and the open face
 * lay themselves out again. The tick calls followKeyboard, which converts the height under the
 * keyboard to canvas units and hands the rest to initKeyBoard. That either runs the whole of
 * setSize or re-initialises only a few parts. rh holds the height last laid out for, so an
 * unchanged keyboard causes no new layout.
 */
namespace Quvelo.Client.Shell;

/// <summary>Laying everything out again when the usable size changes.</summary>
public static partial class Canvas
{
    /// <summary>The canvas is laid out for the part of it that the keyboard leaves free.</summary>
    public static bool isKeyBoard;

    public static void setSize(int wd, int hd)
    {
        w = wd;
        rh = hCan = hd;
        // h leaves out the offset of the drawing origin while hCan keeps the full height: with hd
        // 640 and transTab 30, h is 610 and hh 305.
        h = hd - transTab;
        hw = w / 2;
        hh = h / 2;
        paint.initPos();
        paint.init();
        menuMain = null;
        layOutSharedElements();
        layOutCurrentScreen();
        (currentFace as CustomTab)?.init();
        currentFace?.init(hCan);
        cmdEndDlg = new Command(T.no, Command.CloseIndex);
    }

    /// <summary>Lays out for the height above the keyboard: everything, or just what is being typed in.</summary>
    public static void initKeyBoard(int ih, bool isRe)
    {
        if (isRe || ChatTextField.isShow)
        {
            setSize(w, ih);
        }
        else
        {
            (currentMyScreen as LoginScr)?.init(ih);
            currentFace?.init(ih);
            currentDialog?.init(ih);
        }

        (currentMyScreen as MessageScr)?.init(ih);
    }

    // The first layout runs during start-up, before any of these exist.
    private static void layOutSharedElements()
    {
        if (loadMap != null)
        {
            QvCamera.gI().init();
        }

        PopupShop.me?.init();
        PaintPopup.me?.init();
        BoardScr.me?.init();
        msgdlg?.init();
        inputDlg?.init(hCan);
        ChatTextField.instance?.init(hCan);
    }

    private static void layOutCurrentScreen()
    {
        (currentMyScreen as LoginScr)?.init(hCan);
        (currentMyScreen as RegisterScr)?.init();
        (currentMyScreen as ServerListScr)?.init();
        (currentMyScreen as OptionScr)?.initSize();
        (currentMyScreen as ListScr)?.reSize();
        (currentMyScreen as MoneyScr)?.initCanvas();
        (currentMyScreen as RoomListLxScr)?.init();
        (currentMyScreen as BoardListLxScr)?.setCam();
        (currentMyScreen as RaceScr)?.initPos();
    }

    private static void followKeyboard()
    {
        if (!ipKeyboard.isReset)
        {
            return;
        }

        var covered = (int)(Host.Current.Keyboard.CoveredHeight / ScaleGUI.guiScale);
        var visibleHeight = ScaleGUI.HEIGHT - covered;
        if (!ipKeyboard.isVisible)
        {
            ipKeyboard.isReset = false;
            ChatTextField.isShow = false;
            if (isKeyBoard)
            {
                isKeyBoard = false;
                // isShow was cleared just above, so only true still forces the full layout that
                // brings rh and hCan back to the whole height.
                initKeyBoard(ScaleGUI.HEIGHT, true);
            }
        }
        else if (covered > 0 && visibleHeight != rh && TField.currentTField is { autoScaleScreen: true })
        {
            isKeyBoard = true;
            initKeyBoard(visibleHeight, false);
            // The partial layout leaves rh alone, so it is stored here. With HEIGHT 640, a
            // CoveredHeight of 600 and guiScale 2, rh becomes 340 and the next tick skips the
            // layout.
            rh = visibleHeight;
        }
    }
}

namespace Quvelo.Client.Shell;

/// <summary>The base of everything that is drawn and touched, with up to three soft commands.</summary>
public class QvMain
{
    /// <summary>The resolution factor that layout constants are multiplied by.</summary>
    public const int hd = 2;

    /// <summary>The press state of a soft button on which a press began and that the pointer has not left.</summary>
    public const int Pressed = 4;

    // Layout heights, set by the skin.
    public static int hDuBox;
    public static int hFillTab;
    public static int hCmd;

    // The heights of blackF, borderFont, normalFont and smallFontRed.
    public static int hBlack;
    public static int hBorder;
    public static int hNormal;
    public static int hSmall;

    /// <summary>The map's zoom factor, from 1 to 2.2.</summary>
    public static float zoom = 1;

    // Press states of the three soft buttons: 0 or Pressed.
    public static int indexLeft;
    public static int indexCenter;
    public static int indexRight;

    public Command? left;
    public Command? center;
    public Command? right;

    /// <summary>The element hides its selection highlight or pointer.</summary>
    public bool isHide;

    /// <summary>A transition or gesture of the element's own is under way.</summary>
    public bool isTran;

    /// <summary>While the guide's arrow points at something, nothing else on that screen may be pressed.</summary>
    private static bool isGuidePointing => Welcome.isPointing && Canvas.currentDialog == null;

    public virtual void keyPress(int keyCode)
    {
    }

    public virtual void paint(MyGraphics g)
    {
        Canvas.resetTransNotZoom(g);
        Canvas.paint.paintCmd(g, left, center, right);
    }

    public virtual void commandAction(int index)
    {
    }

    public virtual void commandActionPointer(int index, int subIndex)
    {
    }

    public virtual void commandTab(int index)
    {
    }

    public virtual void closeTabAll()
    {
    }

    /// <summary>The news band has changed its height.</summary>
    public virtual void initTabTrans()
    {
    }

    /// <summary>Tracks presses on the soft buttons and the top bar, and fires a button that is released.</summary>
    public virtual void updateKey()
    {
        if (!isGuidePointing)
        {
            Canvas.paint.setDrawPointer(left, center, right);
            if (Canvas.currentMyScreen != MessageScr.me)
            {
                Canvas.paint.setBack();
            }
        }

        if (Canvas.isPointerRelease)
        {
            click(releasedCommand());
            releaseButtons();
        }
    }

    /// <summary>Fires a command on behalf of this element, which receives a bare menu index itself.</summary>
    public virtual void perform(Command? cmd)
    {
        if (cmd == null)
        {
            return;
        }

        if (cmd.action != null || cmd.ipaction != null || cmd.pointer != null)
        {
            cmd.perform();
        }
        else
        {
            commandTab(cmd.indexMenu);
        }
    }

    /// <summary>Fires a touched command. The dialog closes first, so that the command may open another.</summary>
    public void click(Command? cmd)
    {
        if (cmd == null)
        {
            return;
        }

        Canvas.clearPointerEdges();
        Canvas.endDlg();
        perform(cmd);
        SoundManager.playSound(SoundManager.snd_effect_touch);
        releaseButtons();
    }

    private static void releaseButtons() => indexLeft = indexCenter = indexRight = 0;

    private Command? releasedCommand() => Canvas.paint.collisionCmdBar(left, center, right) switch
    {
        0 when indexLeft == Pressed => left,
        1 when indexCenter == Pressed => center,
        2 when indexRight == Pressed => right,
        _ => null,
    };
}

namespace Quvelo.Client.Basics;

/// <summary>Which field has the focus and the keyboard, and the taps that move them.</summary>
public sealed partial class TField
{
    /// <summary>A field that has not been updated for this many ticks has left the screen.</summary>
    private const int GoneAfterTicks = 2;

    /// <summary>The one field that has the focus.</summary>
    public static TField? currentTField;

    /// <summary>The clock by which fields age.</summary>
    private static long ticks;

    private static TField? firstOnShow;

    private long lastShown = -GoneAfterTicks - 1;
    private Dialog? shownUnder;

    /// <summary>1 while the eraser inside the field is pressed.</summary>
    private int indexEraser;

    /// <summary>A press that began on the field is under way.</summary>
    private bool isTransTF;

    public bool isOnShow => ticks - lastShown <= GoneAfterTicks;

    private bool hasKeyboard => ipKeyboard.isVisible && ipKeyboard.tk?.owner == this;

    private bool isReachable => Canvas.currentDialog == null
        ? Canvas.menuMain == null
        : Canvas.currentDialog == Canvas.inputDlg && Canvas.inputDlg.tfInput == this;

    private bool awaitsTyping =>
        isOnShow && parent == Canvas.currentMyScreen && Canvas.menuMain == null
        && (isReachable || (shownUnder == Canvas.currentDialog && shownUnder is not (MsgDlg or InputDlg)));

    /// <summary>Ages the fields by one tick, unless a message merely interrupts a half-typed chat line.</summary>
    public static void countTick()
    {
        if (!ChatTextField.isShow || Canvas.currentDialog is not MsgDlg)
        {
            ticks++;
        }
    }

    /// <summary>Where typing should go: the focused field if it is on show, or else the first that is.</summary>
    public static TField? nextToType()
    {
        if (currentTField is { awaitsTyping: true })
        {
            return currentTField;
        }

        return firstOnShow is { awaitsTyping: true } ? firstOnShow : null;
    }

    /// <summary>Puts the keyboard away, so that the touch which did it goes no further.</summary>
    public static void close()
    {
        if (ipKeyboard.isVisible)
        {
            Canvas.isPointerRelease = false;
            Canvas.isKeyBoard = false;
            ipKeyboard.dismiss();
        }
    }

    public bool isFocused() => currentTField == this;

    /// <summary>Readies the caret for typing. Only a tap or <see cref="setFocusWithKb"/> moves the focus.</summary>
    public void setFocus(bool b) => showCaretCounter = b ? MAX_SHOW_CARET_COUNER : 0;

    /// <summary>Gives the field the focus and the keyboard, or takes the focus away.</summary>
    public void setFocusWithKb(bool b)
    {
        if (!b)
        {
            blur();
        }
        else if (MainThread.IsCurrent && Canvas.currentMyScreen == parent)
        {
            Out.log("SHOW KEYBOARD FOR " + name);
            focus(commit);
        }
        else
        {
            currentTField = this;
        }
    }

    /// <summary>Takes the focus and the keyboard, with what Done is to do.</summary>
    public void focus(IKbAction onDone)
    {
        currentTField = this;
        noteShown();
        showCaretCounter = MAX_SHOW_CARET_COUNER;
        ipKeyboard.openFor(this, onDone);
    }

    /// <summary>Handles a tap on the field or its eraser, whatever lies above it.</summary>
    public void setTextBox()
    {
        var isOverField = Canvas.isPoint(x, y + 1, width, height - 2);
        var isOverEraser = Canvas.isPoint(x + width - 22 * QvMain.hd, y + 1, 24 * QvMain.hd, height - 2);
        if (Canvas.isPointerClick && isOverField)
        {
            Canvas.isPointerClick = false;
            isTransTF = true;
            indexEraser = isOverEraser && isFocused() ? 1 : 0;
        }

        if (Canvas.isPointerDown && !isOverEraser)
        {
            indexEraser = 0;
        }

        if (isTransTF && Canvas.isPointerRelease)
        {
            release(isOverField);
        }
    }

    private void release(bool isOverField)
    {
        isTransTF = false;
        if (indexEraser == 1)
        {
            Canvas.isPointerRelease = false;
            indexEraser = 0;
            setText("");
        }
        else if (isOverField)
        {
            Canvas.isPointerRelease = false;
            if (!isFocused() || !hasKeyboard)
            {
                setFocusWithKb(true);
            }
        }
    }

    private void blur()
    {
        if (hasKeyboard && MainThread.IsCurrent)
        {
            ipKeyboard.dismiss();
        }

        if (isFocused())
        {
            currentTField = null;
        }
    }

    private void commit(string typed)
    {
        if (typed.Length > 0)
        {
            action?.Invoke();
        }
    }

    private void noteShown()
    {
        lastShown = ticks;
        shownUnder = Canvas.currentDialog;
        if (firstOnShow is not { awaitsTyping: true })
        {
            firstOnShow = this;
        }
    }
}

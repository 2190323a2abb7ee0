/*
 * Turns touches and keys into actions on the open tab. updateKey offers a touch to the close
 * button, the tabs and the delete button before the list, and update runs a choice that the list
 * has put off and moves the scroll. Both ways of choosing a row end in click.
 */
namespace Quvelo.Client.City.Messages;

// Tabs, the close button, scrolling, and the sideways drag that offers to delete a conversation.
public sealed partial class MessageScr
{
    private const int NoRow = -1;
    private const int FirstTabX = 24;
    private const int TabStep = TabWidth + PaintPopup.TabGap;
    private const int DeleteBoxWidth = DeleteButtonWidth + 40;

    private readonly TouchButton closeButton = new();
    private readonly TouchButton deleteButton = new();
    private readonly TouchButton[] tabButtons = [new(), new(), new()];

    /// <summary>The inbox row that shows its delete button.</summary>
    private int indexDel = NoRow;

    public override void update()
    {
        if (rows.IsChoiceDue())
        {
            click();
        }

        if (hasField)
        {
            tfChat.update();
        }

        rows.Axis.Move(hDis / 2, hDis / 2, springBack: !rows.IsHeld);
    }

    public override void keyPress(int keyCode)
    {
        if (hasField && tfChat.isFocused())
        {
            tfChat.keyPressed(keyCode);
        }
    }

    public override void updateKey()
    {
        base.updateKey();
        if (closeButton.Update(w - 90, 30, 80, 80))
        {
            close();
            return;
        }

        for (var tab = 0; tab < numTab; tab++)
        {
            if (tabButtons[tab].Update(FirstTabX + tab * TabStep, 0, TabStep, PaintPopup.hTab))
            {
                changeFocusTab(tab);
            }
        }

        // The area is taken from topOf, so it scrolls with its row. remove ends in changeFocusTab,
        // which sets indexDel back to NoRow, so the index does not outlive the row.
        if (indexDel != NoRow && deleteButton.Update(w - DeleteBoxWidth, topOf(indexDel), DeleteBoxWidth, rows.RowSize))
        {
            remove(listPlayer[indexDel]);
        }

        updateKeyText();
    }

    private void updateKeyText()
    {
        if (Canvas.isPointerClick && Canvas.isPoint(0, PaintPopup.hTab, w, hDis))
        {
            rows.Press(ListTop);
        }

        rows.Follow();
        if (!rows.IsHeld)
        {
            return;
        }

        var isSwipe = focusTab == InboxTab && Math.Abs(Canvas.dx()) >= KineticList.TapSlop;
        if (isSwipe)
        {
            // Dragging one way shows the button on the held row; the other way hides it, whichever
            // row had it.
            indexDel = Canvas.dx() > 0 ? rows.Selected : NoRow;
        }

        if (!Canvas.isPointerRelease)
        {
            return;
        }

        // A drag that stayed level is cancelled, so that letting go does not also open the
        // conversation. One that went up or down as well is released as a scroll.
        if (isSwipe && Math.Abs(Canvas.dy()) < KineticList.TapSlop)
        {
            rows.Cancel();
        }
        else if (rows.Release() == ListTouch.Chosen)
        {
            click();
        }
    }
}

namespace Quvelo.Client.City.Messages;

// Where the field and the rows of each tab lie, and how far they scroll.
public sealed partial class MessageScr
{
    private const int Margin = 10;
    private const int TabWidth = 200;
    private const int PublicRowHeight = 60;
    private const int InboxRowHeight = 70;

    /// <summary>The top of the first row, when not scrolled.</summary>
    private const int ListTop = PaintPopup.hTab + 20;

    private const int SpaceAfterRows = 28;

    private readonly KineticList rows = new() { DragsAtHalfSpeed = true };
    private Command cmdChat = null!;
    private int w, h;

    /// <summary>The visible height of the list.</summary>
    private int hDis;

    /// <summary>Lays the screen out for a height of <paramref name="hc"/>.</summary>
    public void init(int hc)
    {
        (w, h) = (Canvas.w, hc);
        tfChat.y = hc - tfChat.height - 6;
        cmdChat = new Command(
            T.chat,
            sendTyped,
            w - PaintPopup.wButtonSmall / 2 - 4,
            tfChat.y + tfChat.height / 2 - PaintPopup.hButtonSmall / 2);
        tfChat.width = cmdChat.x - PaintPopup.wButtonSmall / 2 - 2 * Margin;
        changeFocusTab(focusTab);
    }

    /// <summary>Opens a tab, scrolled to its end.</summary>
    private void changeFocusTab(int tab)
    {
        focusTab = tab;
        indexDel = NoRow;
        center = hasField ? cmdChat : null;
        hDis = h - PaintPopup.hTab - (hasField ? tfChat.height + 2 * Margin : Margin);
        var rowHeight = tab switch
        {
            PublicTab => PublicRowHeight,
            InboxTab => InboxRowHeight,
            _ => Canvas.fontChat.getHeight(),
        };
        rows.Reset(0, rowHeight, 0);
        setLimit();
        rows.Axis.JumpTo(rows.Axis.Limit);
        if (tab == InboxTab)
        {
            ipKeyboard.dismiss();
            isNewMsg = false;
        }
        else if (tab == ConversationTab && chatPlayer is { name: var name })
        {
            nameTab[tab] = name[..Math.Min(name.Length, MaxCaptionLength)];
        }
    }

    /// <summary>Counts the open tab's rows again. A view that was at the end stays at the end.</summary>
    private void setLimit()
    {
        var axis = rows.Axis;
        var wasAtEnd = axis.Target == axis.Limit;
        rows.RowCount = focusTab switch
        {
            PublicTab => listTextTab_1.size(),
            InboxTab => listPlayer.size(),
            _ => chatPlayer?.text.toArray().Sum(message => message.rows) ?? 0,
        };
        axis.Limit = rows.RowCount * rows.RowSize + SpaceAfterRows - hDis;
        if (wasAtEnd)
        {
            axis.Target = axis.Limit;
        }
    }

    private int topOf(int row) => ListTop + row * rows.RowSize - rows.Offset;
}

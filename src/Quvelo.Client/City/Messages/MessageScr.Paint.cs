/*
 * Draws the message screen from the back forwards: the screen under it, the frame with its tabs,
 * the open tab's rows inside a clip, then the field and the close button. It changes no state of
 * the screen; rows, focusTab, indexDel and chatPlayer are set by the layout and touch code, and
 * topOf turns a row number into a scrolled position. The public log and the inbox draw a window of
 * rows of equal height, while a conversation is measured in text lines and walked from its start.
 */
namespace Quvelo.Client.City.Messages;

// The frame and the three kinds of content.
public sealed partial class MessageScr
{
    /// <summary>
    /// The touch area is derived from this too: DeleteBoxWidth adds 40, which makes it 114 wide.
    /// </summary>
    private const int DeleteButtonWidth = 74;
    private const int BlinkPeriod = 20;
    private const int White = 0xFFFFFF;

    private static readonly SpeechBox ownBox = new(White, 0, Image.load("main/ar"));
    private static readonly SpeechBox partnerBox = new(0xBBFFDF, 2, Image.load("main/ar0"));

    private readonly Image imgBound = Image.load("iconMenu/nummsg");
    private readonly FrameImage imgDel = new(Image.load("iconMenu/btDelMes"), 74, 46);
    private readonly FrameImage imgTick = new(Image.load("iconMenu/tickMSg"), 12, 12);

    /// <summary>
    /// Starts one row early, and not below 0 when the offset is small or negative. With rows of 60
    /// and an offset of 150, 150 / 60 - 1 gives row 1.
    /// </summary>
    private int firstVisibleRow => Math.Max(0, rows.Offset / rows.RowSize - 1);

    /// <summary>
    /// Exclusive. It reckons with the full height h, not hDis, so it runs somewhat past the list:
    /// with h at 480 and rows of 60, up to 10 rows from the first. RowCount bounds it, so the
    /// indexing stays inside the list as long as setLimit follows each change.
    /// </summary>
    private int endOfVisibleRows => Math.Min(rows.RowCount, firstVisibleRow + h / rows.RowSize + 2);

    public override void paint(MyGraphics g)
    {
        lastScr?.paintMain(g);
        Canvas.resetTransNotZoom(g);
        Canvas.paint.paintTransBack(g);
        paintFrame(g);
        PanelScenery.PaintTown(g);
        // The loops below also draw rows that lie partly or wholly outside the list; this clip
        // keeps them off the tabs and the field.
        g.setClip(0, PaintPopup.hTab + 8, w, hDis);
        switch (focusTab)
        {
            case PublicTab: paintPublicLog(g); break;
            case InboxTab: paintInbox(g); break;
            default: paintConversation(g); break;
        }

        if (rows.RowCount == 0)
        {
            Canvas.fontChat.drawString(g, T.noMessages, w / 2, PaintPopup.hTab + hDis / 2, FontX.CENTER);
        }

        Canvas.resetTransNotZoom(g);
        if (hasField)
        {
            tfChat.paint(g);
        }

        base.paint(g);
        Canvas.resetTransNotZoom(g);
        g.drawImage(ListScr.imgCloseTabFull[closeButton.Frame], w - 50, 70, MyGraphics.CENTER);
    }

    private void paintFrame(MyGraphics g)
    {
        Canvas.paint.paintBoxTab(
            g, 0, 0, h, w, focusTab, PaintPopup.gI().wSub, TabWidth, PaintPopup.hTab, numTab, nameTab.Length,
            count: null, colorTab: null, nameTab[focusTab], countCloseAll: -1, countText: -1, isMenu: false,
            isFull: true, nameTab, cmx: 0, imgIcon: null);
        if (isNewMsg)
        {
            // Of every 20 ticks, the first 10 show frame 1 and the other 10 show frame 0.
            var frame = Canvas.gameTick % BlinkPeriod < BlinkPeriod / 2 ? 1 : 0;
            imgTick.drawFrame(frame, TabStep * 3 / 2 + TabWidth / 2 + 8, 36, 0, MyGraphics.CENTER, g);
        }
    }

    private void paintPublicLog(MyGraphics g)
    {
        for (var i = firstVisibleRow; i < endOfVisibleRows; i++)
        {
            var (line, middle) = (listTextTab_1[i], topOf(i) + PublicRowHeight / 2);
            Plate.City.Paint(g, Margin, topOf(i) + 1, w - 2 * Margin, PublicRowHeight - 1);
            var nameTop = middle + 2 - Canvas.tempFont.getHeight();
            Canvas.tempFont.drawString(g, line.Speaker, 2 * Margin, nameTop, FontX.LEFT);

            // A row that goes on with the line above it has no name, and its words stand in its middle.
            var textTop = line.Speaker.Length > 0 ? middle - 3 : middle - Canvas.fontChat.getHeight() / 2;
            Canvas.fontChat.drawString(g, line.Text, 2 * Margin, textTop, FontX.LEFT);
        }
    }

    private void paintInbox(MyGraphics g)
    {
        for (var i = firstVisibleRow; i < endOfVisibleRows; i++)
        {
            var (row, top) = (listPlayer[i], topOf(i));
            var middle = top + InboxRowHeight / 2;
            Plate.City.Paint(g, Margin, top + 2, w - 2 * Margin, InboxRowHeight - 3, rows.ShowsHighlightOn(i));
            Canvas.tempFont.drawString(g, row.name, 2 * Margin, middle + 2 - Canvas.tempFont.getHeight(), FontX.LEFT);
            Canvas.fontChat.drawString(g, row.subText, 2 * Margin, middle - 2, FontX.LEFT);
            // While one row offers its delete button, the unread counters of all rows are hidden,
            // not just the one in its place.
            if (i == indexDel)
            {
                imgDel.drawFrame(0, w - 20 - DeleteButtonWidth / 2, middle, 0, MyGraphics.CENTER, g);
            }
            else if (row.numSMS > 0 && indexDel == NoRow)
            {
                g.drawImage(imgBound, w - 36, middle, MyGraphics.CENTER);
                Canvas.menuFont.drawString(
                    g, row.unreadText, w - 36, middle - Canvas.menuFont.getHeight() / 2, FontX.CENTER);
            }
        }
    }

    private void paintConversation(MyGraphics g)
    {
        if (chatPlayer is null)
        {
            return;
        }

        // Counts text lines, not messages. Each message takes its lines plus 2, so after messages
        // of 1 and 3 lines the third starts at row 3 + 5 = 8. That is why the walk has to add up
        // even the messages it does not draw.
        var row = 0;
        foreach (var message in chatPlayer.text)
        {
            if (topOf(row + message.rows) > 0 && topOf(row) < h)
            {
                paintMessage(g, message, topOf(row));
            }

            row += message.rows;
        }
    }

    private void paintMessage(MyGraphics g, TextMsg message, int top)
    {
        const int tailInset = 36;
        var box = message.isOwner ? ownBox : partnerBox;
        var left = message.isOwner ? w - Margin - message.wPopup : Margin;
        var textHeight = message.text.Length * rows.RowSize;
        // One line of text may be lower than two rounded corners, so the box has a least height,
        // and textTop below centres the text in whatever height results.
        var height = Math.Max(textHeight + 2 * Margin, 2 * ChatPopup.wPop);
        ChatPopup.paintRoundRect(g, left, top, message.wPopup, height, box.Fill, ChatPopup.Ink, box.Corners);
        var tailX = message.isOwner ? w - Margin - tailInset : Margin + tailInset;
        g.drawImage(box.Tail, tailX, top + height - 2, MyGraphics.TOP_HCENTER);

        var (x, align) = message.isOwner ? (w - 2 * Margin, FontX.RIGHT) : (2 * Margin, FontX.LEFT);
        var textTop = top + (height - textHeight) / 2;
        for (var i = 0; i < message.text.Length; i++)
        {
            Canvas.fontChat.drawString(g, message.text[i], x, textTop + i * rows.RowSize, align);
        }
    }

    private sealed record SpeechBox(int Fill, int Corners, Image Tail);
}

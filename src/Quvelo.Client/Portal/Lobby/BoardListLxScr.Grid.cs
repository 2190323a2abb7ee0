/*
 * Lays the tables out as a scrolling grid of square cells, as many to a line as fit the screen
 * width. The setCam method gives rows the row count and scroll range, paintRows draws the cells
 * near the visible part, and entryInRow turns a press back into a list index. Painting and
 * pressing share xStart and wSmall, so a change to the layout must keep them in agreement.
 */
namespace Quvelo.Client.Portal.Lobby;

public sealed partial class BoardListLxScr
{
    /// <summary>A table with one frame for each number of seated players.</summary>
    public static FrameImage imgBoard = null!;

    public static Image imgLock = null!;
    public static Image imgSelectBoard = null!;

    public Image imgNumPlayer = null!;
    public Image imgPlaying = null!;
    public Image imgTitleBoard = null!;

    /// <summary>The cells appear one per tick.</summary>
    private int countPaint;

    protected override int dis => Canvas.hCan - PaintPopup.hButtonSmall;

    protected override int listTop => yStart - wSmall / 2;

    private static int wSmall => 110 * hd;

    private static int nBoardPerLine => Canvas.w / wSmall;

    /// <summary>
    /// The centre of the first column, not its edge: with a width of 500 and cells of 110, four
    /// fit, 30 is left on each side, and the result is 85.
    /// </summary>
    private static int xStart => (Canvas.w - nBoardPerLine * wSmall) / 2 + wSmall / 2;

    private static int yStart => 110 * hd;

    public void setCam()
    {
        // Rounds up, so nine tables at four to a line take three rows.
        var rowCount = (boardList.size() + nBoardPerLine - 1) / nBoardPerLine;
        rows.SetRows(rowCount, wSmall, listTop + rowCount * wSmall - dis);
    }

    public override void update()
    {
        if (countPaint < boardList.size())
        {
            countPaint++;
        }

        base.update();
    }

    protected override void paintRows(MyGraphics g)
    {
        // Starts a row early for cells partly scrolled off, but never before the first table: at
        // four to a line, an offset of 330 with cells of 110 starts at table 8.
        var first = Math.Max(0, (rows.Offset / wSmall - 1) * nBoardPerLine);
        // Bounded by the list as well as countPaint, which does not go down here when the list
        // shrinks.
        var end = Math.Min(Math.Min(countPaint, boardList.size()), first + nBoardPerLine * (Canvas.h / wSmall + 3));
        for (var i = first; i < end; i++)
        {
            var x = xStart + wSmall * (i % nBoardPerLine);
            var y = yStart - rows.Offset + wSmall * (i / nBoardPerLine);
            paintTable(g, boardList[i], x, y, isHighlighted(i));
            paintPlate(g, boardList[i], x, y - imgBoard.frameHeight / 2 - 5 * hd);
        }
    }

    protected override int entryInRow(int row)
    {
        // Measured from the left edge of the first column, as xStart is a centre.
        var x = Canvas.px + wSmall / 2 - xStart;
        var cell = x / wSmall + nBoardPerLine * row;
        // The test of x itself is needed because division rounds towards zero, so a press just
        // left of the grid would count as column 0. The last row may be partly empty, hence the
        // test against the list size.
        return row >= 0 && x >= 0 && x / wSmall < nBoardPerLine && cell < boardList.size() ? cell : -1;
    }

    /// <summary>
    /// The limit is shown only where a table seats fewer than its style's four or five.
    /// </summary>
    private static bool hasSeatLimit(BoardInfo board) =>
        (type == STYLE_4PLAYER && board.maxPlayer < 4) || (type == STYLE_5PLAYER && board.maxPlayer < 5);

    private void paintTable(MyGraphics g, BoardInfo board, int x, int y, bool isSelected)
    {
        var tableY = y + 10 * hd;
        if (isSelected)
        {
            g.drawImage(imgSelectBoard, x, tableY, Centred);
        }

        // Drawn over the selection mark and under the playing and lock images.
        imgBoard.drawFrame(board.nPlayer, x, tableY, 0, Centred, g);
        if (board.isPlaying)
        {
            g.drawImage(imgPlaying, x, tableY, Centred);
        }

        if (board.isPass)
        {
            g.drawImage(imgLock, x + wSmall / 2 - 10 * hd, y + wSmall / 2 - 14 * hd, Centred);
        }
    }

    private void paintPlate(MyGraphics g, BoardInfo board, int x, int y)
    {
        var halfWidth = imgTitleBoard.w / 2;
        var labelY = y - Canvas.menuFont.getHeight() / 2;
        g.drawImage(imgTitleBoard, x, y, Centred);
        Canvas.menuFont.drawString(g, board.strID, x + 10 * hd - halfWidth, labelY, FontX.CENTER);
        Canvas.numberFont.drawString(
            g, board.strMoney, x + 8 * hd, y - Canvas.numberFont.getHeight() / 2, FontX.CENTER);
        if (hasSeatLimit(board))
        {
            g.drawImage(imgNumPlayer, x + halfWidth, y, Centred);
            Canvas.menuFont.drawString(g, board.strMaxPlayer, x + halfWidth, labelY, FontX.CENTER);
        }
    }
}

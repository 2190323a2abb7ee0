/*
 * Draws the list over one of two backgrounds, chosen by lxMainMenu.isLotrix, with paintRows
 * serving both. paint lays down the background and the title or frame first, then the visible
 * rows. Each row takes its place from topOf, which follows the scroll offset CameraList.cmy, and
 * its content from tempList or textRows at the same index. paintTexts then sets icons and text
 * side by side by passing along the x that paintInline returns.
 */
namespace Quvelo.Client.City.Lists;

// The list in the city's frame or on the portal's background, and its two kinds of row.
public sealed partial class ListScr
{
    private const int NoIcon = -1;

    /// <summary>The middle of a row's character or icon.</summary>
    private const int PictureX = 65;

    private const int TextX = 120;

    /// <summary>The room that a small icon takes in a line.</summary>
    private const int IconStep = 30;

    private static FontX captionFont => lxMainMenu.isLotrix ? Canvas.normalWhiteFont : Canvas.normalFont;

    /// <summary>
    /// Falls back to the chat font in the city, and also on the portal while smallGrey is null.
    /// </summary>
    private static FontX detailFont => (lxMainMenu.isLotrix ? lxMainMenu.smallGrey : null) ?? Canvas.fontChat;

    public override void paintMain(MyGraphics g)
    {
        Canvas.resetTransNotZoom(g);
        if (lxMainMenu.isLotrix)
        {
            Canvas.paint.paintDefaultBg(g);
        }
        else
        {
            backMyScreen?.paintMain(g);
        }
    }

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        Canvas.resetTransNotZoom(g);
        if (lxMainMenu.isLotrix)
        {
            // Subtracting the scroll offset makes the title move away with the rows.
            lxMainMenu.paintTitle(g, name ?? "", Canvas.hw, 60 - (int)CameraList.cmy);
            paintRows(g, 0, Canvas.h);
            // Drawn after the rows, which reach down to the canvas edge here and would otherwise
            // cover the bar.
            Canvas.paint.paintTabSoft(g);
            Canvas.paint.paintCmdBar(g, left, center, right);
        }
        else
        {
            Canvas.paint.paintTransBack(g);
            PaintPopup.gI().paint(g);
            PanelScenery.PaintTown(g);
            paintRows(g, PaintPopup.hTab + FrameEdge, Canvas.hCan);
            g.drawImage(imgCloseTabFull[closeButton.Frame], Canvas.w - 50, 70, MyGraphics.CENTER);
        }
    }

    /// <summary>
    /// With y 100, transTab 0, rows of 120 and a scroll of 250, row 3 starts at 100 + 360 - 250 =
    /// 210.
    /// </summary>
    private static int topOf(int row) => Canvas.cameraList.y - Canvas.transTab + row * wSmall - (int)CameraList.cmy;

    /// <summary>Draws a small icon at the start of what is left of a line, and says where the line goes on.</summary>
    private static int paintInline(MyGraphics g, int icon, int x, int middle)
    {
        // Without an icon the line goes on at the same x, so no gap is left; with one, 120 becomes
        // 150.
        if (icon == NoIcon)
        {
            return x;
        }

        QuveloData.paintImg(g, icon, x + IconStep / 2 - 3, middle, MyGraphics.CENTER);
        return x + IconStep;
    }

    private static void paintLine(MyGraphics g, FontX font, string text, int x, int middle) =>
        font.drawString(g, text, x, middle - font.getHeight() / 2, FontX.LEFT);

    private void paintRows(MyGraphics g, int top, int bottom)
    {
        // Starts one row before the scrolled one: 250 / 120 - 1 gives row 1. Max keeps the index
        // valid near the top.
        for (var row = Math.Max(0, (int)CameraList.cmy / wSmall - 1); row < rowCount && topOf(row) < bottom; row++)
        {
            // Set again for each row, because the previous one left the narrower clip of its
            // texts.
            g.setClip(0, top, Canvas.w, bottom - top);
            Plate.Current.Paint(
                g, 8, topOf(row) + PlateInset, Canvas.w - 16, wSmall - 2 * PlateInset, row == selected && !isHide);
            var middle = topOf(row) + wSmall / 2;
            var person = tempList?[row];
            var text = textRows?[row];
            person?.paintIcon(g, PictureX, middle + 44, false);
            if (text is { dis: not NoIcon })
            {
                QuveloData.paintImg(g, text.dis, PictureX, middle, MyGraphics.CENTER);
            }

            // A moving second line must not run under the picture.
            g.setClip(TextX - 4, top, Canvas.w - TextX - 16, bottom - top);
            paintTexts(g, person, person?.name ?? text?.str ?? "", person?.text2 ?? text?.str2 ?? "", row);
        }

        Canvas.resetTransNotZoom(g);
        if (rowCount == 0)
        {
            detailFont.drawString(g, T.emptyList, Canvas.hw, (top + bottom) / 2, FontX.CENTER);
        }
    }

    private void paintTexts(MyGraphics g, Quvelo? person, string caption, string detail, int row)
    {
        const int lineOffset = 18;
        var middle = topOf(row) + wSmall / 2;
        // A lone caption sits in the middle of the row; with a detail it moves up 18 to make room.
        var captionY = detail.Length == 0 ? middle : middle - lineOffset;
        var x = paintInline(g, person?.idImg ?? NoIcon, TextX, captionY);
        paintLine(g, captionFont, caption, x, captionY);
        paintInline(g, person?.idWedding ?? NoIcon, x + captionFont.getWidth(caption) + 10, captionY);

        // xCus starts below zero, so Max holds the line still until it passes zero. Other rows
        // never shift.
        var shift = row == selected ? Math.Max(0, xCus) : 0;
        x = paintInline(g, person?.idStatus ?? NoIcon, TextX - shift, middle + lineOffset);
        paintLine(g, detailFont, detail, x, middle + lineOffset);
    }
}

/*
 * Paints the item grid pop-up from back to front: the screen underneath, the tab frame, then
 * either the tab's cells with their footer or, for a tab without cells, its panel command.
 * Everything inside the frame is drawn from the origin of `Canvas.cameraList`, so the first cell's
 * corner is 0, 0 before scrolling. The description's measurements serve more than painting:
 * `addStr` wraps text to `descriptionRoom`, so a change there also moves the line breaks.
 */
namespace Quvelo.Client.Ui.Popups;

public sealed partial class PopupShop
{
    private const int PreviewWidth = 100;

    private readonly PurseLine purse = new();

    public override void paint(MyGraphics g)
    {
        lastScr?.paintMain(g);
        Canvas.resetTrans(g);
        PaintPopup.gI().paint(g);
        g.setColor(0);
        g.translate(Canvas.cameraList.x, Canvas.cameraList.y);
        if (cells is { } all)
        {
            if (isHorizontal)
            {
                // Drawn at a negative height, in the strip that `setCmyLim` leaves free by placing
                // the grid `hDuHori` lower.
                purse.Paint(g, -hDuHori - 2, Columns * wCell);
            }

            paintFooterPlate(g);
            paintGrid(g, all);
            paintFooter(g);
        }
        else
        {
            g.setClip(-5, 0, w - 20, h);
            tabCommand?.paint(g, 0, 0);
        }

        Canvas.resetTrans(g);
        if (!isHide && !Welcome.isPointing)
        {
            base.paint(g);
        }
    }

    private void paintGrid(MyGraphics g, MyVector<Command> all)
    {
        var scrollX = isHorizontal ? (int)CameraList.cmx : 0;
        var scrollY = isHorizontal ? 0 : (int)CameraList.cmy;
        // Dividing first rounds down to the start of a row: scrolled by 200, 200 / 90 = 2 rows, so
        // painting starts at cell 12. A negative scroll starts at 0.
        var first = Math.Max(0, scrollY / wCell * num);
        // One row beyond the visible ones is included, for when the top row is partly scrolled
        // away.
        var end = Math.Min(num * hAllCell, first + num * (numH + 1));
        g.setClip(0, 0, Columns * wCell, Canvas.cameraList.disY);
        g.translate(-scrollX, -scrollY);
        for (var i = first; i < end; i++)
        {
            var ground = imgCell[i == focus && !isHide ? 1 : 0];
            g.drawImage(ground, wCell * (i % num) + wCell / 2 + 2, wCell * (i / num) + wCell / 2, MyGraphics.CENTER);
        }

        // A second pass, so that no cell's ground covers a neighbour's picture. It stops at the
        // last item, while the grounds also cover the empty cells.
        for (var i = first; i < Math.Min(end, all.size()); i++)
        {
            all[i].paint(g, wCell * (i % num), wCell * (i / num));
        }

        g.translate(scrollX, scrollY);
    }

    private static void paintFooterPlate(MyGraphics g)
    {
        g.setClip(0, 0, w, h);
        var height = Math.Min(footerHeight - 16, Plate.MaxHeight);
        // Aligned by its bottom edge, 16 above the end of the footer, so a plate cut to
        // `MaxHeight` leaves the spare room at the top.
        Plate.City.Paint(g, 4, GridRows * wCell + footerHeight - 16 - height, Columns * wCell - 2, height);
    }

    private void paintFooter(MyGraphics g)
    {
        if (isHide || strDes.size() == 0 || focusedCell == null)
        {
            return;
        }

        g.setClip(0, 0, w - 9, h);
        if (isHorizontal && MapScr.quveloShop is { } preview)
        {
            preview.paintIcon(g, PreviewWidth / 2 + 4, hDuHori + PaintPopup.hTab + wCell * numH, false);
        }

        paintDescription(g, descriptionLeft, descriptionRoom);
    }

    /// <summary>Where the description starts: after the preview of the player, when a shop shows one.</summary>
    private static int descriptionLeft => (isHorizontal && MapScr.quveloShop != null ? PreviewWidth : 10) + 6;

    /// <summary>The width that the description has, left of the column of buttons.</summary>
    private static int descriptionRoom
    {
        get
        {
            // The buttons are stacked, so one takes as much width as three. With neither buttons
            // nor preview the room is 540 - 16 = 524.
            var buttons = me is { } popup && (popup.center ?? popup.left ?? popup.right) != null;
            return Columns * wCell - (buttons ? PaintPopup.wButtonSmall + 10 : 0) - descriptionLeft;
        }
    }

    /// <summary>The number of lines in the focused cell's description.</summary>
    public static int descriptionLines => strDes.size();

    /// <summary>The top of a line of the description, which stands in the middle of the footer.</summary>
    public static int descriptionLineTop(int line)
    {
        var lineHeight = Canvas.tempFont.getHeight();
        // Three lines of 30 in a footer of 200 start 100 - 45 - 10 = 45 below the grid. Text too
        // tall for the footer starts at its top edge and is clipped below.
        return GridRows * wCell + Math.Max(0, footerHeight / 2 - strDes.size() * lineHeight / 2 - 10) + line * lineHeight;
    }

    /// <summary>Lines that are wider than their room scroll.</summary>
    private static void paintDescription(MyGraphics g, int x, int room)
    {
        var lineHeight = Canvas.tempFont.getHeight();
        var top = descriptionLineTop(0);
        g.setClip(x, GridRows * wCell, room, footerHeight - 10);
        for (var i = 0; i < strDes.size(); i++)
        {
            var line = strDes[i];
            if (line.w2 > room)
            {
                line.transTextLimit(room - 30);
            }

            // A negative `dis` counts as no shift, so the line stands at its start until the
            // offset turns positive.
            Canvas.tempFont.drawString(g, line.str, x - Math.Max(0, line.dis), top + i * lineHeight, FontX.LEFT);
        }
    }
}

/*
 * Shows one row per winner, an icon beside a time, in a centred panel of fixed height. The
 * constructor derives width and scroll range from the array, updateKey feeds touch and keys to the
 * list, and paint shifts the rows by the list's Offset.
 */
namespace Quvelo.Client.Minigames.Race;

/// <summary>The scrolling list of past winners.</summary>
public sealed class HistoryPopup : Dialog
{
    private const int h = 140 * hd;
    private const int Margin = 10 * hd;

    private readonly (int Icon, string Time)[] winners;
    private readonly int w;
    private readonly int hCell = 5 * hd + hBorder;
    private readonly KineticList list = new();
    private readonly TouchButton closeButton = new();

    public HistoryPopup((int Icon, string Time)[] winners)
    {
        this.winners = winners;
        // The widest time sets the width; text starts 32 * hd in, which leaves 18 * hd to its
        // right. Max throws on an empty array.
        w = winners.Max(winner => Canvas.normalFont.getWidth(winner.Time)) + 50 * hd;
        // The last argument is how far the rows plus one Margin exceed h; it is negative when they
        // fit.
        list.Reset(winners.Length, hCell, Margin + hCell * winners.Length - h);
    }

    private static int y => (Canvas.hCan - h) / 2;

    private int x => (Canvas.w - w) / 2;

    public override void show() => Canvas.currentDialog = this;

    public override void updateKey()
    {
        if (closeButton.Update(x + w - 8 * hd, y - 24 * hd, 40 * hd, 40 * hd))
        {
            Canvas.endDlg();
            return;
        }

        list.Track(x, y, w, h, y);
        // Holding both keys cancels out, so the list moves only when exactly one is down.
        if (Canvas.keyHold[Canvas.KeyUp] != Canvas.keyHold[Canvas.KeyDown])
        {
            list.Axis.ScrollTo(list.Axis.Target + (Canvas.keyHold[Canvas.KeyUp] ? -hBorder : hBorder));
        }

        list.Axis.Move(h / 2, h / 2, springBack: !list.IsHeld);
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintPopupBack(
            g, x - Margin, y - Margin, w + 2 * Margin, h + 2 * Margin, closeButton.Frame, false);
        PanelScenery.PaintStreet(g, x + w / 2, y + h + Margin, y + hCell * winners.Length);
        // Rows scrolled partly out are cut off 3 * hd inside the list's top and bottom.
        g.setClip(x, y + 3 * hd, w, h - 6 * hd);
        for (var i = 0; i < winners.Length; i++)
        {
            var middle = y + 15 * hd + hCell * i - list.Offset;
            QuveloData.paintImg(g, winners[i].Icon, x + 15 * hd, middle, MyGraphics.CENTER);
            Canvas.normalFont.drawString(g, winners[i].Time, x + 32 * hd, middle - hNormal / 2, FontX.LEFT);
        }

        Canvas.resetTrans(g);
    }
}

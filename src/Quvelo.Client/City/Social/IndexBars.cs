using System.Globalization;

namespace Quvelo.Client.City.Social;

/// <summary>The bars of an info card, in two columns of three: the level, and the five indexes.</summary>
internal sealed class IndexBars
{
    private const int Rows = 3;
    private const int Gap = 2 * QvMain.hd;

    private readonly Image gloss = MyInfoScr.gI().imgThanh[0];
    private readonly Image fill = MyInfoScr.gI().imgThanh[1];
    private readonly Image frame = MyInfoScr.gI().imgThanh[2];
    private readonly Bar[] bars;

    /// <summary>The left edges of the two columns of frames.</summary>
    private readonly int[] columns;

    public IndexBars(Quvelo player, int left, int right)
    {
        var level = player.lvFarm != -1
            ? new Bar(T.farmLevel + player.lvFarm, player.perLvFarm)
            : new Bar(T.myIndex[0] + player.lvMain, player.perLvMain);
        bars = [level, .. T.myIndex.Skip(1).Select((label, i) => new Bar(label, player.indexP?[i] ?? 0))];

        // The room for the labels on the left and for the values on the right.
        var xLeft = bars[..Rows].Max(bar => Canvas.fontBlu.getWidth(bar.Label)) - (2 * Gap);
        var xRight = bars[Rows..].Max(bar => Canvas.fontBlu.getWidth(bar.Value));
        columns = [left + xLeft, right - xRight - frame.w];
    }

    public int Height => Rows * hIndex;

    /// <summary>The height of a row.</summary>
    private int hIndex => frame.h + (10 * QvMain.hd);

    public void Paint(MyGraphics g, int top)
    {
        for (var i = 0; i < bars.Length; i++)
        {
            Paint(g, bars[i], columns[i / Rows], top + (i % Rows * hIndex));
        }
    }

    private void Paint(MyGraphics g, Bar bar, int left, int top)
    {
        var font = Canvas.fontBlu;
        var (centre, middle) = (left + (frame.w / 2), top + (hIndex / 2));
        var textTop = middle - (font.getHeight() / 2) - Gap;
        g.drawImage(frame, centre, middle, MyGraphics.CENTER);
        font.drawString(g, bar.Label, left - Gap, textTop, FontX.RIGHT);
        font.drawString(g, bar.Value, left + frame.w + Gap, textTop, FontX.LEFT);
        g.setClip(centre + 1 - (fill.w / 2), top, fill.w * bar.Percent / 100, hIndex);
        g.drawImage(fill, centre + 1, middle - 1, MyGraphics.CENTER);
        g.setClip(0, 0, PopupShop.w, PopupShop.h);
        g.drawImage(gloss, centre + 1, middle - Gap, MyGraphics.CENTER);
    }

    private sealed record Bar(string Label, int Percent)
    {
        public string Value { get; } = Percent.ToString(CultureInfo.InvariantCulture);
    }
}

/*
 * Draws four amounts in a row, each behind its icon, over a plate. Paint measures them, shares the
 * spare width out as gaps and, if even the least gaps do not fit, shifts the row by what Slide
 * returns. Slide advances on each paint, so the speed follows the frame rate.
 */
namespace Quvelo.Client.Ui.Popups;

/// <summary>
/// The player's four kinds of money above a shop's grid. When they do not fit, the line slides to bring the last one
/// into view.
/// </summary>
internal sealed class PurseLine
{
    private const int Height = 44;
    private const int Padding = 12;
    private const int IconWidth = 42;
    private const int LeastGap = 10;

    /// <summary>How many frames a sliding line rests at either end.</summary>
    private const int Rest = 50;

    /// <summary>
    /// The order must match the amounts in Paint, since one index picks both icon and text.
    /// </summary>
    private static readonly int[] Icons =
        [MyInfoScr.XuIcon, MyInfoScr.GoldIcon, MyInfoScr.LockedGoldIcon, MyInfoScr.ChipsIcon];

    private readonly NumberText[] texts = [.. Icons.Select(_ => new NumberText(amount => Canvas.getMoneys(amount)))];
    private int paints;

    public void Paint(MyGraphics g, int top, int width)
    {
        var (player, font) = (GameMidlet.quvelo, Canvas.tempFont);
        ReadOnlySpan<string> amounts =
        [
            texts[0].Of(player.money[0]), texts[1].Of(player.money[2]), texts[2].Of(player.luongKhoa),
            texts[3].Of(player.money[3]),
        ];
        var spare = width - 2 * Padding;
        foreach (var amount in amounts)
        {
            spare -= IconWidth + font.getWidth(amount);
        }

        var gaps = amounts.Length - 1;
        // With 48 spare, three gaps of 16 fill the row and nothing overflows. With 8 spare the gap
        // stays at 10, so the row is 22 too wide.
        var gap = Math.Max(LeastGap, spare / gaps);
        var x = Padding - Slide(Math.Max(0, gaps * gap - spare));
        var middle = top + Height / 2;
        g.setClip(0, top, width + Padding, Height + 2);
        Plate.City.Paint(g, 4, top + 2, width - 4, Height);
        // The narrower clip keeps a sliding row inside the plate's padding.
        g.setClip(Padding, top, width - 2 * Padding, Height + 2);
        for (var i = 0; i < amounts.Length; i++)
        {
            g.drawImage(MyInfoScr.gI().imgIcon[Icons[i]], x, middle, MyGraphics.VCENTER);
            font.drawString(g, amounts[i], x + IconWidth, middle - font.getHeight() / 2, FontX.LEFT);
            x += IconWidth + font.getWidth(amounts[i]) + gap;
        }
    }

    private int Slide(int overflow)
    {
        // An overflow of 22 gives a cycle of 122 paints: rest at 0, move one unit a paint to 22,
        // rest, then jump back. Without overflow the result stays 0.
        paints = (paints + 1) % (overflow + 2 * Rest);
        return Math.Clamp(paints - Rest, 0, overflow);
    }
}

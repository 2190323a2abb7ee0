namespace Quvelo.Client.Ui.Popups;

/// <summary>The player's four kinds of money above a shop's grid. It slides, to bring the last one into view.</summary>
internal sealed class PurseLine
{
    private const int SlideDistance = 200;
    private const int Period = 251;

    private readonly NumberText xu = new(amount => Canvas.getMoneys(amount));
    private readonly NumberText gold = new(amount => Canvas.getMoneys(amount));
    private readonly NumberText lockedGold = new(amount => Canvas.getMoneys(amount));
    private readonly NumberText chips = new(amount => Canvas.getMoneys(amount));
    private int paints;

    public void Paint(MyGraphics g, int top, int width)
    {
        var player = GameMidlet.quvelo;
        var x = paints <= SlideDistance ? -paints : 0;
        paints = (paints + 1) % Period;
        g.setClip(0, top - 6, width, 60);
        PaintAmount(g, MyInfoScr.XuIcon, xu.Of(player.money[0]), x + 30, top);
        PaintAmount(g, MyInfoScr.GoldIcon, gold.Of(player.money[2]), x + 230, top);
        PaintAmount(g, MyInfoScr.LockedGoldIcon, lockedGold.Of(player.luongKhoa), x + 400, top);
        PaintAmount(g, MyInfoScr.ChipsIcon, chips.Of(player.money[3]), x + 560, top);
    }

    private static void PaintAmount(MyGraphics g, int iconIndex, string amount, int iconX, int top)
    {
        var icon = MyInfoScr.gI().imgIcon[iconIndex];
        var font = Canvas.tempFont;
        g.drawImage(icon, iconX, top + 24, MyGraphics.CENTER);
        font.drawString(g, amount, iconX + icon.w / 2 + 10, top + 24 - font.getHeight() / 2, FontX.LEFT);
    }
}

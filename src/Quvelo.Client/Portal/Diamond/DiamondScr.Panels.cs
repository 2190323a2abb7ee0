/*
 * Each paint draws the hit on the victim of the first attack while countHit is not negative, then
 * one panel per seat. A panel sets its horizontal positions through along, which measures from the
 * end where the bars start to fill, so one set of distances serves both sides. Health, magic,
 * pending changes and defence are read from the player on each paint, and nothing here changes
 * them. Blinking parts share isFlickering and so blink in step.
 */
namespace Quvelo.Client.Portal.Diamond;

// Drawing the hit, and each player's bars, shield and money. The opponent's panel mirrors the player's.
public sealed partial class DiamondScr
{
    private const int ShieldIcon = 880;
    private const int HitIcon = 881;
    private const int SpecialHitIcon = 882;
    private const int HitHeight = 48 * hd;

    private const int BarHeight = 7 * hd;
    private const int BarGround = 0x000000;
    private const int BarGroundLit = 0x1D1E1E;
    private const int BarOutline = 0xD7B7B9;

    private static readonly (int Plain, int Lit, int Gain) HpColours = (0xFF0000, 0xFF5959, 0xFD0A0A);
    private static readonly (int Plain, int Lit, int Gain) MpColours = (0x0490EF, 0x67C1FF, 0x398DFF);

    /// <summary>
    /// One set per seat, under the same index as fighters.
    /// </summary>
    private readonly (NumberText Hp, NumberText Mp, NumberText Defence)[] panelTexts =
        [(new(), new(), new()), (new(), new(), new())];

    /// <summary>
    /// True for three ticks out of six, when the remainder is 3, 4 or 5.
    /// </summary>
    private static bool isFlickering => Canvas.gameTick % 6 > 2;

    private static int hpBarY => stageY + 21 * hd;

    private static int mpBarY => hpBarY + hSmall;

    /// <summary>
    /// A maximum below 1 gives an empty bar instead of a division by zero. The clamp keeps value
    /// plus pending gain inside the outline: with hhFill at 40, 30 of 120 gives 10, and 150 of 120
    /// gives 40.
    /// </summary>
    private static int fillWidth(int value, int maximum) =>
        maximum < 1 ? 0 : Math.Clamp(value, 0, maximum) * hhFill / maximum;

    private int barLeft(Quvelo player) =>
        isMe(player.IDDB) ? xPlayer1 - hhFill / 2 - 15 * hd : xPlayer2 - hhFill / 2 + 15 * hd;

    /// <summary>The x of a point so far along a player's bars, from the end at which they start to fill.</summary>
    private int along(Quvelo player, int distance) =>
        barLeft(player) + (isMe(player.IDDB) ? distance : hhFill - distance);

    private int barEnd(Quvelo player, int value, int maximum) => along(player, fillWidth(value, maximum));

    private (int X, int Y) shieldOf(Quvelo player) => (along(player, hhFill + 14 * hd), mpBarY - 2 * hd);

    private void paintPlayer(MyGraphics g)
    {
        if (countHit >= 0)
        {
            paintHit(g, attacks[0].Victim);
        }

        for (var seat = 0; seat < fighters.Length; seat++)
        {
            // A fighter who no longer holds the seat gets no panel.
            if (quveloInfos[seat] == fighters[seat])
            {
                paintPanel(g, fighters[seat], seat);
            }
        }
    }

    private void paintHit(MyGraphics g, Quvelo victim)
    {
        if (QuveloData.getImgIcon(isNo ? SpecialHitIcon : HitIcon).img is { } hit)
        {
            // The image holds two frames, one above the other, and the flicker switches between
            // them.
            var top = isFlickering ? HitHeight : 0;
            g.drawRegion(hit, 0, top, hit.w, HitHeight, 0, victim.x, victim.y - victim.height, Centred);
        }
    }

    private void paintPanel(MyGraphics g, Quvelo player, int seat)
    {
        var font = Canvas.smallFontYellow;
        var texts = panelTexts[seat];
        // Numbers at a negative distance stand outside the starting end of the bar and grow away
        // from it.
        var align = isMe(player.IDDB) ? FontX.RIGHT : FontX.LEFT;
        var lift = (hSmall - BarHeight) / 2;
        font.drawString(g, texts.Hp.Of(player.hp), along(player, -3 * hd), hpBarY - lift, align);
        font.drawString(g, texts.Mp.Of(player.mp), along(player, -3 * hd), mpBarY - lift, align);
        font.drawString(g, moneyText(seat), along(player, hhFill), mpBarY + hSmall - lift, align);

        var isMagicBusy = player.plusMP != 0 || player.isNo;
        paintBar(g, player, hpBarY, (player.hp, player.plusHP, player.maxHP), HpColours, player.plusHP != 0);
        paintBar(g, player, mpBarY, (player.mp, player.plusMP, player.maxMP), MpColours, isMagicBusy);
        // While countDefent is positive the shield blinks, whatever the defence; otherwise it
        // shows steadily as long as some defence is left.
        if (player.countDefent > 0 ? !isFlickering : player.defence > 0)
        {
            var (shieldX, shieldY) = shieldOf(player);
            QuveloData.paintImg(g, ShieldIcon, shieldX, shieldY, Centred);
            font.drawString(g, texts.Defence.Of(player.defence), shieldX, shieldY - hSmall / 2 - 2, FontX.CENTER);
        }
    }

    private void paintBar(
        MyGraphics g, Quvelo player, int top, (int Value, int Pending, int Maximum) level,
        (int Plain, int Lit, int Gain) colours, bool isChanging)
    {
        fill(isFlickering && player.plusHP != 0 ? BarGroundLit : BarGround, hhFill);
        // The gain goes under the current level, so only the part beyond it stays visible: at 50
        // of 100 with 20 pending, the strip from 50 to 70.
        if (level.Pending > 0)
        {
            fill(colours.Gain, fillWidth(level.Value + level.Pending, level.Maximum));
        }

        fill(isFlickering && isChanging ? colours.Lit : colours.Plain, fillWidth(level.Value, level.Maximum));
        g.setColor(BarOutline);
        g.drawRect(barLeft(player), top, hhFill, BarHeight);

        void fill(int colour, int width)
        {
            g.setColor(colour);
            // The opponent's bar fills leftwards, so its left edge is the far end of the fill.
            g.fillRect(Math.Min(along(player, 0), along(player, width)), top, width, BarHeight);
        }
    }
}

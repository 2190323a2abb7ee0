/*
 * Draws the plant of a field cell, its pests and, for the focused cell, a panel with the time left
 * and two bars. The stage in statusTree, which refresh derives, picks the plant picture, while the
 * panel works from the raw minutes. A dead plant gets its picture but neither pests nor panel.
 */
namespace Quvelo.Client.Farm.Fields;

public partial class CellFarm
{
    /// <summary>
    /// Both numbers index the picture array on the map as well as the frames of the panel's strip.
    /// </summary>
    private const int Worm = 0;
    private const int Weed = 1;

    // Only the focused cell shows these, so all cells can share them.
    private static readonly NumberText levelCaption = new(level => "lv" + level);
    private static readonly NumberText remainingCaption = new(FarmTime.HoursAndMinutes);

    private bool isFocused => FarmScr.focusCell.x == xCell && FarmScr.focusCell.y == yCell;

    public override void paint(MyGraphics g)
    {
        // x is the middle of the cell, so the cell is skipped only once a point half a cell beyond
        // its right edge has left the view.
        if (x * hd + LoadMap.CellSize * hd < QvCamera.gI().xCam)
        {
            return;
        }

        if (isFocused)
        {
            Canvas.smallFontYellow.drawString(g, levelCaption.Of(level), x * hd, (y - 44) * hd, FontX.CENTER);
        }

        if (!hasPlant || FarmData.getTreeByID(idTree) is not { } kind)
        {
            return;
        }

        kind.paint(g, statusTree, x * hd, y * hd, MyGraphics.BOTTOM_HCENTER);
        if (statusTree == Growth.Dead)
        {
            return;
        }

        paintPests(g);
        if (isFocused)
        {
            paintPanel(g, kind, xCell * LoadMap.CellSize, yCell * LoadMap.CellSize);
        }
    }

    private static void paintBar(MyGraphics g, int left, int top, int filled, int colour) =>
        Gauge.Paint(g, left * hd, top * hd, Growth.BarWidth, filled, colour);

    private void paintPests(MyGraphics g)
    {
        if (isGrass)
        {
            g.drawImage(FarmScr.imgWorm_G[Weed], (x + 5) * hd, (y - 2) * hd, MyGraphics.CENTER);
        }

        if (isWorm)
        {
            g.drawImage(FarmScr.imgWorm_G[Worm], (x - 7) * hd, y * hd, MyGraphics.CENTER);
        }
    }

    private void paintPanel(MyGraphics g, TreeInfo kind, int left, int top)
    {
        // A kind with a harvestTime of 2 ripens at 120 minutes, so at 90 the caption shows 30
        // minutes left, and from 120 on the harvest text.
        var remaining = Growth.RipeAt(kind) - time;
        var caption = remaining > 0 ? remainingCaption.Of(remaining) : T.canHarvest;
        kind.paint(g, TreeInfo.IconPicture, left * hd - 3, (top - 40) * hd, MyGraphics.BOTTOM_HCENTER);
        Canvas.smallFontYellow.drawString(g, caption, (left + 5) * hd, (top - 40) * hd - QvMain.hSmall, FontX.LEFT);
        // A vitality of 50 fills 15 of the 30 units; clamping keeps values outside 0 to 100 within
        // the bar.
        paintBar(g, left - 4, top - 38, Math.Clamp(vitalityPer, 0, 100) * Growth.BarWidth / 100, Gauge.Health);
        paintBar(g, left - 4, top - 32, Growth.Bar(kind, time), Gauge.Ripeness);

        // A lone symbol sits near the middle; with both, the weed moves 6 right to left + 11 and
        // the worm 6 left to left - 2.
        var apart = isGrass && isWorm ? 6 : 0;
        if (isGrass)
        {
            FarmScr.imgWormAndGrass?.drawFrame(Weed, (left + 5 + apart) * hd, (top - 22) * hd, 0, g);
        }

        if (isWorm)
        {
            FarmScr.imgWormAndGrass?.drawFrame(Worm, (left + 4 - apart) * hd, (top - 22) * hd, 0, g);
        }
    }
}

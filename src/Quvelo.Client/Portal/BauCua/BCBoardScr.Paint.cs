/*
 * Draws the Bầu cua table from back to front: mat and tiles, the players' money, clock and banner,
 * the pointing finger, the stakes, and last the dice, which therefore lie on top. paintShownGame
 * is the entry and keeps that order. Tiles are drawn at the x and y that loadIMG gives them, so it
 * has to run first. Announced chips carry a position of their own, which lets them be drawn
 * between two faces.
 */
using System.Globalization;

namespace Quvelo.Client.Portal.BauCua;

public sealed partial class BCBoardScr
{
    private const int ChipIcon = 870;
    private const int SmallChipIcon = 871;
    private const int FaceIcon = 872;

    // The sizes of a face tile and of a chip.
    private const int rW = 96;
    private const int hH = 96;
    private const int rWT = 23;
    private const int hHT = 23;
    private const int SmallChipSize = 12;

    private const int Columns = 3;
    private const int ColumnGap = 10;
    private const int RowGap = 8;
    private const int SourceColour = 0xFFFFFF;
    private const int TargetColour = 0x10F9B4;

    /// <summary>The pointing finger; set by the skin.</summary>
    public static Image pointer = null!;

    /// <summary>
    /// Made once, since chips are painted every frame. paintChip uses the units as the index, so
    /// they must not exceed 127.
    /// </summary>
    private static readonly string[] UnitTexts =
        [.. Enumerable.Range(0, sbyte.MaxValue + 1).Select(units => units.ToString(CultureInfo.InvariantCulture))];

    private readonly Image imgMat = Image.load("hd/lx/bauCuaMat");
    private readonly NumberText secondsLeft = new();

    /// <summary>
    /// Centres the three columns: they take 3 * 96 + 2 * 10 = 308, and half of that, 154, is what
    /// is subtracted from Canvas.hw.
    /// </summary>
    private static int xbg => Canvas.hw - rW - rW / 2 - ColumnGap;

    /// <summary>Between the dice and the name of the player at the bottom.</summary>
    private static int ybg => Canvas.hh - hH - 19 * hd;

    protected override void paintShownGame(MyGraphics g)
    {
        paintTiles(g);
        paintPurses(g);
        paintClock(g);
        paintPointer(g);
        paintStakes(g);
        foreach (var die in xn)
        {
            die.paint(g);
        }
    }

    /// <summary>Above a side seat stands the money of the next one.</summary>
    protected override (int X, int Y, BubbleTail Tail) bubbleSpot(Quvelo player) => besideFace(player);

    private static void paintChip(MyGraphics g, int colour, int units, int x, int y)
    {
        // Leaves out empty stakes, and the banker, whose NoColour of -1 would give a negative
        // offset into the picture.
        if (units > 0 && colour != NoColour)
        {
            g.drawRegion(QuveloData.getImgIcon(ChipIcon).img, 0, colour * hHT, rWT, hHT, 0, x, y, Centred);
            Canvas.smallFontYellow.drawString(g, UnitTexts[units], x, y - hSmall / 2, FontX.CENTER);
        }
    }

    /// <summary>Lays the tiles out in two rows.</summary>
    private void loadIMG()
    {
        foreach (var tile in bc)
        {
            // Face 4, for example, is in column 1 of row 1: 106 to the right of xbg and 104 below
            // ybg.
            tile.x = xbg + tile.type % Columns * (rW + ColumnGap);
            tile.y = ybg + tile.type / Columns * (hH + RowGap);
        }
    }

    private void paintTiles(MyGraphics g)
    {
        g.drawImage(imgMat, Canvas.hw, ybg + hH + RowGap / 2, Centred);
        var faces = QuveloData.getImgIcon(FaceIcon).img;
        foreach (var tile in bc)
        {
            // The chosen source and target are lit for 9 of every 20 ticks until the dice appear.
            // NoFace matches no tile.
            if (Canvas.gameTick % 20 > 10 && (tile.type == idffr || tile.type == idT) && xn.Length == 0)
            {
                g.setColor(tile.type == idffr ? SourceColour : TargetColour);
                g.fillRect(tile.x, tile.y, rW, hH);
            }

            g.drawRegion(faces, 0, tile.type * hH, rW, hH, 0, tile.x, tile.y, 0);
        }
    }

    /// <summary>Writes everybody's money, which blinks in their turn, beside a chip of their colour.</summary>
    private void paintPurses(MyGraphics g)
    {
        var font = Canvas.smallFontYellow;
        for (var seat = 0; seat < Seats; seat++)
        {
            if (!isOccupied(seat))
            {
                continue;
            }

            var player = quveloInfos[seat];
            if (player.IDDB != currentPlayer || Canvas.gameTick % 10 >= 5)
            {
                font.drawString(g, moneyText(seat), player.x, player.y + 3, FontX.CENTER);
            }

            if (colourOf(seat) is var colour and not NoColour)
            {
                // The text is centred on player.x, so half its width leads to its left edge. The
                // chip's middle lies 12 further out, which leaves a gap of 6.
                var x = player.x - font.getWidth(moneyText(seat)) / 2 - SmallChipSize;
                g.drawRegion(
                    QuveloData.getImgIcon(SmallChipIcon).img, 0, colour * SmallChipSize, SmallChipSize, SmallChipSize,
                    0, x, player.y + 3 + hSmall / 2, Centred);
            }
        }
    }

    private void paintClock(MyGraphics g)
    {
        if (interval - dieTime is > 0 and var remaining && !isGameEnd && xn.Length == 0)
        {
            Canvas.numberFont.drawString(g, secondsLeft.Of((int)remaining), Canvas.hw, 10, FontX.CENTER);
        }

        if (bannerTicks > 0)
        {
            Canvas.borderFont.drawString(g, T.startTa, Canvas.hw, ybg - 23 * hd, FontX.CENTER);
        }
    }

    private void paintPointer(MyGraphics g)
    {
        if (takesTaps)
        {
            // The tip of the finger, not its middle, is on the chip in the middle of the tile.
            var tile = bc[index];
            // Bobs with the tick, between 5 and 8 below the middle of the tile.
            var y = tile.y + hH / 2 + Canvas.gameTick % 4 + 5;
            g.drawImage(pointer, tile.x + rW / 2, y, MyGraphics.TOP_HCENTER);
        }
    }

    private void paintStakes(MyGraphics g)
    {
        foreach (var tile in bc)
        {
            // These are the player's own units before they are sent; closeBetting sets them back
            // to 0.
            paintChip(g, colourOf(indexOfMe), tile.moneyPut, tile.x + rW / 2, tile.y + hH / 2);
        }

        foreach (var chip in vtmoneySV)
        {
            // Each colour has its own quarter of the tile.
            var colour = colourOf(chip.seat);
            // Colour 0 lies 24 right of and 24 below the chip's corner, colour 3 lies 72 and 72.
            // For NoColour the spot means nothing, but paintChip then draws nothing.
            var (x, y) = (chip.x + rW / 4 + colour % 2 * rW / 2, chip.y + hH / 4 + colour / 2 * hH / 2);
            paintChip(g, colour, chip.valuea, x, y);
        }
    }
}

/*
 * Draws the duel in layers, each over the one before: the stage and board ground, then the gems
 * with their rim and counters, the players, the clock and the sparks. Outside a game paintBoard
 * leaves the ground to the base class. Small screens use the icons directly, while large ones use
 * copies scaled to the cell size, which prepareLargePictures makes once both icons are loaded.
 */
namespace Quvelo.Client.Portal.Diamond;

// Drawing the stage and the board.
public sealed partial class DiamondScr
{
    private const int GemIcon = 875;
    private const int SelectionIcon = 878;
    private const int LargeGemIcon = 1027;
    private const int LargeSelectionIcon = 1028;

    private const int TicksPerSelectionFrame = 10;
    private const int CounterPitch = 24 * hd;

    private readonly Image imgStage = Image.load("hd/lx/duelStage");
    private readonly Image imgRim = Image.load("hd/lx/duelRim");
    private readonly Image imgGround = Image.load("hd/lx/duelBoard");
    private readonly Image imgClock = Image.load("hd/lx/duelClock");
    private readonly NumberText secondsLeft = new();

    // The gems and the selection frame of a large screen, at the size of a cell.
    private Image? imgDiamond;
    private Image? imgSeleced;

    private int countSelected;

    /// <summary>
    /// Tells whether the scaled pictures exist, which keeps followScreenSize from making them
    /// again.
    /// </summary>
    private bool isJoin => imgDiamond != null;

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        base.paint(g);
    }

    public override void paintMain(MyGraphics g)
    {
        base.paintMain(g);
        paintSeatsAndGame(g, isStartGame);
    }

    protected override void paintShownGame(MyGraphics g)
    {
        paintGame(g);
        paintPlayer(g);
        paintClock(g);
        paintFireWork(g);
    }

    protected override void paintBoard(MyGraphics g)
    {
        if (isStartGame)
        {
            g.drawImageScale(imgStage, 0, 0, x - wCell / 2, heightAboveBar);
            paintCaro(g);
        }
        else
        {
            base.paintBoard(g);
        }
    }

    /// <summary>Scales copies, so that the cache keeps the icons as they came.</summary>
    private void prepareLargePictures()
    {
        var (gems, frame) = (QuveloData.getImgIcon(LargeGemIcon).img, QuveloData.getImgIcon(LargeSelectionIcon).img);
        if (gems != null && frame != null)
        {
            // The strip holds square frames one below another, so height by width is their number:
            // a strip of 40 by 240 has 6, and becomes 50 by 300 for cells of 50.
            imgDiamond = CRes.ScaleTexture(gems, wCell, wCell * (gems.h / gems.w));
            imgSeleced = CRes.ScaleTexture(frame, wCell, wCell * (frame.h / frame.w));
        }
    }

    /// <summary>Draws the chequered ("ca-rô") ground of the board, a square for each gem.</summary>
    private void paintCaro(MyGraphics g) => g.drawImageScale(imgGround, x, y, boardSize, boardSize);

    private void paintGame(MyGraphics g)
    {
        var gems = isLargeScreen ? imgDiamond : QuveloData.getImgIcon(GemIcon).img;
        var frame = isLargeScreen ? imgSeleced : QuveloData.getImgIcon(SelectionIcon).img;
        // The clip hides the parts of gems that lie outside the board while they move.
        g.setClip(x, y, boardSize, boardSize);
        if (selected != NoCell)
        {
            // The frame goes under the gems; a count of 25 shows picture 2.
            paintCell(g, frame, countSelected / TicksPerSelectionFrame, board[selected]);
        }

        for (var cell = 0; cell < GemBoard.Cells; cell++)
        {
            paintCell(g, gems, board[cell].itemID, board[cell]);
        }

        // The rim and counters lie outside the board, so the clip must be widened before they are
        // drawn.
        g.setClip(0, 0, Canvas.w, Canvas.hCan);
        g.drawImageScale(imgRim, x - wCell / 2, y - wCell / 2, boardSize + wCell, boardSize + wCell);
        paintCounters(g);
    }

    private void paintCell(MyGraphics g, Image? strip, int frame, Gem at)
    {
        // Skips negative kinds and frames beyond the strip: with cells of 24 and a height of 144,
        // frame 5 is the last. A strip that is not loaded has a null height, which makes the
        // comparison false, so nothing is drawn.
        if (frame >= 0 && (frame + 1) * wCell <= strip?.h)
        {
            g.drawRegion(strip, 0, frame * wCell, wCell, wCell, 0, x + at.x, y + at.y, 0);
        }
    }

    /// <summary>The counters on the lower rim: the player's at the left, the opponent's at the right.</summary>
    private void paintCounters(MyGraphics g)
    {
        // Both start half a pitch outside the board because the loop steps before it paints. With
        // a pitch of 24, the player's counters come at 12, 36 and so on from the left edge.
        var (own, other) = (x - CounterPitch / 2, x + boardSize + CounterPitch / 2);
        foreach (var counter in listSmall)
        {
            counter.Paint(g, counter.IsOwn ? own += CounterPitch : other -= CounterPitch, y + boardSize + wCell / 4);
        }
    }

    private void paintClock(MyGraphics g)
    {
        // A dieTime of 0 means that no turn is being timed.
        if (dieTime != 0)
        {
            var font = Canvas.numberFont;
            // Whole seconds are rounded down, so 2500 milliseconds show as 2, and a time that has
            // run out stays at 0.
            var text = secondsLeft.Of((int)Math.Max(0, dieTime - currentTime) / MillisPerSecond);
            var (middleX, middleY) = (x - wCell / 2 - imgClock.w / 2 + 4 * hd, y + boardSize / 2);
            g.drawImage(imgClock, middleX, middleY, Centred);
            font.drawString(g, text, middleX, middleY - font.getHeight() / 2, FontX.CENTER);
        }
    }

    private void paintFireWork(MyGraphics g)
    {
        foreach (var spark in listFireWork)
        {
            spark.Paint(g);
        }
    }
}

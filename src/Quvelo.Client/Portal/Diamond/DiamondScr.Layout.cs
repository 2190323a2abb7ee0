namespace Quvelo.Client.Portal.Diamond;

// The board stands at the right, and the two characters face each other on a stage to its left.
public sealed partial class DiamondScr
{
    /// <summary>A window with more rows of pixels than this gets the larger gems.</summary>
    private const int TallestSmallScreen = 480;

    private const int SmallCell = 24 * hd;
    private const int BoardMargins = 60;

    /// <summary>The width of a bar.</summary>
    private const int hhFill = 80 * hd;

    // The board's origin.
    private int x;
    private int y;

    // What the own and the opponent's character and bars are placed by.
    private int xPlayer1;
    private int xPlayer2;

    private static bool isLargeScreen => Host.Current.Renderer.Height > TallestSmallScreen;

    private static int heightAboveBar => Canvas.hCan - PaintPopup.hButtonSmall;

    private static int fittingCell => isLargeScreen ? (heightAboveBar - BoardMargins) / GemBoard.Side : SmallCell;

    /// <summary>Where the characters stand, with room for their bars below.</summary>
    private static int stageY => heightAboveBar - 60 * hd;

    private int wCell => board.wCell;

    private int boardSize => GemBoard.Side * wCell;

    public override void init()
    {
        board.resize(fittingCell);
        y = (heightAboveBar - boardSize) / 2;
        x = Canvas.w - boardSize - y;
        xPlayer1 = wCell / 2 + 16 * hd + hhFill;
        xPlayer2 = x - 16 * hd - wCell - hhFill;
        base.init();
    }

    public override void setPosPlaying()
    {
        if (!isStartGame)
        {
            base.setPosPlaying();
            return;
        }

        forgetAttacks();
        foreach (var player in quveloInfos)
        {
            player.resetAction();
            player.ySat = 0;
            player.x = player.xCur = homeOf(player);
            player.y = player.yCur = stageY;
            player.direct = player.dirFirst = isMe(player.IDDB) ? Base.RIGHT : Base.LEFT;
        }
    }

    /// <summary>
    /// A fighter's gains rise beside its head, on the side of the stage's middle: clear of the bars and of the board
    /// below, and of the bubble above, in which the server may say why.
    /// </summary>
    protected override (int X, int Y) amountSpot(Quvelo player) => isStartGame && fighters.Contains(player)
        ? (homeOf(player) + (isMe(player.IDDB) ? 35 : -35) * hd, player.y - 30 * hd)
        : base.amountSpot(player);

    private int homeOf(Quvelo player) => isMe(player.IDDB) ? xPlayer1 - hhFill / 2 : xPlayer2 + hhFill / 2;

    private void followScreenSize()
    {
        if (wCell != fittingCell)
        {
            init();
            setPosPlaying();
        }

        if (isLargeScreen && !isJoin)
        {
            prepareLargePictures();
        }
    }
}

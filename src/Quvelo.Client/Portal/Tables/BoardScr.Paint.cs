namespace Quvelo.Client.Portal.Tables;

public abstract partial class BoardScr
{
    private const int ReadyMark = 0;
    private const int OwnerMark = 1;
    private const int MostSeats = 5;

    /// <summary>How far below a seat's position its money is written.</summary>
    private const int MoneyDrop = 5;

    // The table picture with its centre and size, set by the skin.
    public static Image imgBoard = null!;
    public static int xBoard;
    public static int yBoard;
    public static int wBoard;
    public static int hBoard;

    public static Image[] imgReady = null!;

    /// <summary>The star that marks who lays down first in Phỏm.</summary>
    public static Image imgBan = null!;

    private static readonly NumberText[] moneyTexts =
        [.. Enumerable.Range(0, MostSeats).Select(_ => new NumberText(amount => $"{amount} {T.getMoney()}"))];

    private static string tableLabel = "";
    private static string stakeLabel = "";

    public override void paint(MyGraphics g)
    {
        chatPublic?.paintAnimal(g);
        base.paint(g);
        Canvas.loadMap.paintEffectCamera(g);
    }

    public override void paintMain(MyGraphics g)
    {
        Canvas.resetTransNotZoom(g);
        g.setClip(0, 0, Canvas.w, Canvas.hCan);
        paintBgLotrix(g);
    }

    public void paintBgLotrix(MyGraphics g)
    {
        Canvas.paint.paintDefaultBg(g);
        if (Canvas.load != Canvas.LoadNone)
        {
            return;
        }

        paintBoard(g);
        if (!isGameShown)
        {
            Canvas.normalWhiteFont.drawString(g, tableLabel, Canvas.hw, Canvas.h / 2 - 10 * hd, FontX.CENTER);
            Canvas.smallFontYellow.drawString(g, stakeLabel, Canvas.hw, Canvas.h / 2 + 10 * hd, FontX.CENTER);
        }
    }

    public void paintNamePlayers(MyGraphics g)
    {
        foreach (var player in quveloInfos)
        {
            if (player.IDDB != Nobody)
            {
                player.paintIcon(g, player.x, player.y + player.vh * hd, false);
                player.paintName(g, player.x, player.y - hSmall);
                paintReady(g, player.x + 24 * hd, player.y - 14 * hd, Centred, player);
            }
        }
    }

    /// <summary>Draws the seats, then what the game shows while it is shown, then the seats' bubbles over both.</summary>
    protected void paintSeatsAndGame(MyGraphics g, bool isShown)
    {
        paintNamePlayers(g);
        if (isShown)
        {
            paintShownGame(g);
        }

        paintChat(g);
    }

    /// <summary>What the game shows between the seats and their bubbles.</summary>
    protected virtual void paintShownGame(MyGraphics g)
    {
    }

    public void paintChat(MyGraphics g)
    {
        foreach (var player in quveloInfos)
        {
            player.chat?.paintAnimal(g);
        }
    }

    /// <summary>Draws what the game is played on.</summary>
    protected virtual void paintBoard(MyGraphics g) =>
        g.drawImageScale(imgBoard, xBoard - wBoard / 2, yBoard - hBoard / 2, wBoard, hBoard);

    /// <summary>Writes the money of the other players under their feet, but for one whose label is left out.</summary>
    protected static void paintMoney(MyGraphics g, int except)
    {
        for (var seat = 0; seat < quveloInfos.size(); seat++)
        {
            var player = quveloInfos[seat];
            if (isOccupied(seat) && seat != indexOfMe && player.IDDB != except)
            {
                Canvas.smallFontYellow.drawString(g, moneyText(seat), player.x, player.y + MoneyDrop, FontX.CENTER);
            }
        }
    }

    /// <summary>Writes the player's own money on the bar, since a hand of cards covers the own seat.</summary>
    protected static void paintOwnMoney(MyGraphics g)
    {
        if (isGameShown && !isBarTaken())
        {
            var font = Canvas.smallFontYellow;
            var top = barMiddle() - font.getHeight() / 2;
            font.drawString(g, moneyText(indexOfMe), Canvas.w * 5 / 7, top, FontX.CENTER);
        }
    }

    /// <summary>Where the money written under a position of the table ends.</summary>
    protected static int moneyLabelBottom(int position) =>
        posQuvelo[position].y + MoneyDrop + Canvas.smallFontYellow.getHeight();

    protected static string moneyText(int seat) => moneyTexts[seat].Of(quveloInfos[seat].getMoneyNew());

    private static void paintReady(MyGraphics g, int x, int y, int anchor, Quvelo player)
    {
        if (!isGameShown && (player.isReady || player.IDDB == ownerID))
        {
            g.drawImage(imgReady[player.IDDB == ownerID ? OwnerMark : ReadyMark], x, y, anchor);
        }
    }

    private static void writeTableLabels()
    {
        tableLabel = $"P: {roomID} - B: {boardID}";
        stakeLabel = $"{money}{T.dola}";
    }
}

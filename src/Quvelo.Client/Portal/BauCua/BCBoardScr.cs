/*
 * Leads a Bầu cua game from start to payout. onStartGame, or onPlaying for a player who joins
 * midway, goes through beginGame, which wipes the old game and fixes the banker's seat. onResult
 * brings the dice, onFinish stops them and books the money, and doNextBC clears the table. While a
 * game is shown, update drives the time limit, the chip in the air, the banner and the dice;
 * autoLuot tells the time limit what to do for the player.
 */
using System.Globalization;

namespace Quvelo.Client.Portal.BauCua;

/// <summary>
/// The Bầu cua ("gourd and crab") table: the guests bet on six faces against the owner, who is the banker, and three
/// dice decide.
/// </summary>
public sealed partial class BCBoardScr : PayoutBoardScr
{
    public const int Seats = 5;
    public const int Faces = 6;

    private const int ActionPass = 7;
    private const int ActionNext = 8;
    private const int ActionDone = 9;
    private const int PayoutHeadStart = 10;

    private static BCBoardScr? instance;
    private static QvPosition[] posQuvelo5 = [];

    private readonly Command cmdSkip = new(T.finish, ActionDone);
    /// <summary>
    /// Each tile stands at the index of its own face, and lookups such as bc[index] rely on that.
    /// </summary>
    private readonly PimgBC[] bc = newTiles();

    /// <summary>The dice, once they have been thrown.</summary>
    private Xingau[] xn = [];
    private int[] result = [];

    /// <summary>The seconds that the server allows for betting and for each turn.</summary>
    private int saveTime;

    // Made afresh, since the language may have changed.
    private static Command cmdskipBC => new(T.skip, ActionPass);

    private static Command cmdNextBC => new(T.continuee, ActionNext);

    /// <summary>
    /// Follows ownerID at once, unlike bankerSeat, which beginGame fixes for the whole game.
    /// </summary>
    private static bool isBanker => isMe(ownerID);

    public static BCBoardScr gI() => instance ??= new BCBoardScr();

    public override void init()
    {
        posQuvelo5 = fiveSeatPositions();
        loadIMG();
        base.init();
    }

    public override void setPosPlaying()
    {
        placePlayers(posQuvelo5);
        vtmoneySV.RemoveAll(static chip => !isOccupied(chip.seat));
    }

    public void onStartGame(int seconds)
    {
        setPosBoard();
        Canvas.endDlg();
        resetReady();
        // Stores the saveTime that restartClock reads below, so it has to come first.
        beginGame(seconds);
        isStartGame = true;
        restartClock();
        if (isBanker)
        {
            setCommands(null);
        }
        else
        {
            setBotCmd();
        }
    }

    /// <summary>Shows a game that was running when the player sat down.</summary>
    public void onPlaying(int seconds, int[][] stakes)
    {
        beginGame(seconds);
        // Keeps checkTimeLimit from betting or passing for a player who joined midway.
        disableReady = true;
        for (var seat = 0; seat < Seats; seat++)
        {
            onStakes(seat, stakes[seat]);
        }

        setCmdWaiting();
    }

    public void onResult(int[] faces)
    {
        result = faces;

        // The protocol answers the dice with a full stake on the first one's face, which is not a bet.
        var answer = newTiles();
        // The tiles are fresh ones, so bc and the painted stakes stay as they are. Faces 2, 5, 5
        // send 6 units on face 2 and none elsewhere.
        answer[faces[0]].moneyPut = MostUnits;
        CasinoService.gI().PutMoneyOk(answer);
        // Dice that are already there are kept; only the faces they will stop on change.
        if (xn.Length == 0)
        {
            xn = [.. Enumerable.Range(0, Xingau.Count).Select(place => new Xingau(place))];
        }

        currentPlayer = Nobody;
        endOwnTurn();
    }

    public void onWin(int payer, int payee, int amount)
    {
        if (amount != 0 && isOccupied(payer) && isOccupied(payee) && payer != payee)
        {
            pay(amount, quveloInfos[payer], quveloInfos[payee], PayoutHeadStart, 0);
        }
    }

    public void onFinish(int[] moneyP)
    {
        for (var i = 0; i < xn.Length; i++)
        {
            xn[i].stopOn(result[i]);
        }

        isGameEnd = true;
        bannerTicks = 0;
        currentPlayer = Nobody;
        setCommands(cmdNextBC);
        for (var seat = 0; seat < Seats; seat++)
        {
            if (isOccupied(seat))
            {
                showChat(quveloInfos[seat].IDDB, moneyP[seat].ToString(CultureInfo.InvariantCulture));
                addMoney(quveloInfos[seat], moneyP[seat]);
            }
        }
    }

    public void doNextBC()
    {
        resetCard();
        setCommands(null);
    }

    public override void resetCard()
    {
        resetGame();
        base.resetCard();
    }

    public override void commandTab(int index)
    {
        // The parameter hides the field of the same name, which holds the face tapped last.
        switch (index)
        {
            case ActionPass: onSkip(); break;
            case ActionNext: doNextBC(); break;
            case ActionDone: doSkip(); break;
            default: base.commandTab(index); break;
        }
    }

    public override void update()
    {
        base.update();
        if (!isGameShown)
        {
            updateReady();
            return;
        }

        checkTimeLimit();
        testMoneySVupdate();
        bannerTicks = Math.Max(0, bannerTicks - 1);
        foreach (var die in xn)
        {
            die.update();
        }

    }

    private static PimgBC[] newTiles() => [.. Enumerable.Range(0, Faces).Select(face => new PimgBC(face))];

    private void beginGame(int seconds)
    {
        resetCard();
        saveTime = seconds;
        // Settles the chip colours: with the banker in seat 2, seats 0, 1, 3 and 4 get colours 3,
        // 0, 1 and 2.
        bankerSeat = seatOf(ownerID);
        setPosPlaying();
    }

    private void restartClock()
    {
        interval = saveTime;
        currentTime = Canvas.getSecond();
        // Zeroed at once, since a frame painted before the next update would still show the old
        // time.
        dieTime = 0;
    }

    private void resetGame()
    {
        (xn, result) = ([], []);
        vtmoneySV.Clear();
        Array.ForEach(bc, tile => tile.moneyPut = 0);
        // A chip left in the air would otherwise land on the cleared table later.
        announcedMove = null;
        idffr = idT = NoFace;
        beginCharTa = canpointer = false;
        countEnter = bannerTicks = 0;
        autoLuot = OwnTurn.Betting;
        currentPlayer = Nobody;
    }
}

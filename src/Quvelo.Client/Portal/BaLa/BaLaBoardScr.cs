/*
 * Runs a Ba lá game from the deal to the payout. BaLaMsgHandler brings the deal through setMyCards
 * and onStartGame, revealed hands through onMove, and the money through onWin and onFinish.
 * myCards is the player's own hand and allCards what each seat has shown; doNext empties both by
 * way of resetCard. On each tick update measures the elapsed time, or handles the ready state
 * while no game has started.
 */
namespace Quvelo.Client.Portal.BaLa;

/// <summary>The Ba lá ("three cards") table: up to five players show three cards, and the best hand wins.</summary>
public sealed partial class BaLaBoardScr : PayoutBoardScr
{
    public const int Seats = 5;
    public const int HandSize = 3;

    private const int ActionNext = 7;
    private const int ActionLatBai = 9;
    private const int CoinHeadStart = 10;

    /// <summary>The money sets off once the seats' results have risen and gone.</summary>
    private const int ResultTicks = 42;

    private static BaLaBoardScr? instance;
    private static QvPosition[] posQuvelo5 = [];

    /// <summary>
    /// Both commands are null until makeCommands has run, which must be before a game starts.
    /// </summary>
    private Command cmdLatBai = null!;
    private Command cmdNext = null!;

    /// <summary>The cards that each seat has revealed; none until it does.</summary>
    private readonly int[]?[] allCards = new int[]?[Seats];

    private int[] myCards = [];

    public static BaLaBoardScr gI() => instance ??= new BaLaBoardScr();

    public override void init()
    {
        posQuvelo5 = fiveSeatPositions();
        base.init();
    }

    public override void setPosPlaying() => placePlayers(posQuvelo5);

    public void setMyCards(int[] cards) => myCards = cards;

    /// <summary>
    /// Needs setMyCards first, because the reveal command is offered only when myCards holds cards.
    /// For the same reason just allCards is cleared here: resetCard would drop the new hand.
    /// </summary>
    public void onStartGame(int seconds)
    {
        setPosBoard();
        Canvas.endDlg();
        resetReady();
        Array.Clear(allCards);
        disableReady = false;
        isGameEnd = false;
        isStartGame = true;
        interval = seconds;
        currentTime = Canvas.getSecond();
        dieTime = 0;

        // The server shows the owner's cards itself, last of all.
        setCommands(isMe(ownerID) || myCards.Length == 0 ? null : cmdLatBai);
    }

    public void onMove(int seat, int[] cards)
    {
        if (seat is < 0 or >= Seats)
        {
            return;
        }

        allCards[seat] = cards;
        if (seat == indexOfMe)
        {
            // The player's hand now lies open, so there is nothing left to reveal.
            center = null;
        }
    }

    public void onWin(int fromSeat, int toSeat, int amount)
    {
        if (isOccupied(fromSeat) && isOccupied(toSeat) && fromSeat != toSeat)
        {
            pay(amount, quveloInfos[fromSeat], quveloInfos[toSeat], 0, ResultTicks);
        }
    }

    /// <summary>
    /// Books the result of each occupied seat and flies the losses to the winner. With amounts
    /// -500, 500, 0, 0 and seat 1 winning, seat 0 pays 500 and no other money flies. If getPlayer
    /// finds no winner, the amounts are still booked and only the flights are left out.
    /// </summary>
    public void onFinish(int[] amounts, int winnerId)
    {
        isGameEnd = true;
        setCommands(cmdNext);
        var winner = getPlayer(winnerId);
        for (var seat = 0; seat < amounts.Length; seat++)
        {
            if (!isOccupied(seat))
            {
                continue;
            }

            var player = quveloInfos[seat];
            addMoney(player, amounts[seat]);
            showFlyText(player.IDDB, amounts[seat]);
            if (amounts[seat] < 0 && winner != null && winner != player)
            {
                pay(-amounts[seat], player, winner, CoinHeadStart, ResultTicks);
            }
        }
    }

    /// <summary>Turns the player's cards face up ("lật bài").</summary>
    public void doLatBai()
    {
        if (isStartGame && !isGameEnd && myCards.Length > 0)
        {
            // This only sends the hand; onMove is what enters it in allCards.
            BaLaService.gI().latBai(myCards);
            center = null;
        }
    }

    public void doNext()
    {
        resetCard();
        setCommands(null);
    }

    public override void commandTab(int index)
    {
        switch (index)
        {
            case ActionLatBai: doLatBai(); break;
            case ActionNext: doNext(); break;
            default: base.commandTab(index); break;
        }
    }

    public override void resetCard()
    {
        myCards = [];
        Array.Clear(allCards);
        base.resetCard();
    }

    public override void update()
    {
        base.update();
        if (isStartGame)
        {
            // Taken from the clock and not counted in ticks, so slow frames do not stretch the
            // time.
            dieTime = Canvas.getSecond() - currentTime;
        }
        else
        {
            updateReady();
        }

    }

    protected override void makeCommands()
    {
        base.makeCommands();
        cmdLatBai = new Command(T.latBai, ActionLatBai);
        cmdNext = new Command(T.continuee, ActionNext);
    }
}

/*
 * Runs a game from the deal to its end, driven from two sides. Server messages come in through
 * start, move, skip, finish, showCards and stopGame, while update moves the cards, watches the
 * deadline and offers commands. The two sides meet in currentPlayer and dieTime, which handTurnTo
 * sets together, and in the three fields for the combination on the table, which have to change
 * together. The player's own play leaves through doFire or pass; both give up the turn at once,
 * and the next message settles whose turn it is.
 */
namespace Quvelo.Client.Portal.TienLen;

/// <summary>The Tiến lên table: four players race to shed thirteen cards, each move beating the last.</summary>
public sealed partial class TLBoardScr : BoardScr
{
    /// <summary>
    /// Skipping takes two steps: ActionSkip reaches commandTab and only asks, then the "Yes" of
    /// that dialog sends ConfirmSkip to commandActionPointer, which passes.
    /// </summary>
    private const int ActionSkip = 7;
    private const int ConfirmSkip = 0;
    private const int DefaultInterval = 30;

    public static TLBoardScr? instance;

    /// <summary>The next game is the first since the seating changed.</summary>
    public static bool isFirstMatch = true;

    private Command cmdSkip = null!;

    /// <summary>The player opens the first game and has to play the three of spades ("3 bích").</summary>
    private bool forceMove3Bich;

    // The combination on the table.
    private Card[] currentCards = [];
    private int[] currentCardsValue = [];
    private Combination currentCardsType = Combination.None;

    /// <summary>A hand that is revealed at the end of a game.</summary>
    private Card[] cardShows = [];

    private TLBoardScr() => touch = new HandTouch(togglePick, moveCard);

    public static TLBoardScr gI() => instance ??= new TLBoardScr();

    public override void init()
    {
        base.init();
        layOutHand();
    }

    /// <summary>
    /// The interval has to be set before handTurnTo, which computes the deadline from it. The three
    /// of spades is demanded only if the player moves first, holds it, and isFirstMatch is still
    /// set.
    /// </summary>
    public void start(int whoMoveFirst, int seconds, int[] myCards)
    {
        start(whoMoveFirst, seconds);
        isStartGame = true;
        isGameEnd = false;
        forceMove3Bich = isFirstMatch && isMe(whoMoveFirst) && myCards.Contains(CardUtils.ThreeOfSpades);
        cardShows = [];
        clearTable();
        interval = seconds;
        setPosPlaying();
        deal(myCards);
        handTurnTo(whoMoveFirst);
        if (getPlayer(whoMoveFirst) is { } first)
        {
            addInfo(first.name + T.firstFire, 20, whoMoveFirst);
        }
    }

    /// <summary>
    /// Expects the ids in ascending order, since getType and available take the last one as the
    /// highest.
    /// </summary>
    public void move(int whoMove, int[] movedCards, int nextMove)
    {
        forceMove3Bich = false;
        // This comes before removeFromHand because throwingPoint looks the cards up in the hand to
        // let them fly from where they were held.
        if (whoMove != Nobody && movedCards.Length > 0)
        {
            setCurrentCards(movedCards, seatOf(whoMove));
        }

        if (isMe(whoMove))
        {
            removeFromHand(movedCards);
        }

        // With an interval of 0 the deadline would be the present moment, and the turn would run
        // out almost at once.
        if (interval == 0)
        {
            interval = DefaultInterval;
        }

        handTurnTo(nextMove);
    }

    public void skip(int whoSkip, int nextMove, bool isClearCurrentCards)
    {
        // The pass of a player who has left names nobody, which finds the empty seat.
        if (getQuveloByID(whoSkip) is { } skipper)
        {
            addInfo(skipper.name.Length == 0 ? T.exitBoard : T.skip, 60, whoSkip);
        }

        // On an empty table available accepts any valid combination, so the next player leads
        // freely.
        if (isClearCurrentCards)
        {
            clearTable();
        }

        handTurnTo(nextMove);
    }

    /// <summary>
    /// Hands back the turn that doFire gave up. dieTime is left alone, so a refused move earns no
    /// extra time.
    /// </summary>
    public void moveError(string text)
    {
        addInfo(text, 100, GameMidlet.quvelo.IDDB);
        currentPlayer = GameMidlet.quvelo.IDDB;
    }

    public void finish(int whoFinish, int finishPosition, int dMoney, int dExp)
    {
        if (getPlayer(whoFinish) is { } player)
        {
            player.isReady = false;
            // Experience stops at zero: 5 with a change of -8 gives 0. The position counts from 0,
            // so the first to finish is shown as 1.
            player.setExp(Math.Max(0, player.exp + dExp));
            addMoney(player, dMoney);
            showChat(whoFinish, $"{T.goad}{finishPosition + 1}");
        }
    }

    public void stopGame()
    {
        isGameEnd = true;
        handTurnTo(Nobody);
    }

    /// <summary>
    /// Sorts the caller's array in place and centres the fan: 13 cards have 12 gaps of 12, so with
    /// hd at 1 they run from 72 left of the middle to 72 right of it.
    /// </summary>
    public void showCards(int whoShow, int[] ids)
    {
        CardUtils.sort(ids);
        clearTable();
        var left = Canvas.hw - (ids.Length - 1) * FanStep * hd / 2;
        cardShows = [.. ids.Select((id, i) => new Card(id).at(left + i * FanStep * hd, Canvas.hh - 16 * hd))];
        if (getPlayer(whoShow) != null)
        {
            cards.Clear();
        }
    }

    public override void update()
    {
        base.update();
        // The hand and the deadline are handled before the early return, so they go on even while
        // no game is shown.
        moveHand();
        checkDeadline();
        if (!isGameShown)
        {
            updateReady();
            right = null;
            return;
        }

        offerCommands();
        foreach (var card in currentCards)
        {
            card.translate();
        }
    }

    public override void commandTab(int index)
    {
        if (index == ActionSkip)
        {
            Canvas.msgdlg.setInfoLR(T.doYouWantSkip, new Command(T.yes, ConfirmSkip, this), Canvas.cmdEndDlg);
        }
        else
        {
            base.commandTab(index);
        }
    }

    public override void commandActionPointer(int index, int subIndex)
    {
        if (index == ConfirmSkip)
        {
            pass();
            Canvas.endDlg();
        }
        else
        {
            base.commandActionPointer(index, subIndex);
        }
    }

    public override void doFire()
    {
        if (forceMove3Bich && !selectedCards.Contains(CardUtils.ThreeOfSpades))
        {
            showChat(GameMidlet.quvelo.IDDB, T.youMustFire3Bich);
        }
        else if (!CardUtils.available(selectedCards, selectedCardsType, currentCardsValue, currentCardsType))
        {
            showChat(GameMidlet.quvelo.IDDB, T.notSameOrSmaller);
        }
        else
        {
            // The turn is given up without waiting for the answer; move then passes it on, or
            // moveError returns it.
            CasinoService.gI().move(selectedCards);
            forceMove3Bich = false;
            currentPlayer = Nobody;
            setCommands(null);
        }
    }

    public override void doContinue() => resetCard();

    public override void resetCard()
    {
        clearTable();
        cards.Clear();
        // Run on the emptied hand, this also resets the selection to no cards and
        // Combination.None.
        notePicks();
        cardShows = [];
        currentPlayer = Nobody;
        base.resetCard();
    }

    protected override void makeCommands()
    {
        base.makeCommands();
        cmdSkip = new Command(T.skip, ActionSkip);
    }

    /// <summary>
    /// Times are in milliseconds and the interval in seconds: at tick 5,000 an interval of 20 gives
    /// a deadline of 25,000. Nobody gets 0, which means no deadline.
    /// </summary>
    private void handTurnTo(int player)
    {
        currentPlayer = player;
        currentTime = Canvas.getTick();
        dieTime = player == Nobody ? 0 : currentTime + interval * 1000L;
    }

    private void clearTable()
    {
        currentCards = [];
        currentCardsValue = [];
        currentCardsType = Combination.None;
    }

    private void pass()
    {
        // The turn may have run out while the player was being asked to confirm.
        if (isMyTurn)
        {
            currentPlayer = Nobody;
            forceMove3Bich = false;
            CasinoService.gI().skip();
        }
    }

    private void checkDeadline()
    {
        if (dieTime == 0)
        {
            return;
        }

        currentTime = Canvas.getTick();
        if (dieTime < currentTime)
        {
            // pass acts only on the player's own turn; for anyone else the clock merely stops.
            // Zeroing dieTime keeps this from repeating every tick.
            pass();
            dieTime = 0;
        }
    }

    private void offerCommands()
    {
        if (isGameEnd)
        {
            setCommands(cmdBack);
        }
        else if (isMyTurn)
        {
            // Firing is offered for any valid combination; whether it beats the table is checked
            // only in doFire.
            setCommands(selectedCardsType == Combination.None ? null : cmdFire, cmdSkip);
        }
        else
        {
            setCommands(null);
        }
    }
}

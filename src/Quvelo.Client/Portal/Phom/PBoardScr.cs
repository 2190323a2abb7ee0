/*
 * Keeps the state of one game and turns the player's commands into requests to the server. A
 * command reaches commandTab or doFire, is checked against the hand, and is sent through
 * CasinoService. The hand and piles change later, when the answer comes in, although the checks
 * themselves may already loosen marks in the hand. update runs the clock during a game and makes
 * the open move for a player whose time is up. There is a single table, reached through gI, so
 * reset must clear what the last game left behind.
 */
namespace Quvelo.Client.Portal.Phom;

/// <summary>
/// The Phỏm table, a rummy of four rounds: draw a card or take ("eat") the last discard, then discard, and lay down
/// the melds in the last round. This file holds the state and the player's requests.
/// </summary>
public sealed partial class PBoardScr : BoardScr
{
    public const int Seats = 4;

    /// <summary>
    /// These numbers tie the commands built in makeCommands to the cases of commandTab, which hands
    /// other numbers to the base class.
    /// </summary>
    private const int ActionEat = 7;
    private const int ActionGet = 8;
    private const int ActionHaPhom = 9;

    private static PBoardScr? instance;

    private Command cmdEat = null!;
    private Command cmdGet = null!;
    private Command cmdHaPhom = null!;

    private readonly PhomHand hand = new();
    private readonly PhomSeat[] seats = [new(), new(), new(), new()];

    /// <summary>The player who made the last discard.</summary>
    private int firstPlayer = Nobody;

    /// <summary>The player who is to lay down ("hạ") first.</summary>
    private int firstHa = Nobody;

    /// <summary>The last discard, which the player to move may eat.</summary>
    private int cardCurrent = Card.None;

    private PBoardScr() => touch = new HandTouch(toggleRaised, moveCard);

    /// <summary>
    /// Looking at the first slot is enough because the hand keeps its empty cards last.
    /// </summary>
    protected override bool holdsCards => !hand.myCard[0].isEmpty;

    private PhomSeat ownSeat => seats[indexOfMe];

    public static PBoardScr gI() => instance ??= new PBoardScr();

    /// <summary>
    /// The parameter seats hides the field of the same name, so the piles and melds are out of
    /// reach by that name here.
    /// </summary>
    public override void setPlayers(int room, int board, int owner, int stake, MyVector<Quvelo> seats)
    {
        base.setPlayers(room, board, owner, stake, seats);
        GameMidlet.quvelo.isReady = false;
        notReadyDelay = 0;
    }

    public override void update()
    {
        base.update();
        if (isGameShown)
        {
            moveCards();
            checkTimeLimit();
        }
        else
        {
            updateReady();
        }
    }

    public override void commandTab(int index)
    {
        switch (index)
        {
            case ActionEat: doEat(); break;
            case ActionGet: doGet(); break;
            case ActionHaPhom: doHaPhom(); break;
            default: base.commandTab(index); break;
        }
    }

    public override void doFire()
    {
        switch (hand.raisedSlots())
        {
            case []:
                Canvas.startOKDlg(T.yetSellectCard);
                break;
            // The check also has an effect: cards that no longer form a meld without this one lose
            // their marks. It fails just for a meld that holds an eaten card.
            case [var slot] when hand.checkCardToFire(slot):
                discard(hand.myCard[slot].cardID);
                break;
            case [_]:
                Canvas.startOKDlg(T.ifFireBreakPhom);
                break;
            default:
                Canvas.startOKDlg(T.canYouOnceOnly);
                break;
        }
    }

    public override void doContinue() => resetCard();

    public override void resetCard()
    {
        reset();
        base.resetCard();
    }

    protected override void makeCommands()
    {
        base.makeCommands();
        cmdEat = new Command(T.eat, ActionEat);
        cmdGet = new Command(T.gett, ActionGet);
        cmdHaPhom = new Command(T.haPhom, ActionHaPhom);
    }

    protected override void waitForDeal() => setCmdWaiting();

    private void reset()
    {
        Array.ForEach(seats, seat => seat.clear());
        // Dealing no cards also forgets the eaten cards and the fact that the player has laid
        // down.
        hand.deal([]);
        cardCurrent = Card.None;
        currentPlayer = firstPlayer = firstHa = Nobody;
        isGameEnd = false;
    }

    private void doGet()
    {
        setCmdWaiting();
        CasinoService.gI().GetCardPhom();
    }

    private void doEat()
    {
        switch (hand.checkEat(cardCurrent, out var kind))
        {
            case EatCheck.Allowed:
                setCmdWaiting();
                // cardToEat was filled by checkEat just above and is padded to a fixed length.
                // With no discard on the table kind is None, so this case is not reached.
                CasinoService.gI().eatCardPhom(hand.cardToEat, kind);
                break;
            case EatCheck.TooManyCards:
                Canvas.startOKDlg(T.youSelect);
                break;
            case EatCheck.TooFewCards:
                Canvas.startOKDlg(T.upTwoCard);
                break;
            default:
                Canvas.startOKDlg(T.notPhom);
                break;
        }
    }

    private void doHaPhom()
    {
        // The turn is checked here because findPhom offers this command without asking whose turn
        // it is.
        if (!isMyTurn)
        {
            Canvas.startOKDlg(T.waitToCurrent);
            return;
        }

        setCmdWaiting();
        CasinoService.gI().HaPhomPhom(hand);
    }

    private void discard(int id)
    {
        setCmdWaiting();
        CasinoService.gI().firePhom(id);
    }

    /// <summary>Marks the melds anew and, with three of them, offers to lay them down.</summary>
    private void findPhom()
    {
        hand.findPhom();
        // checkU counts eaten and found melds together: one eaten and two found give 1 + 5 - 3 =
        // 3. After laying down, the offer is not repeated.
        if (hand.checkU() && !isGameEnd && !hand.isHaPhom)
        {
            center = cmdHaPhom;
        }
    }

    private static void restartClock()
    {
        currentTime = Canvas.getSecond();
        dieTime = 0;
    }

    /// <summary>When the time is up, plays the rest of the player's turn step by step.</summary>
    private void checkTimeLimit()
    {
        dieTime = Canvas.getSecond() - currentTime;
        // Time is up once dieTime exceeds the interval; at exactly the interval the player may
        // still act.
        if (dieTime <= interval || !isMyTurn)
        {
            return;
        }

        // The command in the center tells which step is open. Where the player could eat or draw,
        // a card is drawn, since eating would need a choice of cards.
        if (center == cmdEat)
        {
            doGet();
            setCommands(null);
        }
        else if (center == cmdFire)
        {
            // cardToThrow picks the loose card with the highest id, or the first card if none is
            // loose.
            discard(hand.cardToThrow());
        }
        else if (center == cmdHaPhom)
        {
            doHaPhom();
        }
    }
}

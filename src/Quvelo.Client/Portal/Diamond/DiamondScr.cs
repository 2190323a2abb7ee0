/*
 * Runs a duel from the deal to the result. The start method resets the table, records the two
 * fighters, opens the first turn and deals the board; update then advances the clock, board,
 * attacks and effects on each tick. Both onFinish and closeBoard go through endGame, which stops
 * the clock and the turn, while resetCard clears what the fight left on the characters and the
 * table. Fighters move at double speed during a game, so the speed must be halved exactly once,
 * while isRunning still holds.
 */
namespace Quvelo.Client.Portal.Diamond;

/// <summary>The diamond duel: two players take turns on one match-3 board and fight with its gems.</summary>
public sealed partial class DiamondScr : BoardScr
{
    public const int Seats = 2;

    private const int ActionSkip = 21;
    private const int NoCell = -1;
    private const int GainDelay = 30;

    private static DiamondScr? instance;

    public readonly GemBoard board = new();

    /// <summary>The two who were dealt in; none outside a game.</summary>
    private Quvelo[] fighters = [];

    /// <summary>
    /// Stays Nobody until onFinish meets a player with a positive gain.
    /// </summary>
    private int idWin = Nobody;

    // Made afresh, since the language may have changed.
    private static Command cmdSkip => new(T.skip, ActionSkip);

    /// <summary>Whether there is a game that has not finished.</summary>
    private static bool isRunning => isStartGame && !isGameEnd;

    public static DiamondScr gI() => instance ??= new DiamondScr();

    public void start(int whoMoveFirst, int seconds, int[] kinds)
    {
        // Comes first, because it must slow the fighters of a game still running before they are
        // replaced.
        resetCard();
        start(whoMoveFirst, seconds);
        isStartGame = true;
        // Needed before beginTurn, which adds this many seconds to the current tick to get the
        // deadline.
        interval = seconds;
        fighters = [quveloInfos[0], quveloInfos[1]];
        Array.ForEach(fighters, fighter => fighter.v *= 2);
        setCommands(null);
        beginTurn(whoMoveFirst);
        init();
        setPosPlaying();
        // Follows beginTurn, whose forgetMove would clear the isInit set here. Without isInit the
        // first mover would not be offered a swap once the gems settle.
        onOutPath(whoMoveFirst, kinds);
        Canvas.endDlg();
    }

    public void onFinish((Quvelo Player, int Gain)[] gains)
    {
        foreach (var (player, gain) in gains)
        {
            player.action = Base.STAND;
            addMoney(player, gain);
            if (gain != 0)
            {
                var (x, y) = amountSpot(player);
                Canvas.addFlyText(gain, x, y, -1, GainDelay);
            }

            if (gain > 0)
            {
                idWin = player.IDDB;
            }
        }

        endGame();
    }

    public override void closeBoard(string text)
    {
        endGame();
        base.closeBoard(text);
    }

    public override void doContinue()
    {
        resetCard();
        setPosPlaying();
    }

    public override void resetCard()
    {
        // The own character goes back to the city, so nothing of the fight may stay with it.
        slowFightersDown();
        foreach (var fighter in fighters)
        {
            fighter.resetAction();
            fighter.setFeel(Quvelo.NOT_FEEL);
            (fighter.task, fighter.isJumps, fighter.countDefent, fighter.isNo) = (Quvelo.TASK_NONE, -1, -1, false);
        }

        fighters = [];
        idWin = turn = Nobody;
        selected = NoCell;
        forgetMove();
        forgetAttacks();
        listFireWork.Clear();
        listSmall.Clear();
        base.resetCard();
    }

    public override void commandTab(int index)
    {
        if (index == ActionSkip)
        {
            doSkip();
        }
        else
        {
            base.commandTab(index);
        }
    }

    public override void update()
    {
        base.update();
        // Without a started game only the ready state is updated, and no skip command may remain.
        if (!isStartGame)
        {
            right = null;
            updateReady();
            return;
        }

        followScreenSize();
        checkTimeLimit();
        // Cycles through two selection frames on the player's own turn and rests at 0 otherwise.
        countSelected = isMe(turn) ? (countSelected + 1) % (2 * TicksPerSelectionFrame) : 0;
        updateBoard();
        listFireWork.RemoveAll(static spark => !spark.Step());
        updateAttack();
        updateBars();
        listSmall.RemoveAll(static counter => !counter.Step());
    }

    private void endGame()
    {
        // Must precede isGameEnd, since slowFightersDown does nothing once the game has ended.
        slowFightersDown();
        isGameEnd = true;
        turn = Nobody;
        // Zero switches off checkTimeLimit.
        dieTime = 0;
        forgetMove();
        resetReady();
        left = null;
        right = cmdBack;
    }

    /// <summary>
    /// The isRunning test keeps a resetCard after endGame from halving again: a speed of 4 becomes
    /// 8 at the start and 4 at the end, not 2.
    /// </summary>
    private void slowFightersDown()
    {
        if (isRunning)
        {
            Array.ForEach(fighters, fighter => fighter.v /= 2);
        }
    }
}

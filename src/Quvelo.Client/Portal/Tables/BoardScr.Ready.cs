/*
 * Runs the waiting phase: guests toggle their readiness, and the owner may start once all of them
 * are ready. doReady and doStartGame only check and send a request; the flags themselves change
 * through setReady, resetReady and setOwner. updateReady picks the centre command from those
 * flags, the owner and the delay that BoardScr.update counts down.
 */
namespace Quvelo.Client.Portal.Tables;

// The handshake before a game: guests get ready, the owner starts.
public abstract partial class BoardScr
{
    private const int NotReadyDelayTicks = 65;

    /// <summary>A button without any caption would stop taking clicks, so a blinking one keeps a blank.</summary>
    private const string BlinkedOut = " ";

    /// <summary>Ticks until a player who has just become ready may take it back.</summary>
    protected static int notReadyDelay;

    /// <summary>
    /// True for the last two of every ten ticks, such as 18 and 19 but not 20.
    /// </summary>
    private static bool isBlinking => Canvas.gameTick % 10 >= 8;

    public static void resetReady()
    {
        // The owner's flag is cleared as well, which does not block a start because doStartGame
        // looks only at the other players.
        foreach (var player in quveloInfos)
        {
            player.isReady = false;
        }
    }

    public void setReady(int id, bool isReady) => getPlayer(id)?.isReady = isReady;

    public void setMoney(int stake)
    {
        // The label is built from money, so the new stake must be stored first. Readiness given
        // for the old stake lapses.
        money = stake;
        writeTableLabels();
        resetReady();
    }

    public virtual void doReady()
    {
        var own = quveloInfos[indexOfMe];
        if (own.action == Base.RUN || !BoardListLxScr.checkXeng(money))
        {
            return;
        }

        // The delay starts only on the way to ready; taking readiness back leaves it as it is.
        if (!own.isReady)
        {
            notReadyDelay = NotReadyDelayTicks;
        }

        setCmdWaiting();
        Canvas.startWaitDlg();
        CasinoService.gI().ready(!own.isReady);
    }

    public void doStartGame()
    {
        if (isStartGame || !BoardListLxScr.checkXeng(money))
        {
            return;
        }

        var guests = otherPlayers();
        // TrueForAll holds for an empty list, so the count is tested separately. Empty seats do
        // not prevent a start, unlike in isFullAndReady.
        if (guests.Count == 0 || !guests.TrueForAll(guest => guest.isReady))
        {
            Canvas.startOKDlg(T.opponentAreNotReady);
            return;
        }

        waitForDeal();
        GlobalService.gI().startGame(roomID, boardID);
    }

    /// <summary>Chooses the centre command while no game runs.</summary>
    public virtual void updateReady()
    {
        if (isMe(ownerID))
        {
            offerStart();
        }
        else if (!disableReady)
        {
            offerReady();
        }
    }

    protected virtual void waitForDeal() => Canvas.startWaitDlg();

    private static bool isFullAndReady()
    {
        foreach (var player in quveloInfos)
        {
            // One empty seat is enough to stop the blinking; the player's own seat passes whatever
            // its flag says.
            if (player.IDDB == Nobody || !(player.isReady || isMe(player.IDDB)))
            {
                return false;
            }
        }

        return true;
    }

    private void offerStart()
    {
        // Once setCmdWaiting has run, the waiting command stays until other code replaces it, so
        // start is not offered over it.
        if (center != cmdWaiting)
        {
            center = cmdStart;
            cmdStart.caption = isBlinking && isFullAndReady() ? BlinkedOut : T.start;
        }
    }

    private void offerReady()
    {
        if (quveloInfos[indexOfMe].isReady)
        {
            center = notReadyDelay > 0 ? null : cmdReady;
            cmdReady.caption = T.noReady;
        }
        else
        {
            center = cmdReady;
            cmdReady.caption = isBlinking ? BlinkedOut : T.ready;
        }
    }
}

/*
 * Plays out acts between two characters, driven by task. Gifts run through updateTask, which finds
 * giver and receiver by idFrom and idTo and waits for timeTask; hits and kisses run on timeHit,
 * with the partner in focus. Arriving at the target calls beginHitOrKiss and then updateTask, on
 * each tick that the character stands there.
 */
namespace Quvelo.Client;

// Short scripted acts of two characters: hits, kisses and gifts.
public partial class Quvelo
{
    private const int KissTicks = 30;
    private const int HitTicks = 20;

    /// <summary>Carries the current act on; runs while the character stands at its target.</summary>
    public void updateTask()
    {
        if (task is TASK_NONE or POINTER)
        {
            return;
        }

        var giver = LoadMap.getQuvelo(idFrom);
        // The receiver gives up when its giver has left the map; the -1 makes the next check
        // return.
        if (IDDB == idTo && giver == null)
        {
            task = TASK_NONE;
            idFrom = -1;
        }

        if (idFrom == -1 || idTo == -1)
        {
            return;
        }

        var receiver = LoadMap.getQuvelo(idTo);
        if (giver == null || receiver == null)
        {
            // Whichever of the two is still there is freed, or it would wait for the other for
            // good.
            giver?.abandonAct();
            receiver?.abandonAct();
            return;
        }

        var isGiverOnLeft = receiver.x > giver.x;
        // dirFirst is set too, because a character with an empty queue turns back to it on every
        // tick.
        giver.direct = giver.dirFirst = isGiverOnLeft ? RIGHT : LEFT;
        receiver.direct = receiver.dirFirst = isGiverOnLeft ? LEFT : RIGHT;
        // Both characters run this, but only the giver counts down and finishes, so the time is
        // not used up twice.
        if (IDDB != idFrom)
        {
            return;
        }

        if (timeTask > 0)
        {
            timeTask--;
            return;
        }

        finishGiving(receiver);
        idGift = idFrom = idTo = -1;
    }

    private void abandonAct()
    {
        task = TASK_NONE;
        // paint skips a character while this is set, so clearing it makes the character visible
        // again.
        ableShow = false;
    }

    private void finishGiving(Quvelo receiver)
    {
        if (task is not (GIFT or TASK_TIMED or TASK_GIVE))
        {
            return;
        }

        if (task == GIFT && LoadMap.weather == -1)
        {
            new AnimateEffect(AnimateEffect.FALLING_FLOWER, false, 0).show();
        }
        else if (task == TASK_GIVE)
        {
            strikeGiftPose();
            MapScr.setGifts(receiver);
        }

        task = receiver.task = TASK_NONE;
    }

    /// <summary>Each of the two players poses on their own client, which reports it to the others.</summary>
    private void strikeGiftPose()
    {
        var own = GameMidlet.quvelo;
        if (isOwn)
        {
            MapScr.doAction(GIFT_GIVING);
        }
        else if (own.task == TASK_RECEIVE && own.idFrom == IDDB)
        {
            MapScr.doAction(RECEIVING_GIFT);
            own.task = TASK_NONE;
        }
    }

    private void beginHitOrKiss()
    {
        // A running count must not be restarted, as this is called again on every tick spent
        // standing.
        if (focus == null || timeHit != 0)
        {
            return;
        }

        if (task == TASK_KISS)
        {
            timeHit = KissTicks;
            feel = focus.feel = KISSING;
            kiss = new Kiss(x, y);
        }
        else if (task == HIT)
        {
            timeHit = HitTicks;
        }
    }

    private void updateHitOrKiss()
    {
        // Passes only on the tick that takes the count from 1 to 0; a count already at 0 means
        // that nothing is running.
        if (timeHit <= 0 || --timeHit > 0)
        {
            return;
        }

        // Without a partner the character stands in for it, and the paired assignments below just
        // set its own fields twice.
        var partner = focus ?? this;
        if (task == TASK_KISS)
        {
            feel = partner.feel = OTHER;
        }
        else if (task == HIT)
        {
            action = partner.action = NAM_NGHI;
            feel = partner.feel = DAZED;
        }

        task = partner.task = TASK_NONE;
        focus = null;
        // paint draws hearts as long as this is set.
        kiss = null;
    }
}

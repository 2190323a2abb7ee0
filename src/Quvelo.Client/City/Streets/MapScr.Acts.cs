/*
 * Asks the server for acts such as a hit or a kiss, and plays the acts that it reports. A request
 * goes through actOn and changes nothing on the screen. The reply enters at onGivingDefferent,
 * which looks up both characters, lets translates check and place them, and then has playAct set
 * their tasks. Those tasks also serve as the busy mark that translates tests for the next act.
 */
namespace Quvelo.Client.City.Streets;

// What one character does to another. The server relays each act to the whole area, and every client plays it.
public partial class MapScr
{
    /// <summary>
    /// Takes the place of the act id in a reply; the text then says why.
    /// </summary>
    private const int Refused = -1;
    private const int FlowerAct = 0, HitAct = 100, KissAct = 101, WeddingAct = 102, TimedAct = 103;

    // How far from the other character the acting one stands.
    private const int GivingDistance = 15, KissingDistance = 20;

    public void doHit() => actOn(focusP, HitAct);

    /// <summary>
    /// With no focus the comparison is false too, so actOn receives null and sends nothing.
    /// </summary>
    public void doKiss() => actOn(focusP?.task == Quvelo.TASK_NONE ? focusP : null, KissAct);

    /// <summary>Somebody has hit or kissed somebody, or given them an effect.</summary>
    public void onGivingDefferent(int idFrom, int idTo, int id, string text, int time)
    {
        if (id == Refused)
        {
            Canvas.startOKDlg(text);
        }
        else if (LoadMap.getQuvelo(idFrom) is { } a && LoadMap.getQuvelo(idTo) is { } b && translates(a, b))
        {
            playAct(a, b, id, time);
        }
    }

    private static void actOn(Quvelo? other, int act)
    {
        if (other is not null)
        {
            ParkService.gI().doGivingDeferrent(other.IDDB, act);
        }
    }

    /// <summary>
    /// Keeps the walker on the side it comes from. With the other at x 100 and a distance of 20, a
    /// walker at 60 gets 80 and one at 150 gets 120; equal x counts as the right side.
    /// </summary>
    private static int besideOf(Quvelo walker, Quvelo other, int distance) =>
        walker.x < other.x ? other.x - distance : other.x + distance;

    private static void hit(Quvelo a, Quvelo b) => approach(a, b, Quvelo.HIT, b.x, b.y + 5);

    private static void kiss(Quvelo a, Quvelo b) =>
        approach(a, b, Quvelo.TASK_KISS, besideOf(a, b, KissingDistance), b.y + 2);

    private static void approach(Quvelo a, Quvelo b, int task, int x, int y)
    {
        a.task = b.task = task;
        a.moveList.removeAllElements();
        b.moveList.removeAllElements();
        a.focus = b;
        a.setPosTo(x, y);
    }

    /// <summary>Brings two characters together for an act of the first on the second; false when one is busy.</summary>
    private bool translates(Quvelo a, Quvelo b)
    {
        // Must come before anything is changed: an act that meets a busy character is dropped
        // whole.
        if (a.task != Quvelo.TASK_NONE || b.task != Quvelo.TASK_NONE)
        {
            return false;
        }

        a.idFrom = b.idFrom = a.IDDB;
        a.idTo = b.idTo = b.IDDB;
        // The player's own character walks up to the receiver; when it is the receiver, it stays
        // in place and turns to face the giver.
        if (a == own)
        {
            (own.xCur, own.yCur) = (besideOf(own, b, GivingDistance), b.y);
            doMove(own.xCur, own.yCur, own.direct);
        }

        if (b == own)
        {
            doMove(own.x, own.y, a.direct == Base.RIGHT ? Base.LEFT : Base.RIGHT);
        }

        b.isJumps = -1;
        // Setting the same feeling again restarts its timer.
        showFeeling(a, a.feel);
        showFeeling(b, b.feel);
        return true;
    }

    private void playAct(Quvelo a, Quvelo b, int act, int time)
    {
        switch (act)
        {
            case FlowerAct:
                a.task = b.task = Quvelo.GIFT;
                showChat($"{a.name} {T.giveGiftFlower}{b.name}");
                break;
            case HitAct:
                hit(a, b);
                break;
            case KissAct:
                kiss(a, b);
                break;
            case WeddingAct or TimedAct:
                a.task = b.task = Quvelo.TASK_TIMED;
                a.timeTask = b.timeTask = time;
                showChat($"{a.name} {T.giveGift} {b.name}");
                break;
            // Other ids, such as those of effects from the gift shop, get a chat line and no task.
            default:
                showChat(a.name + T.givesGiftTo + b.name);
                break;
        }
    }
}

/*
 * Advances a character by one tick. update() retries the wear order while parts are unknown,
 * handles a pending departure, then runs updateQuvelo() and the queued emotions. updateQuvelo()
 * goes from animation and feelings through movement to chat, and its steps pass state on through
 * shared fields such as action, vx, vy and feel, so their order matters.
 */
namespace Quvelo.Client;

// What happens every tick: animation, feelings, jumps and an NPC's lines.
public partial class Quvelo
{
    private const int ReorderPeriod = 20;
    private const int FlashTicks = 46;
    private const int JumpCeiling = 29;
    private const int HopPeriod = 6;
    private const int SecondsBetweenLines = 2;

    public override void update()
    {
        kiss?.update();
        // Retries on ticks 10, 30, 50 and so on, until orderSeriesPath() finds no unknown part and
        // clears isLoad.
        if (isLoad && Canvas.gameTick % ReorderPeriod == ReorderPeriod / 2)
        {
            orderSeriesPath();
            releaseLatePet();
        }

        if (isLeave)
        {
            leaveWhenDone();
        }

        updateQuvelo();
        playEmotions();
    }

    /// <summary>The part of a tick that needs no map; tables and previews call it directly.</summary>
    public void updateQuvelo()
    {
        animate();
        flashFeeling();
        move();
        applySpeed();
        hopOrSettle();
        // A speed lasts one tick; clearing it before hopOrSettle() would make every runner look
        // halted.
        vx = vy = 0;
        updateHitOrKiss();
        sayNextLine();
        base.update();
    }

    public void setFrame(int action)
    {
        // An action past the table keeps the old frame; one below STAND uses the row of STAND.
        if (action < FRAME.Length)
        {
            frame = FRAME[Math.Max(action, STAND)][cFrame];
        }
    }

    private void leaveWhenDone()
    {
        var isMarrying = MapScr.isWedding && (IDDB == MapScr.idUserWedding_1 || IDDB == MapScr.idUserWedding_2);
        // A wedding couple stays; anyone else first finishes the queued steps and reaches xCur,
        // yCur.
        if (isMarrying || moveList.size() > 0 || x != xCur || y != yCur)
        {
            return;
        }

        LoadMap.removePlayer(this);
        if (MapScr.focusP?.IDDB == IDDB)
        {
            MapScr.focusP = null;
            LoadMap.focusObj = null;
        }
    }

    private void animate()
    {
        if (nFrame <= 0)
        {
            nFrame = CRes.rnd(70) / Math.Max(1, gender + 1) + 10;
        }

        nFrame--;
        cFrame = (cFrame + 1) % Phases;
        setFrame(action);
    }

    /// <summary>A wink, tears or a blown kiss alternate with the worn face a few times and then end.</summary>
    private void flashFeeling()
    {
        if (numFeel != 0)
        {
            numFeel++;
            feel = numFeel % 10 < 6 ? firFeel : NOT_FEEL;
            // At 46 the remainder 6 gives NOT_FEEL and the counter wraps to 0, so the flash ends
            // on the plain face and does not restart itself.
            numFeel %= FlashTicks;
        }
        else if (feel is DA_LONG_NHEO or CRY or KISS)
        {
            firFeel = feel;
            numFeel = 1;
        }
    }

    private void playEmotions()
    {
        if (emotionList == null)
        {
            return;
        }

        for (var i = 0; i < emotionList.size(); i++)
        {
            // The time counts from the previous emotion: after the reset below, an entry with time
            // 5 plays five ticks later.
            if (emotionList[i].time == timeEmotion)
            {
                feel = emotionList[i].id;
                emotionList.removeElementAt(i);
                timeEmotion = 0;
                break;
            }
        }

        timeEmotion++;
    }

    private void applySpeed()
    {
        x += vx;
        y += vy;
        vh += vhy;
        if (action == JUMPS)
        {
            vhy++;
        }

        if (Math.Abs(vhy) >= g || Math.Abs(vh) >= JumpCeiling)
        {
            resetAction();
        }
    }

    private void hopOrSettle()
    {
        if (action == RUN && vx == 0 && vy == 0)
        {
            action = STAND;
            return;
        }

        if (action != STAND)
        {
            return;
        }

        // Counts only on standing ticks: with maxJump 20, hops start at 6, 12 and 18, and passing
        // 20 ends the series.
        if (isJumps >= 0 && ++isJumps > maxJump)
        {
            isJumps = -1;
        }

        if (isJumps > 0 && isJumps % HopPeriod == 0)
        {
            startJump();
        }
        else
        {
            ySat = 0;
        }
    }

    private void sayNextLine()
    {
        if (textChat is not { Length: > 0 })
        {
            return;
        }

        var second = Canvas.getSecond();
        // The last second with a bubble up is kept, so one last seen at second 40 is followed at
        // 42; -1 blocks another line until the new bubble has been seen.
        if (chat != null)
        {
            countChat = second;
        }
        else if (countChat != -1 && second - countChat >= SecondsBetweenLines)
        {
            indexChat = (indexChat + 1) % textChat.Length;
            countChat = -1;
            chat = ChatPopup.Take(100, textChat[indexChat], IDDB >= FirstNpcId ? ChatPopup.NpcStyle : 0);
            chat.setPos(x, y - bubbleLift);
        }
    }
}

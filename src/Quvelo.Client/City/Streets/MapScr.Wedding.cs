/*
 * Plays a wedding as a script that moves on with the game's ticks. onWeddingStart places the
 * couple, the guests and the camera and sets the first step. MapScr.update then calls
 * updateWedding, where conduct waits for the current step to finish, starts the next and raises
 * iGoChaSu. From the kiss on, celebrate counts ticks until resetWedding gives back the camera and
 * the walking speed. If the groom, the bride or the officiant is missing before the kiss, the
 * ceremony ends early.
 */
namespace Quvelo.Client.City.Streets;

// The wedding ceremony. Every client in the hall runs the same script by itself; only the groom's reports on it.
public partial class MapScr
{
    public const int OfficiantId = -100;

    private const int ProcessionSpeed = 2;
    private const int AisleRow = 8;
    private const int GroomsColumn = 24, BridesColumn = 25;

    // Ticks after the kiss: the confetti falls, and the groom's client stops waiting for him to be idle.
    private const int ConfettiTick = 20, LastWeddingTick = 126;
    private const int Confetti = 2;

    private static readonly (int Id, int Layer)[] bridalDress =
        [(2475, PartLayer.Top), (2476, PartLayer.Bottom), (300, PartLayer.Hat), (302, PartLayer.Hand)];

    private static readonly (int Id, int Layer)[] groomsSuit = [(2477, PartLayer.Top), (2478, PartLayer.Bottom)];

    /// <summary>The groom and the bride.</summary>
    public static int idUserWedding_1, idUserWedding_2;

    /// <summary>How far the couple has come on the way to the priest ("cha sứ").</summary>
    private WeddingStep iGoChaSu;

    private int countWeeding;

    /// <summary>
    /// From Curtain to Vows a name tells what is going on now, and its case in conduct waits for
    /// that to end. The order is the script itself, because conduct moves on with iGoChaSu++, so a
    /// new step needs both its place here and a case there.
    /// </summary>
    private enum WeddingStep
    {
        None,
        Curtain,
        Opening,
        Procession,
        Vows,
        Kiss,
    }

    private static IEnumerable<Quvelo> characters =>
        LoadMap.playerLists.toArray().OfType<Quvelo>().Where(character => character.catagory == MyObject.QUVELO);

    private static bool isGroom => own.IDDB == idUserWedding_1;

    public void onWeddingStart(int userIDBoy, int userIDGirl)
    {
        Shelves.CloseIfOpen();
        SoundManager.playSoundBG(SoundManager.snd_bg_wedding);
        Canvas.load = Canvas.LoadOpening;
        Canvas.endDlg();
        (isWedding, idUserWedding_1, idUserWedding_2) = (true, userIDBoy, userIDGirl);
        iGoChaSu = WeddingStep.Curtain;
        stopEverybody();
        var (groom, bride) = (LoadMap.getQuvelo(userIDBoy), LoadMap.getQuvelo(userIDGirl));
        lineUp(bride, AisleRow, bridalDress);
        lineUp(groom, AisleRow + 1, groomsSuit);
        seatGuests(characters.Where(guest => guest != groom && guest != bride && guest.IDDB != OfficiantId));
        LoadMap.orderVector(LoadMap.playerLists);
        // Without an officiant the camera goes to the player, and updateWedding ends the ceremony
        // once the curtain is gone.
        QvCamera.gI().followPlayer = LoadMap.getQuvelo(OfficiantId) ?? own;
        // If just one partner is missing, updateWedding finds out after the curtain; with both
        // missing the ceremony ends here.
        if (groom is null && bride is null)
        {
            resetWedding();
        }
    }

    public void updateWedding()
    {
        if (!isWedding || (iGoChaSu == WeddingStep.Curtain && Canvas.load != Canvas.LoadNone))
        {
            return;
        }

        if (iGoChaSu != WeddingStep.Kiss)
        {
            if (LoadMap.getQuvelo(idUserWedding_1) is { } groom && LoadMap.getQuvelo(idUserWedding_2) is { } bride
                && LoadMap.getQuvelo(OfficiantId) is { } officiant)
            {
                conduct(officiant, groom, bride);
            }
            else
            {
                resetWedding();
            }
        }

        // Tested again rather than in an else: conduct may have reached Kiss just now, and
        // celebrate then counts tick 0 in the same update. After a reset the step is None, so this
        // is skipped.
        if (iGoChaSu == WeddingStep.Kiss)
        {
            celebrate();
        }
    }

    /// <summary>Ends the ceremony, if there is one, and lets everybody walk again.</summary>
    public void resetWedding()
    {
        if (!isWedding)
        {
            return;
        }

        isWedding = false;
        iGoChaSu = WeddingStep.None;
        QvCamera.gI().followPlayer = own;
        own.v = WalkingSpeed;
        foreach (var character in characters)
        {
            character.v = WalkingSpeed;
        }
    }

    private static void stopEverybody()
    {
        LoadMap.resetPath();
        foreach (var character in characters)
        {
            character.moveList.removeAllElements();
        }
    }

    private static void lineUp(Quvelo? partner, int row, (int Id, int Layer)[] costume)
    {
        if (partner is null)
        {
            return;
        }

        partner.setPos(0, row * LoadMap.w);
        partner.v = ProcessionSpeed;
        foreach (var (id, layer) in costume)
        {
            partner.addPart(id, layer);
        }

        partner.orderSeriesPath();
    }

    /// <summary>Two guests share a chair. Those for whom there is none stay where they are.</summary>
    private static void seatGuests(IEnumerable<Quvelo> guests)
    {
        var (cell, half) = (LoadMap.w, LoadMap.w / 2);
        // Sorting chairs by index and guests by IDDB lets clients that know the same people and
        // chairs reach the same seating without a message. If a cell were 24, a chair at (48, 96)
        // would give seats at (60, 108) and (60, 127), and the third guest would start the second
        // chair. Zip stops at the shorter list; a null listChair gives no seats.
        var seats = (listChair?.toArray() ?? []).OrderBy(chair => chair.index).SelectMany(chair =>
            new[] { (X: chair.x + half, Y: chair.y + half), (X: chair.x + half, Y: chair.y + half + cell - 5) });
        foreach (var (guest, seat) in guests.OrderBy(guest => guest.IDDB).Zip(seats))
        {
            guest.setPos(seat.X, seat.Y);
            guest.direct = guest.dirFirst = Base.RIGHT;
        }
    }

    private static void speak(Quvelo officiant, params string[] lines)
    {
        QvCamera.gI().followPlayer = officiant;
        foreach (var line in lines)
        {
            officiant.addChat(BubbleTime, line, ChatPopup.NpcStyle);
        }
    }

    /// <summary>
    /// POINTER keeps the Procession step waiting, as that needs both tasks back at TASK_NONE.
    /// Passing the partner's own y keeps each of them on the row that lineUp chose.
    /// </summary>
    private static void walkToAltar(Quvelo partner, int column)
    {
        partner.task = Quvelo.POINTER;
        partner.setPosTo(column * LoadMap.w, partner.y);
    }

    private void conduct(Quvelo officiant, Quvelo groom, Quvelo bride)
    {
        // Read before the switch, so a speech begun in this tick is judged from the next one on.
        // It is over only when no bubble is up and no line is queued.
        var isSilent = officiant.chat is null && officiant.listChat.size() == 0;
        switch (iGoChaSu)
        {
            case WeddingStep.Curtain:
                speak(officiant, WeddingSpeech.Opening(groom.name, bride.name));
                break;
            case WeddingStep.Opening when isSilent && Canvas.gameTick % 4 == 2:
                walkToAltar(bride, BridesColumn);
                walkToAltar(groom, GroomsColumn);
                QvCamera.gI().followPlayer = groom;
                break;
            case WeddingStep.Procession when groom.task == Quvelo.TASK_NONE && bride.task == Quvelo.TASK_NONE:
                speak(officiant, WeddingSpeech.Vows(groom.name, bride.name));
                groom.v = bride.v = WalkingSpeed;
                break;
            case WeddingStep.Vows when isSilent:
                reportAsGroom(KissAct);
                countWeeding = 0;
                break;
            default:
                return;
        }

        iGoChaSu++;
    }

    private void celebrate()
    {
        var tick = countWeeding++;
        if (tick == ConfettiTick)
        {
            new AnimateEffect(Confetti, true, 0).show();
            QvCamera.gI().followPlayer = own;
        }

        // At tick 20 the other clients finish at once; the groom's goes on until his task is
        // TASK_NONE, or until tick 126 at the latest.
        if (tick >= ConfettiTick && (!isGroom || own.task == Quvelo.TASK_NONE || tick == LastWeddingTick))
        {
            resetWedding();
            // This can follow the reset because resetWedding leaves both user ids in place.
            reportAsGroom(WeddingAct);
        }
    }

    private static void reportAsGroom(int act)
    {
        if (isGroom)
        {
            ParkService.gI().doGivingDeferrent(idUserWedding_2, act);
        }
    }
}

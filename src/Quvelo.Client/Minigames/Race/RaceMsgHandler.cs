/*
 * Turns the race track's server messages into calls on RaceScr. onHandler installs the shared
 * instance as the mini-game handler, after which onMessage picks a reader by command and ignores
 * commands it does not list. The readers take the fields in the order they were sent and hand the
 * values to the screen, so the order of the reads must not change.
 */
namespace Quvelo.Client.Minigames.Race;

/// <summary>The handler at the race track. A message that is cut short changes nothing.</summary>
public sealed class RaceMsgHandler : IMiniGameMsgHandler
{
    private const int BettingStatus = 0;

    private static readonly RaceMsgHandler instance = new();

    private static RaceScr race => RaceScr.gI();

    public static void onHandler() => GlobalMessageHandler.gI().miniGameMessageHandler = instance;

    public void onMessage(Message msg)
    {
        var r = msg.reader();
        switch (msg.command)
        {
            case Cmd_Message.JOIN_ROOM_RACE: readPhase(r); break;
            case Cmd_Message.PET_INFO: readPetInfo(r); break;
            case Cmd_Message.DAT_CUOC: race.onBet(r.readByte(), r.readInt()); break;
            case Cmd_Message.HISTORY_PET_RACE: readHistory(r); break;
            case Cmd_Message.CHAT_TO_BOARD: race.onChat(r.readUTF()); break;
            case Cmd_Message.WINER_INFO: readWinner(r); break;
        }
    }

    private static void readPhase(myReader reader)
    {
        // A boolean follows only when this byte is not 0: true for a race starting now, false for
        // one already running.
        if (reader.readByte() == BettingStatus)
        {
            // Arguments are evaluated left to right, so the pets are read before the seconds left
            // for betting.
            race.doOpenRace(reader.readMany(RaceScr.PetCount, readEntrant), reader.readShort(), false, true);
        }
        else if (reader.readBoolean())
        {
            readStart(reader);
        }
        else
        {
            readRunningRace(reader);
        }
    }

    /// <summary>The courses carry no ids: they come in the order of the betting form.</summary>
    private static void readStart(myReader reader)
    {
        // The pets come from the betting phase, so a start without one is refused before anything
        // is read.
        var pets = race.listPet ?? throw new IOException("A race has started without pets.");
        // Every course is read before the first is assigned, so a failed read leaves no pet with a
        // new course.
        var courses = reader.readMany(pets.Length, readCourse);
        var (timeRemain, timeStart) = (reader.readShort(), reader.readShort());
        for (var i = 0; i < pets.Length; i++)
        {
            pets[i].setCourse(courses[i]);
        }

        race.timeStart.Set(timeStart);
        // Null keeps the pets already lined up, which have just been given their courses.
        race.doOpenRace(null, timeRemain, true, false);
    }

    private static void readRunningRace(myReader reader)
    {
        var pets = reader.readMany(RaceScr.PetCount, readRunner);
        var (elapsed, timeStart) = (reader.readShort(), reader.readShort());
        race.timeStart.Set(timeStart);
        // With both flags false the screen takes the time as seconds gone by and fast-forwards the
        // pets by it.
        race.doOpenRace(pets, elapsed, false, false);
    }

    /// <summary>
    /// The initializer runs in written order, which is the order of the fields in the message.
    /// </summary>
    private static PetRace readEntrant(myReader reader) => new()
    {
        IDDB = reader.readByte(),
        rate = reader.readByte(),
        idImg = reader.readShort(),
        idIcon = reader.readShort(),
    };

    private static PetRace readRunner(myReader reader)
    {
        var pet = new PetRace { IDDB = reader.readByte(), idImg = reader.readShort() };
        pet.setCourse(readCourse(reader));
        return pet;
    }

    private static (int Ticks, int Speed)[] readCourse(myReader reader) =>
        reader.readMany(reader.checkCount(reader.readByte()), r => ((int)r.readShort(), (int)r.readShort()));

    private static void readPetInfo(myReader reader) => race.onPetInfo(new PetCard(
        reader.readShort(), reader.readUTF(), reader.readShort(),
        reader.readByte(), reader.readByte(), reader.readByte()));

    private static void readHistory(myReader reader)
    {
        var winners = reader.readMany(reader.readByte(), r => ((int)r.readShort(), r.readUTF()));
        // Closes the wait dialog opened when the history was asked for, even if the list is empty.
        Canvas.endDlg();
        if (winners.Length > 0)
        {
            new HistoryPopup(winners).show();
        }
    }

    private static void readWinner(myReader reader) => race.onWinner(new dialogWin(
        reader.readByte(), reader.readUTF(), reader.readByte(),
        reader.readInt(), reader.readInt(), reader.readInt(), reader.readInt()));
}

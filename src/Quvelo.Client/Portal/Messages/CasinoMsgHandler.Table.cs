/*
 * Applies the events that tables of different games have in common to the static seat state in
 * BoardScr and to the table screen. Control comes from onMessage: a join goes to readJoin, which
 * fills the seats and records the screen in joinedTable, and other commands reach readTable only
 * while that screen is still the chosen one. Commands that readTable does not know are left to the
 * handler of the game. Chat, kick, stake and bonus messages start with room and table bytes, which
 * have to be read before the rest.
 */
namespace Quvelo.Client.Portal.Messages;

// The events that every table has, whatever its game.
public sealed partial class CasinoMsgHandler
{
    /// <summary>The table whose seats <see cref="BoardScr"/> holds, which outlast the choice of another game.</summary>
    private static BoardScr? joinedTable;

    /// <summary>
    /// Returns false before reading a byte, so the game's handler still finds the room and table
    /// bytes at the front.
    /// </summary>
    private static bool readTable(BoardScr table, Message msg)
    {
        var reader = msg.reader();
        switch (msg.command)
        {
            case Cmd_Message.CHAT_TO_BOARD: readChat(reader); break;
            case Cmd_Message.KICK: readKick(table, reader); break;
            case Cmd_Message.SOMEONE_JOINBOARD: readArrival(table, reader); break;
            case Cmd_Message.SOMEONE_LEAVEBOARD: readDeparture(table, reader); break;
            case Cmd_Message.READY: readReady(table, reader); break;
            case Cmd_Message.SET_MONEY: readStake(table, reader); break;
            case Cmd_Message.BONUS_MONEY: readBonus(reader); break;
            default: return false;
        }

        return true;
    }

    private static void readJoin(BoardScr table, myReader reader)
    {
        var room = reader.readByte();
        var board = reader.readByte();
        var owner = reader.readInt();
        var stake = reader.readInt();
        var records = new List<SeatRecord>();
        while (reader.available() > 0)
        {
            // Records fill the rest of the message, so they are parsed until it is empty. A broken
            // record throws here, before a seat has changed.
            records.Add(SeatRecord.Read(reader, hasReadyFlag: true));
        }

        // The table has the seats of its game, however many the server lists.
        var seats = new MyVector<Quvelo>();
        // With two seats and four records the last two are dropped; with four seats and two
        // records, seats 2 and 3 become empty.
        for (var seat = 0; seat < BoardScr.numPlayer; seat++)
        {
            seats.addElement(seat < records.Count ? records[seat].ToCharacter() : BoardScr.emptySeat());
        }

        // A quick join gets here without the grid, which otherwise loads these pictures.
        Canvas.paint.initImgBoard(BoardListLxScr.type);
        table.setPlayers(room, board, owner, stake, seats);
        // Set only once the seats are filled, because onMessage lets table events through on the
        // strength of this field.
        joinedTable = table;
        TLBoardScr.isFirstMatch = true;
        BoardScr.setOwner(owner);
        table.loadMap();
        table.switchToMe();
        Canvas.endDlg();
        Canvas.load = Canvas.LoadOpening;
    }

    private static void readChat(myReader reader)
    {
        if (reader.isForThisTable())
        {
            BoardScr.showChat(reader.readInt(), reader.readUTF());
        }
    }

    private static void readKick(BoardScr table, myReader reader)
    {
        // The id follows the room and table bytes, so both are read even when the kick concerns
        // another table.
        var isHere = reader.isForThisTable();
        var id = reader.readInt();
        Canvas.currentDialog = null;
        if (isHere && BoardScr.isMe(id))
        {
            Canvas.startOK(T.youAreKicked, returnToGrid);
        }
        else if (isHere)
        {
            table.playerLeave(id);
        }
    }

    private static void returnToGrid()
    {
        Canvas.startWaitDlg();
        // The answer arrives in readBoardList, which shows the grid and ends the wait dialog.
        CasinoService.gI().requestBoardList(BoardScr.roomID);
    }

    private static void readArrival(BoardScr table, myReader reader)
    {
        // A seat outside the list throws before the table is touched, and onMessage reports it.
        var seat = reader.readByteIn(0, BoardScr.quveloInfos.size() - 1);
        var record = SeatRecord.Read(reader, hasReadyFlag: false);
        TLBoardScr.isFirstMatch = true;
        table.setAt(seat, record.ToCharacter());
    }

    private static void readDeparture(BoardScr table, myReader reader)
    {
        var id = reader.readInt();
        var owner = reader.readInt();
        // numPlayer is the number of seats in the game, not of people present: a four-seat game
        // with two players left is not closed here.
        if (BoardScr.isStartGame && !BoardScr.isGameEnd && BoardScr.numPlayer == 2)
        {
            table.closeBoard(T.opponentQuit);
        }

        TLBoardScr.isFirstMatch = true;
        table.playerLeave(id);
        BoardScr.setOwner(owner);
    }

    private static void readReady(BoardScr table, myReader reader)
    {
        var id = reader.readInt();
        var isReady = reader.readBoolean();
        if (BoardScr.isMe(id))
        {
            Canvas.endDlg();
        }

        table.setReady(id, isReady);
    }

    private static void readStake(BoardScr table, myReader reader)
    {
        if (reader.isForThisTable())
        {
            table.setMoney(reader.readInt());
        }
    }

    private static void readBonus(myReader reader)
    {
        // A bonus counts whichever table it names.
        _ = reader.isForThisTable();
        var id = reader.readInt();
        var amount = reader.readInt();
        var text = reader.readUTF();
        // A negative amount passes and keeps its sign; zero or an unknown id drops the text as
        // well.
        if (amount != 0 && BoardScr.getPlayer(id) is { } player)
        {
            BoardScr.addMoney(player, amount);
            BoardScr.showChat(id, text);
            BoardScr.showFlyText(id, amount);
        }
    }
}

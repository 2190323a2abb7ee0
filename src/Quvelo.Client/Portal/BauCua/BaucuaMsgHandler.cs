/*
 * Turns the server's messages for the dice table into calls on the board screen. One shared
 * handler is installed by onHandler, after which read picks a branch by command and takes the
 * fields in the order they were sent. A command without a branch is ignored. The handler keeps no
 * game state itself; what it reads goes straight to the table.
 */
namespace Quvelo.Client.Portal.BauCua;

public sealed class BaucuaMsgHandler : GameMsgHandler
{
    /// <summary>The code of a stake move, in both directions.</summary>
    public const sbyte MoveStake = 65;

    private const int MenuEntry = 3;
    private const int MenuEntryBesidePortal = 1;
    private const int Refused = -1;

    private static readonly BaucuaMsgHandler instance = new();

    private static BCBoardScr table => BCBoardScr.gI();

    public static void onHandler()
    {
        instance.install(BCBoardScr.Seats, BoardListLxScr.STYLE_5PLAYER);
        RoomListLxScr.setName(isBesidePortal ? MenuEntryBesidePortal : MenuEntry, table);
    }

    protected override void read(int command, myReader reader)
    {
        switch (command)
        {
            case Cmd_Message.START: table.onStartGame(reader.readByte()); break;
            case Cmd_Message.TO_XONG: readStakes(reader); break;
            case Cmd_Message.SET_TURN: table.onSetTurn(reader.readSeat()); break;
            case MoveStake: readMove(reader); break;
            case Cmd_Message.GAME_RESULT: table.onResult(readFaces(reader, Xingau.Count)); break;
            case Cmd_Message.WIN: table.onWin(reader.readSeat(), reader.readSeat(), reader.readInt()); break;
            case Cmd_Message.FINISH: table.onFinish(reader.readInts(BCBoardScr.Seats)); break;
            case Cmd_Message.PLAYING: readPlaying(reader); break;
        }
    }

    private static int[] readFaces(myReader reader, int count) => reader.readBytesIn(count, 0, BCBoardScr.Faces - 1);

    private static int[] readUnits(myReader reader) =>
        reader.readBytesIn(BCBoardScr.Faces, sbyte.MinValue, sbyte.MaxValue);

    /// <summary>
    /// The first byte is either a seat or Refused (-1). After -1 no units are read and the table is
    /// told to set its commands again; after a seat, one signed unit count per face follows.
    /// </summary>
    private static void readStakes(myReader reader)
    {
        var seat = reader.readByteIn(Refused, BCBoardScr.Seats - 1);
        if (seat == Refused)
        {
            table.setBotCmd();
        }
        else
        {
            table.onStakes(seat, readUnits(reader));
        }
    }

    private static void readMove(myReader reader)
    {
        var seat = reader.readSeat();
        var faces = readFaces(reader, 2);
        var units = reader.readByte();
        // The whole move is read before this test. A move of zero or negative units, or from a
        // face to itself, changes nothing and is dropped.
        if (units > 0 && faces[0] != faces[1])
        {
            table.onStakeMoved(seat, faces[0], faces[1], units);
        }
    }

    private static void readPlaying(myReader reader)
    {
        // The seconds precede the stakes in the message, so they must be read first.
        var seconds = reader.readByte();
        table.onPlaying(seconds, reader.readMany(BCBoardScr.Seats, readUnits));
    }
}

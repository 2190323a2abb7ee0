namespace Quvelo.Client.Portal.BaLa;

public sealed class BaLaMsgHandler : GameMsgHandler
{
    private const int MenuEntry = 4;

    /// <summary>The result has no amount for the fifth seat; the server pays that one with a bonus.</summary>
    private const int SettledSeats = 4;

    private static readonly BaLaMsgHandler instance = new();

    private static BaLaBoardScr table => BaLaBoardScr.gI();

    public static void onHandler()
    {
        instance.install(BaLaBoardScr.Seats, BoardListLxScr.STYLE_5PLAYER);
        RoomListLxScr.setName(MenuEntry, table);
    }

    protected override void read(int command, myReader reader)
    {
        switch (command)
        {
            case Cmd_Message.START: readStart(reader); break;
            case Cmd_Message.MOVE_TIENLEN: table.onMove(reader.readByte(), readHand(reader, reader.readByte())); break;
            case Cmd_Message.FINISH: readFinish(reader); break;
            case Cmd_Message.WIN: table.onWin(reader.readByte(), reader.readByte(), reader.readInt()); break;
        }
    }

    /// <summary>A hand ends at its first -1, which is how a player who is not dealt in gets none.</summary>
    private static int[] readHand(myReader reader, int count) =>
        [.. reader.readBytesIn(count, Card.None, Card.Count - 1).TakeWhile(id => id != Card.None)];

    private static void readStart(myReader reader)
    {
        var seconds = reader.readByte();
        var cards = readHand(reader, BaLaBoardScr.HandSize);
        table.setMyCards(cards);
        table.onStartGame(seconds);
    }

    private static void readFinish(myReader reader)
    {
        var amounts = reader.readInts(SettledSeats);
        for (var seat = 0; seat < BaLaBoardScr.Seats; seat++)
        {
            // A seat's record tells nothing that the table has not seen already.
            var count = reader.readByte();
            reader.readBytes(count == -1 ? sizeof(int) : count + 1);
        }

        table.onFinish(amounts, reader.readInt());
    }
}

/*
 * Translates the server's messages for this game into calls on the single table screen. onHandler
 * installs the handler and makes that table the casino's current screen; read then picks a method
 * by command. Each method takes the fields off the reader in the order they were sent, so
 * reordering the reads would garble the values.
 */
namespace Quvelo.Client.Portal.TienLen;

public sealed class TienLenMsgHandler : GameMsgHandler
{
    private const int HandSize = 13;

    public static readonly TienLenMsgHandler instance = new();

    private static TLBoardScr table => TLBoardScr.gI();

    public static void onHandler()
    {
        instance.install(4, BoardListLxScr.STYLE_4PLAYER);
        RoomListLxScr.title = T.nameCasinoLotrix[0];
        CasinoMsgHandler.curScr = table;
    }

    protected override void read(int command, myReader reader)
    {
        switch (command)
        {
            case Cmd_Message.START: readStart(reader); break;
            case Cmd_Message.MOVE_TIENLEN: readMove(reader); break;
            // C# evaluates arguments from left to right, so this reads who skipped, who is next,
            // then whether the table is cleared.
            case Cmd_Message.SKIP_TIENLEN: table.skip(reader.readInt(), reader.readInt(), reader.readBoolean()); break;
            case Cmd_Message.STOP_GAME: readStop(reader); break;
            case Cmd_Message.FINISH: readFinish(reader); break;
            case Cmd_Message.FORCE_FINISH: readInstantWin(reader); break;
            case Cmd_Message.MOVE_ERROR: table.moveError(reader.readUTF()); break;
        }
    }

    /// <summary>
    /// The 13 cards come without a count, between the interval and the first player. Everything is
    /// read before the table changes, and forceFinish is sent only once the hand is dealt.
    /// </summary>
    private static void readStart(myReader reader)
    {
        var interval = reader.readByte();
        var cards = reader.readCards(HandSize);
        var first = reader.readInt();
        Canvas.endDlg();
        BoardScr.resetReady();
        table.start(first, interval, cards);
        CasinoService.gI().forceFinish();
    }

    private static void readMove(myReader reader)
    {
        var mover = reader.readInt();
        var cards = reader.readCards(reader.readByte());
        var next = reader.readInt();

        // A move shows a watcher the game under way. A player who was dealt in is still in it, and leaving it still
        // costs her the game, so she is still asked.
        if (!BoardScr.isStartGame)
        {
            BoardScr.disableReady = true;
        }

        table.move(mover, cards, next);
        table.setPosPlaying();
    }

    private static void readStop(myReader reader)
    {
        // The revealed hand is optional and, unlike the one in readInstantWin, carries its own
        // count.
        if (reader.available() > 0)
        {
            table.showCards(reader.readInt(), reader.readCards(reader.readByte()));
        }

        // From the next start on, the opener no longer has to play the three of spades.
        TLBoardScr.isFirstMatch = false;
        table.stopGame();
    }

    private static void readFinish(myReader reader) =>
        table.finish(reader.readInt(), reader.readByte(), reader.readInt(), reader.readInt());

    private static void readInstantWin(myReader reader)
    {
        var winner = reader.readInt();
        // The hand has no count here, so it is read only if at least 13 bytes remain; otherwise
        // the win is announced without cards.
        if (reader.available() >= HandSize)
        {
            table.showCards(winner, reader.readCards(HandSize));
        }

        Canvas.endDlg();
        table.stopGame();
        BoardScr.showChat(winner, T.forceFinish);
    }
}

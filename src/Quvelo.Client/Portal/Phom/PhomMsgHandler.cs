/*
 * Reads the server's messages for this card game and passes their contents to the table. onHandler
 * installs the shared instance for four seats, after which read picks a reader method by command
 * number. Each reader takes the fields strictly in the order in which they were sent, usually
 * closes the open dialog, and then calls one method of PBoardScr. Closing comes first because the
 * table may open a dialog of its own, for a refusal for example. Fields that exist only in
 * accepted answers are read only then.
 */
namespace Quvelo.Client.Portal.Phom;

public sealed class PhomMsgHandler : GameMsgHandler
{
    /// <summary>
    /// One card fewer than PhomHand.Size, which leaves a slot for the card drawn or eaten in a
    /// turn.
    /// </summary>
    private const int DealSize = 9;
    private const int Seats = PBoardScr.Seats;

    public static readonly PhomMsgHandler instance = new();

    private static PBoardScr table => PBoardScr.gI();

    public static void onHandler()
    {
        instance.install(Seats, BoardListLxScr.STYLE_4PLAYER);
        RoomListLxScr.title = T.nameCasinoLotrix[1];
        CasinoMsgHandler.curScr = table;
    }

    protected override void read(int command, myReader reader)
    {
        // A command without a case here is ignored.
        switch (command)
        {
            case Cmd_Message.START: readStart(reader); break;
            case Cmd_Message.MOVE_TIENLEN: readDiscard(reader); break;
            // C# evaluates arguments from left to right, so the first number read is the next
            // player and the second the one to lay down first.
            case Cmd_Message.SKIP_TIENLEN: table.onSkipPlayer(reader.readInt(), reader.readInt()); break;
            case Cmd_Message.FINISH: readFinish(reader); break;
            case Cmd_Message.PLAYING: readRunningGame(reader); break;
            case Cmd_Message.GET_CARD: readDraw(reader); break;
            case Cmd_Message.EAT_CARD: readEat(reader); break;
            case Cmd_Message.HA_PHOM: readLayDown(reader); break;
            case Cmd_Message.ADD_CARD: readAddedCard(reader); break;
            case Cmd_Message.RESET_PHOM_EAT: resetHand(); break;
            case Cmd_Message.DEN_BAI: table.onDenBai(reader.readInt()); break;
            case Cmd_Message.ONCE_WIN: table.onOnceWin(); break;
        }
    }

    private static void readStart(myReader reader)
    {
        var seconds = reader.readByte();
        var cards = reader.readCards(DealSize);
        var firstMove = reader.readInt();
        var firstHa = reader.readInt();
        Canvas.endDlg();
        BoardScr.resetReady();
        table.start(seconds, cards, firstMove, firstHa);
    }

    private static void readDiscard(myReader reader)
    {
        var next = reader.readInt();
        var discarder = reader.readInt();
        var card = reader.readCardOrNone();
        // A refused discard brings no slot, so none is read and 0 is passed, which onFire does not
        // use in that case.
        var slot = card == Card.None ? 0 : reader.readByteIn(0, PhomSeat.PileSize - 1);
        Canvas.endDlg();
        table.onFire(next, discarder, card, slot);
    }

    private static void readDraw(myReader reader)
    {
        var card = reader.readCard();
        Canvas.endDlg();
        table.onGetCard(card);
    }

    private static void readEat(myReader reader)
    {
        var firstHa = reader.readInt();
        var isEaten = reader.readBoolean();
        var used = isEaten ? reader.readByte() : 0;
        // The slot may be -1 here, unlike for a discard, because taking a card away can leave a
        // pile empty.
        var slot = isEaten ? reader.readByteIn(-1, PhomSeat.PileSize - 1) : -1;
        Canvas.endDlg();
        table.onEatCard(isEaten, used, firstHa, slot);
    }

    private static void readLayDown(myReader reader)
    {
        var player = reader.readInt();
        var isAccepted = reader.readBoolean();
        var isComplete = reader.readBoolean();
        var ids = new List<int>();
        if (isAccepted)
        {
            skipAmounts(reader);
            // The cards run to the end of the message, up to the capacity of the laid melds. Ids
            // of -1 are kept, as they separate the melds and become gaps in the painted row.
            while (reader.available() > 0 && ids.Count < LaidMelds.Capacity)
            {
                ids.Add(reader.readCardOrNone());
            }
        }

        Canvas.endDlg();
        table.onHaPhom(isAccepted, [.. ids], isComplete, player);
    }

    private static void readAddedCard(myReader reader)
    {
        var isAccepted = reader.readBoolean();
        // A refusal carries no card, and onAddCardToPhom returns before it looks at the id.
        var card = isAccepted ? reader.readCard() : Card.None;
        Canvas.endDlg();
        table.onAddCardToPhom(isAccepted, card);
    }

    private static void resetHand()
    {
        Canvas.endDlg();
        // No cards change here; their positions are just worked out again from the hand as it
        // stands.
        table.setPosCard();
    }

    private static void readFinish(myReader reader)
    {
        // The amounts stand before the scores, so they must be read even though they are not used;
        // otherwise they would be taken for the scores.
        skipAmounts(reader);
        var scores = reader.readInts(Seats);
        var leftovers = readSeatLists(reader, PhomSeat.MostLeftovers);
        Canvas.endDlg();
        table.onFinish(scores, leftovers);
    }

    private static void readRunningGame(myReader reader)
    {
        var seconds = reader.readByte();
        var current = reader.readInt();
        var discarder = reader.readInt();
        var firstHa = reader.readInt();
        var eaten = new int[Seats][];
        for (var seat = 0; seat < Seats; seat++)
        {
            eaten[seat] = readEatenCards(reader);
        }

        // The piles are read while the arguments are evaluated, which is after the loop above and
        // so matches their place behind the eaten cards.
        table.onPlaying(seconds, current, discarder, firstHa, eaten, readSeatLists(reader, PhomSeat.PileSize));
    }

    /// <summary>Up to three cards; fewer are ended by -1 or -2.</summary>
    private static int[] readEatenCards(myReader reader)
    {
        var ids = new List<int>();
        // The count is tested before reading: 5, 9, -1 gives two cards and uses up the end mark,
        // while a full list of three has no end mark to read.
        while (ids.Count < PhomSeat.MostEats && reader.readByteIn(-2, Card.Count - 1) is var id and >= 0)
        {
            ids.Add(id);
        }

        return [.. ids];
    }

    /// <summary>The rest of the message: a list of cards for each seat, ended by -1.</summary>
    private static int[][] readSeatLists(myReader reader, int limit)
    {
        var lists = new int[Seats][];
        for (var seat = 0; seat < Seats; seat++)
        {
            var ids = new List<int>();
            // A message that ends early is accepted, and the seats that remain get empty lists.
            while (reader.available() > 0 && reader.readCardOrNone() is var id and not Card.None)
            {
                ids.Add(id);
            }

            // The limit is applied after the whole list has been read. Stopping at the limit would
            // leave the surplus cards to be read as the next seat's list.
            lists[seat] = [.. ids.Take(limit)];
        }

        return lists;
    }

    /// <summary>Money moves only by bonus messages, so the amounts of a result are passed over.</summary>
    private static void skipAmounts(myReader reader) => reader.readInts(Seats);
}

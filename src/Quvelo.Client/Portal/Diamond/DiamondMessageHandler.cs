/*
 * Translates the server's messages for the gem duel into calls on the duel screen. After onHandler
 * has installed the shared handler, read chooses a branch by command, and small readers build
 * cells, boards, players and clearings from the stream. Since C# evaluates arguments from left to
 * right, the order of arguments in these calls is also the order of fields in the message:
 * swapping two reads shifts everything after them.
 */
namespace Quvelo.Client.Portal.Diamond;

public sealed class DiamondMessageHandler : GameMsgHandler
{
    /// <summary>The code that reports lines to the server, and of the clearing that answers it.</summary>
    public const sbyte ClearCells = 64;

    private const int MenuEntry = 2;
    private const int MenuEntryBesidePortal = 0;

    private static readonly DiamondMessageHandler instance = new();

    private static DiamondScr table => DiamondScr.gI();

    public static void onHandler()
    {
        instance.install(DiamondScr.Seats, BoardListLxScr.STYLE_2PLAYER);
        RoomListLxScr.setName(isBesidePortal ? MenuEntryBesidePortal : MenuEntry, table);
    }

    protected override void read(int command, myReader reader)
    {
        switch (command)
        {
            case Cmd_Message.START: readStart(reader); break;
            case Cmd_Message.MOVE_CARO: table.onMove(reader.readInt(), readCell(reader), readCell(reader)); break;
            case ClearCells: table.onCreateCell(readClearing(reader)); break;
            case Cmd_Message.SKIP_TIENLEN: table.onSkip(reader.readInt()); break;
            case Cmd_Message.OUT_PATH: table.onOutPath(reader.readInt(), readBoard(reader)); break;
            case Cmd_Message.DATA_DIAMOND: table.onData(readBoard(reader)); break;
            case Cmd_Message.FINISH: table.onFinish(reader.readMany(DiamondScr.Seats, readGain)); break;
        }
    }

    private static int readCell(myReader reader) => reader.readByteIn(0, GemBoard.Cells - 1);

    /// <summary>
    /// Placeholder is the lowest kind let through, so a cell may arrive without a real gem.
    /// </summary>
    private static int readKind(myReader reader) => reader.readByteIn(GemBoard.Placeholder, sbyte.MaxValue);

    private static int[] readBoard(myReader reader) => reader.readMany(GemBoard.Cells, readKind);

    /// <summary>
    /// A gain or standing for somebody who is not seated has nowhere to go, so an unknown id ends
    /// the reading with an exception.
    /// </summary>
    private static Quvelo readPlayer(myReader reader) =>
        BoardScr.getPlayer(reader.readInt()) ?? throw new InvalidDataException("The player is not at the table.");

    private static (Quvelo, int) readGain(myReader reader) => (readPlayer(reader), reader.readInt());

    private static void readStart(myReader reader)
    {
        var seconds = reader.readByte();
        var firstMover = reader.readInt();
        var kinds = readBoard(reader);
        var fighters = reader.readMany(DiamondScr.Seats, r => (
            Player: readPlayer(r), Defence: r.readShort(), Hp: r.readShort(), Mp: r.readShort(), MaxMp: r.readShort()));

        // Figures are assigned only once every fighter has been read, so a failed read leaves all
        // of them as they were. The starting HP is also the maximum, while MP has a maximum of its
        // own.
        foreach (var (player, defence, hp, mp, maxMp) in fighters)
        {
            (player.defence, player.hp, player.maxHP, player.mp, player.maxMP) = (defence, hp, hp, mp, maxMp);
            // Pending changes from an earlier game would otherwise keep moving the new bars.
            player.plusHP = player.plusMP = 0;
        }

        table.start(firstMover, seconds, kinds);
    }

    /// <summary>
    /// Both lists carry their own count in a byte before them; the standings have none, as there is
    /// one for each seat.
    /// </summary>
    private static Clearing readClearing(myReader reader) => new(
        reader.readMany(reader.checkCount(reader.readByte()), readChange),
        Combo: reader.readByte(),
        reader.readTexts(reader.checkCount(reader.readByte())),
        reader.readMany(DiamondScr.Seats, readStanding));

    private static Clearing.Change readChange(myReader reader) =>
        new(readCell(reader), readCell(reader), readKind(reader));

    private static Clearing.Standing readStanding(myReader reader) => new(
        readPlayer(reader), Fight: reader.readByte(), Defence: reader.readShort(), Hp: reader.readShort(),
        Mp: reader.readShort(), IsSpecialHit: reader.readBoolean());
}

/*
 * Turns the bytes of one seat into a record, and the record into a character for the table. Read
 * only consumes the message, while ToCharacter may change the player's own character, so a caller
 * can parse a whole list before anything in the game changes.
 */
namespace Quvelo.Client.Portal.Messages;

/// <summary>What the server says about the player on one seat.</summary>
public sealed record SeatRecord(int Id, string Name, int Money, int[] Parts, int Exp, bool IsReady, int ImageId)
{
    private static readonly SeatRecord Empty = new(BoardScr.Nobody, "", 0, [], 0, false, -1);

    /// <summary>
    /// Fields are read in wire order. An empty seat consists of its id alone, so reading on would
    /// consume the next record.
    /// </summary>
    public static SeatRecord Read(myReader reader, bool hasReadyFlag)
    {
        var id = reader.readInt();
        if (id == BoardScr.Nobody)
        {
            return Empty;
        }

        var name = reader.readUTF();
        var money = reader.readInt();
        var parts = reader.readShorts(reader.checkCount(reader.readByte()));

        var exp = reader.readInt();
        // Without the flag the right side is not evaluated and no byte is consumed; a wrong
        // argument would shift the image id.
        var isReady = hasReadyFlag && reader.readBoolean();
        return new SeatRecord(id, name, money, parts, exp, isReady, reader.readShort());
    }

    /// <summary>The character to seat. The player's own seat holds the player's character, dressed as it is.</summary>
    public Quvelo ToCharacter()
    {
        if (Id == BoardScr.Nobody)
        {
            return BoardScr.emptySeat();
        }

        // The player's own seat gets the shared GameMidlet object itself, so the setters below
        // also update it outside the table.
        var character = BoardScr.isMe(Id) ? GameMidlet.quvelo : Dressed();
        character.setName(Name);
        character.setMoneyNew(Money);
        character.setExp(Exp);
        character.isReady = IsReady;
        character.idImg = ImageId;
        return character;
    }

    private Quvelo Dressed()
    {
        var character = new Quvelo { IDDB = Id, direct = Base.RIGHT };
        foreach (var part in Parts)
        {
            character.addSeri(new SeriPart(part));
        }

        character.orderSeriesPath();
        return character;
    }
}

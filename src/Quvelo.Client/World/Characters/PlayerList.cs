namespace Quvelo.Client.World.Characters;

/// <summary>Reads the block of a join reply that lists who and what is on the map.</summary>
public static class PlayerList
{
    /// <summary>The characters followed by the drops. Throws when the message ends early.</summary>
    public static MyVector<Base> read(myReader reader)
    {
        var objects = new MyVector<Base>();
        foreach (var player in readPlayers(reader))
        {
            objects.addElement(player);
        }

        for (int left = reader.readByte(); left > 0; left--)
        {
            objects.addElement(new Drop_Part(type: reader.readByte(), idDrop: reader.readShort(), id: reader.readInt())
            {
                x = reader.readShort(),
                y = reader.readShort(),
            });
        }

        LoadMap.listImgAD = reader.available() > 0 ? readAdvertPlaces(reader) : null;
        return objects;
    }

    private static Quvelo[] readPlayers(myReader reader)
    {
        var players = new Quvelo[Math.Max(0, (int)reader.readByte())];
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = readPlayer(reader);
        }

        // These three fields follow the players as an array each.
        Array.ForEach(players, player => player.direct = reader.readByte());
        Array.ForEach(players, player => player.hungerPet = (sbyte)(100 - reader.readByte()));
        Array.ForEach(players, player => player.idImg = reader.readShort());
        return players;
    }

    private static Quvelo readPlayer(myReader reader)
    {
        var player = new Quvelo { IDDB = reader.readInt() };
        player.setName(reader.readUTF());
        for (int left = reader.readByte(); left > 0; left--)
        {
            player.addSeri(new SeriPart(reader.readShort()));
        }

        player.x = reader.readShort();
        player.y = reader.readShort();
        player.blogNews = reader.readByte();
        return player;
    }

    private static MyVector<QvPosition>? readAdvertPlaces(myReader reader)
    {
        MyVector<QvPosition>? places = null;
        for (int left = reader.readByte(); left > 0; left--)
        {
            places ??= new();
            places.addElement(new QvPosition
            {
                anchor = reader.readShort(),
                x = reader.readShort(),
                y = reader.readShort(),
                depth = reader.readByte(),
            });
        }

        return places;
    }
}

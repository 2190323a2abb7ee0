namespace Quvelo.Client.World.Characters;

/// <summary>Reads the block of a join reply that lists who and what is on the map.</summary>
public static class PlayerList
{
    /// <summary>The characters followed by the drops. Throws when the message ends early.</summary>
    public static MyVector<MyObject> read(myReader reader)
    {
        var players = reader.readMany(reader.readByte(), PayloadLists.readDressedCharacter);

        // These three fields follow the players as an array each.
        Array.ForEach(players, player => player.direct = reader.readByte());
        Array.ForEach(players, player => player.hungerPet = reader.readPetHunger());
        Array.ForEach(players, player => player.idImg = reader.readShort());

        var drops = reader.readMany(reader.readByte(), readDrop);
        var advertPlaces = reader.readList(reader.readByte(), readAdvertPlace);
        LoadMap.listImgAD = advertPlaces.size() > 0 ? advertPlaces : null;
        return new([.. players, .. drops]);
    }

    private static Drop_Part readDrop(myReader r) =>
        new(type: r.readByte(), idDrop: r.readShort(), id: r.readInt()) { x = r.readShort(), y = r.readShort() };

    private static QvPosition readAdvertPlace(myReader r) =>
        new() { anchor = r.readShort(), x = r.readShort(), y = r.readShort(), depth = r.readByte() };
}

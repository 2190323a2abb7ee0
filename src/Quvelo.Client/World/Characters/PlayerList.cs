namespace Quvelo.Client.World.Characters;

/// <summary>Reads the block of a join reply that lists who and what is on the map.</summary>
public static class PlayerList
{
    /// <summary>The characters, the drops and the adverts' places. Throws when the message ends early.</summary>
    public static Crowd read(myReader reader)
    {
        var players = reader.readMany(reader.readByte(), PayloadLists.readDressedCharacter);

        // These three fields follow the players as an array each.
        Array.ForEach(players, player => player.direct = reader.readByte());
        Array.ForEach(players, player => player.hungerPet = reader.readPetHunger());
        Array.ForEach(players, player => player.idImg = reader.readShort());

        var drops = reader.readMany(reader.readByte(), readDrop);
        var advertPlaces = reader.readList(reader.readByte(), readAdvertPlace);
        return new(new([.. players, .. drops]), advertPlaces.size() > 0 ? advertPlaces : null);
    }

    private static Drop_Part readDrop(myReader r) =>
        new(type: r.readByte(), idDrop: r.readShort(), id: r.readInt()) { x = r.readShort(), y = r.readShort() };

    private static QvPosition readAdvertPlace(myReader r) =>
        new() { anchor = r.readShort(), x = r.readShort(), y = r.readShort(), depth = r.readByte() };

    /// <summary>Who and what is on a map, and where its adverts stand; none of it is on the map yet.</summary>
    public sealed record Crowd(MyVector<MyObject> Objects, MyVector<QvPosition>? AdvertPlaces)
    {
        /// <summary>What a map holds when its list cannot be read.</summary>
        public static Crowd none() => new(new(), null);

        public void placeAdverts() => LoadMap.listImgAD = AdvertPlaces;
    }
}

namespace Quvelo.LocalServer.Parks;

/// <summary>A character that stands at its post in a room and can be talked to, as data files describe it.</summary>
public sealed record Npc(int Id, string Name, int[] Worn, int Room, int X, int Y, int Direction = Occupant.Left)
{
    /// <summary>The client takes ids from here on for NPCs.</summary>
    public const int FirstId = 2_000_000_000;

    /// <summary>Stands in every area of its room, and answers the players who are there.</summary>
    public void TakePost(Game game, Action<Player> talk)
    {
        foreach (var area in game.Get<Rooms>().AreasOf(Room))
        {
            area.Add(new Character { Id = Id, Name = Name, Worn = Worn }, X, Y, Direction);
        }

        game.Dialogue.OnTalk(Id, player =>
        {
            Require.That(game.Get<Places>().Of(player)?.Place.Room == Room, Refusals.NotHere);
            talk(player);
        });
    }
}

namespace Quvelo.LocalServer.Parks;

/// <summary>A character that stands at its post in a room and can be talked to, as data files describe it.</summary>
public sealed record Npc(int Id, string Name, int[] Worn, int Room, int X, int Y, int Direction = Occupant.Left)
{
    /// <summary>The client takes ids from here on for NPCs.</summary>
    public const int FirstId = 2_000_000_000;

    public void StandIn(Rooms rooms) =>
        rooms.AddNpc(Room, new Character { Id = Id, Name = Name, Worn = Worn }, X, Y, Direction);
}

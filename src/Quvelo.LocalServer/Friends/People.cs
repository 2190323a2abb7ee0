namespace Quvelo.LocalServer.Friends;

/// <summary>Treats players and residents alike.</summary>
public static class People
{
    /// <summary>A player's character, online or not, or a resident's.</summary>
    public static Character? FindPerson(this Game game, int id) =>
        game.Get<Townsfolk>().Find(id) ?? game.Characters.Find(id);

    /// <summary>Another player or a resident in the same place as a player. NPCs keep to their work.</summary>
    public static Occupant? FindBeside(this Game game, Player player, int id) =>
        id != player.Id && id < Npc.FirstId ? game.Get<Places>().Of(player)?.Place.Find(id) : null;
}

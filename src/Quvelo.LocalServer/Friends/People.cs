namespace Quvelo.LocalServer.Friends;

/// <summary>Treats players and residents alike.</summary>
public static class People
{
    /// <summary>A player's character, online or not, or a resident's.</summary>
    public static Character? FindPerson(this Game game, int id) =>
        game.Get<Townsfolk>().Find(id) ?? game.Characters.Find(id);
}

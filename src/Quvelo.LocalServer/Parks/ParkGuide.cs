/*
 * Puts a guide from park-guide.json at its post and answers a talk with a menu: the trips in their
 * file order, then an entry that gives advice.
 */
namespace Quvelo.LocalServer.Parks;

/// <summary>The NPC on the park path who takes players to the places that no door leads to.</summary>
public sealed class ParkGuide
{
    private readonly Game game;
    private readonly Script script = GameData.Load<Script>("park-guide.json");

    internal ParkGuide(Game game)
    {
        this.game = game;
        script.Npc.TakePost(game, Talk);
    }

    private void Talk(Player player)
    {
        var advice = new MenuEntry(script.AdviceCaption, asker => asker.Tell(script.Advice));
        game.Dialogue.ShowNpcMenu(
            player, script.Npc.Id, script.Npc.Name, script.Greeting, [.. script.Trips.Select(Offer), advice]);
    }

    /// <summary>
    /// The room is looked up at each talk, and must be known by then; the teleport waits in the
    /// entry's callback.
    /// </summary>
    private MenuEntry Offer(Trip trip) => new(
        game.Get<Rooms>().Find(trip.Room)!.Name,
        player => Rooms.Teleport(player, trip.Room, Rooms.AnyArea, trip.X, trip.Y));

    private sealed record Script(Npc Npc, string Greeting, Trip[] Trips, string AdviceCaption, string Advice);

    private sealed record Trip(int Room, int X, int Y);
}

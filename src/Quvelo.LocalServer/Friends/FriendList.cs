/*
 * Shows a player's friends with their whereabouts and removes those the player no longer wants.
 * Show builds the rows and hands them to the ListDesk with the commands that a row offers.
 * Describe and Befriend are public so that other lists can offer them too. A removal, whether
 * asked for by message or confirmed in the popup, ends by showing the list again.
 */
namespace Quvelo.LocalServer.Friends;

/// <summary>The list of a player's friends, and what can be done about a person in any list.</summary>
public sealed class FriendList
{
    private static Texts Text => Texts.Load("friends-texts.json");

    private const int OnlineIcon = 1203, OfflineIcon = 1204;

    private readonly Game game;
    private readonly Friendships friendships;

    internal FriendList(Game game)
    {
        this.game = game;
        friendships = game.Get<Friendships>();
        game.Router.OnGlobal(Cmd_Message.REQUEST_FRIENDLIST, (player, _) => Show(player));
        game.Router.OnGlobal(Cmd_Message.REMOVE_FRIEND, (player, request) => Remove(player, request.readInt()));
    }

    public RowCommand Describe => new(Text["information"], (player, id) =>
    {
        var (person, friends) = (Find(id), friendships.IdsOf(id).Count);
        player.Tell(Text["card", person.Name, person.Level, WhereIs(person), friends]);
    });

    public RowCommand Befriend => new(Text["makeFriends"], (player, id) =>
    {
        // Ask comes first, as its refusal must keep the confirmation from being sent. A repeated
        // request that is still open passes quietly and is confirmed again.
        game.Get<FriendRequests>().Ask(player, id);
        player.Tell(Text["friendRequestSent", Find(id).Name]);
    });

    private Character Find(int id) => Require.Found(game.FindPerson(id), Refusals.NotHere);

    /// <summary>
    /// Residents always count as about; a player does only while online.
    /// </summary>
    private bool IsAbout(Character person) =>
        game.Players.Find(person.Id) is not null || game.Get<Townsfolk>().Find(person.Id) is not null;

    /// <summary>
    /// Uses a player's current place or a resident's home. Where there is no place, or its room is
    /// unknown, it falls back to plain online or offline.
    /// </summary>
    private string WhereIs(Character person)
    {
        var place = game.Players.Find(person.Id) is { } player
            ? game.Get<Places>().Of(player)?.Place
            : game.Get<Townsfolk>().HomeOf(person.Id);
        return place is not null && game.Get<Rooms>().Find(place.Room) is { } room
            ? Text["isIn", room.Name, place.Area]
            : IsAbout(person) ? Text["online"] : Text["offline"];
    }

    private void Show(Player player)
    {
        // True sorts above false, so those who are about come first. The sort is stable, which
        // keeps the oldest friendship first within each group.
        var rows = friendships.Of(player.Id).OrderByDescending(IsAbout).Select(friend =>
            ListRow.Of(friend, WhereIs(friend)) with { StatusIcon = IsAbout(friend) ? OnlineIcon : OfflineIcon });
        var remove = new RowCommand(Text["removeFriend"], ConfirmRemoval);
        var listing = new Listing(Text["friends"], [.. rows], Describe, remove) { IsFriendList = true };
        game.Get<ListDesk>().Show(player, listing);
    }

    private void ConfirmRemoval(Player player, int id) => game.Dialogue.ShowPopup(
        player, id, Text["removeQuestion", Find(id).Name],
        new MenuEntry(Text["remove"], asker => Remove(asker, id)), MenuEntry.Dismiss(Text["keep"]));

    private void Remove(Player player, int id)
    {
        friendships.Remove(player.Id, id);
        Show(player);
    }
}

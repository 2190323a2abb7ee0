/*
 * Carries a request for friendship from Ask to Settle. Between players it waits in the set of open
 * requests until Answer takes it out; a resident skips the set and agrees after a short delay.
 * Settle stores the friendship, gives both sides their boost and reports the answer to the asker.
 */
namespace Quvelo.LocalServer.Friends;

/// <summary>A request for friendship stands until it is answered or the one asked goes. Residents agree.</summary>
public sealed class FriendRequests
{
    private static Texts Text => Texts.Load("friends-texts.json");

    private static readonly TimeSpan TimeToAgree = TimeSpan.FromSeconds(1.5);

    private readonly Game game;
    private readonly Friendships friendships;
    private readonly HashSet<(int Asker, int Asked)> requests = [];

    internal FriendRequests(Game game)
    {
        this.game = game;
        friendships = game.Get<Friendships>();
        game.Router.OnGlobal(
            Cmd_Message.QUVELO_REQUEST_ADD_FRIEND, (player, request) => Ask(player, request.readInt()));
        game.Router.OnGlobal(Cmd_Message.ADD_FRIEND, Answer);
        // Only requests made to the one who leaves are dropped. Those the leaver made stay open,
        // so an answer can arrive while the asker is offline.
        game.Players.Disconnected += player => requests.RemoveWhere(request => request.Asked == player.Id);
    }

    public void Ask(Player player, int id)
    {
        var asked = Require.Found(id == player.Id ? null : game.FindPerson(id), Text["cannotBefriend"]);
        Require.That(!friendships.Are(player.Id, id), Text["alreadyFriends", asked.Name]);
        if (game.Get<Townsfolk>().Find(id) is not null)
        {
            AskResident(player, asked);
            return;
        }

        var other = Require.Found(game.Players.Find(id), Text["notOnline", asked.Name]);
        // Add returns false for a request that is still open, so asking again does not send the
        // other player a second one.
        if (requests.Add((player.Id, id)))
        {
            other.Send(new Message(Cmd_Message.QUVELO_REQUEST_ADD_FRIEND)
                .putInt(player.Id).putUTF(player.Name).putUTF(Text["wantsToBeFriends", player.Name]));
        }
    }

    private void AskResident(Player player, Character resident)
    {
        // The delayed work keeps the id and not the player, and Settle looks up whoever is online
        // under it by then.
        var asker = player.Id;
        game.Scheduler.After(TimeToAgree, () => Settle(asker, resident, isAccepted: true));
        if (game.FindBeside(player, resident.Id) is { } body)
        {
            game.Get<Townsfolk>().React(body, player, FriendRules.Default.ResidentToFriend);
        }
    }

    private void Answer(Player player, myReader request)
    {
        var (asker, isAccepted) = (request.readInt(), request.readBoolean());
        // Removing the request is also the check that it existed, so one request can be answered
        // once, whether with yes or no.
        Require.That(requests.Remove((asker, player.Id)), Refusals.InvitationLapsed);
        Settle(asker, player.Character, isAccepted);
    }

    private void Settle(int asker, Character asked, bool isAccepted)
    {
        // Asking a resident twice within 1.5 seconds starts two timers. The first makes the
        // friendship; the second finds it made and gives no further boost, but still sends its
        // answer.
        if (isAccepted && !friendships.Are(asker, asked.Id))
        {
            friendships.Add(asker, asked.Id);
            FriendRules.Default.Befriending.GiveTo(game, asker);
            FriendRules.Default.Befriending.GiveTo(game, asked.Id);
        }

        game.Players.Find(asker)?.Send(new Message(Cmd_Message.ADD_FRIEND)
            .putInt(asked.Id).putUTF(asked.Name).putBoolean(isAccepted)
            .putUTF(Text["answeredRequest", asked.Name, isAccepted ? Text["accepted"] : Text["refused"]]));
    }
}

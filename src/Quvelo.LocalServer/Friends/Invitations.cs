namespace Quvelo.LocalServer.Friends;

/// <summary>Inviting somebody in the same place home. An accepted invitation is a pass for one visit.</summary>
public sealed class Invitations
{
    private static Texts Text => Texts.Load("friends-texts.json");

    private const int Invite = 0, Accept = 1;

    /// <summary>A resident never leaves its street, and asks the player to its own home instead.</summary>
    private static readonly TimeSpan TimeToInviteBack = TimeSpan.FromSeconds(4);

    private readonly Game game;
    private readonly HashSet<(int Guest, int Host)> open = [], passes = [];

    internal Invitations(Game game)
    {
        this.game = game;
        game.Router.On(Places.Handlers, Cmd_Message.INVITE_TO_MY_HOME, Handle);
        game.Players.Disconnected += player =>
        {
            open.RemoveWhere(invitation => invitation.Guest == player.Id || invitation.Host == player.Id);
            passes.RemoveWhere(pass => pass.Guest == player.Id);
        };
    }

    /// <summary>Uses up the pass that lets a guest into a host's house; false when there is none.</summary>
    public bool TakePass(int guest, int host) => passes.Remove((guest, host));

    private static Message From(int host, int type) =>
        new Message(Cmd_Message.INVITE_TO_MY_HOME).putByte(type).putInt(host);

    private void Handle(Player player, myReader request)
    {
        var isAccepting = request.readByte() == Accept;
        var other = Require.Found(game.FindBeside(player, request.readInt()), Refusals.NotHere);
        if (isAccepting)
        {
            Require.That(open.Remove((player.Id, other.Id)), Refusals.InvitationLapsed);
            passes.Add((player.Id, other.Id));
            player.Send(From(other.Id, Accept));
        }
        else if (other.Player is { } guest)
        {
            Extend(player.Id, guest);
            player.Announce(Text["invited", guest.Name]);
        }
        else
        {
            game.Get<Townsfolk>().React(other, player, FriendRules.Default.ResidentToInvitation);
            game.Scheduler.After(TimeToInviteBack, () =>
            {
                if (game.FindBeside(player, other.Id) is not null)
                {
                    Extend(other.Id, player);
                }
            });
        }
    }

    private void Extend(int host, Player guest)
    {
        open.Add((guest.Id, host));
        guest.Send(From(host, Invite));
    }
}

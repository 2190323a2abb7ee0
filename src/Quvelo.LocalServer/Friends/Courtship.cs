/*
 * Leads two characters from a proposal to a stored engagement, and lets either of them end it.
 * Propose checks the pair, then asks a player by popup or decides at once for a resident; both
 * ways end in Engage. Parting runs from AskToPart through a confirming popup to Part. Couples
 * holds the outcome, and nothing is stored while a popup waits.
 */
namespace Quvelo.LocalServer.Friends;

/// <summary>How couples form and part. A player answers a proposal; a resident says yes to a friend.</summary>
public sealed class Courtship
{
    private static Texts Text => Texts.Load("friends-texts.json");

    private const int Nobody = -1;

    private readonly Game game;
    private readonly Couples couples;
    private readonly FriendRules rules = FriendRules.Default;

    internal Courtship(Game game)
    {
        this.game = game;
        couples = game.Get<Couples>();
        game.Dialogue.AddRotateCommand(Text["courtship"], rules.ProposalIcon, RotateMenu.OtherPlayer, Propose);
        // Left out of the rotate menu, since InfoCards offers it through Parting on the player's
        // own card.
        Parting = game.Dialogue.AddRotateCommand(
            Text["partWays"], Character.NoIcon, RotateMenu.Unlisted, (player, _) => AskToPart(player));
    }

    /// <summary>The button on one's own info card.</summary>
    public RotateCommand Parting { get; }

    private void RequireSingle(Character suitor, Character beloved)
    {
        foreach (var person in (Character[])[suitor, beloved])
        {
            Require.That(couples.Of(person.Id) is null, Text["alreadyPaired", person.Name]);
        }
    }

    private void Propose(Player player, int to)
    {
        var other = Require.Found(game.FindBeside(player, to), Refusals.NotHere);
        var (suitor, beloved) = (player.Character, other.Character);
        RequireSingle(suitor, beloved);
        if (other.Player is { } asked)
        {
            player.Announce(Text["proposed", beloved.Name]);
            // The popup is answered later or not at all, so the suitor is looked up again by id
            // when a refusal has to be told.
            game.Dialogue.ShowPopup(
                asked,
                suitor.Id,
                Text["proposedToYou", suitor.Name],
                new MenuEntry(Text["accept"], _ => Engage(suitor, beloved)),
                new MenuEntry(
                    Text["refuse"], _ => game.Players.Find(suitor.Id)?.Tell(Text["notAccepted", beloved.Name])));
            return;
        }

        var isFriend = game.Get<Friendships>().Are(suitor.Id, to);
        // A stranger gets only this reaction; just a friend goes on to the engagement.
        game.Get<Townsfolk>().React(other, player, isFriend ? rules.ResidentToProposal : rules.ResidentToStranger);
        if (isFriend)
        {
            Engage(suitor, beloved);
        }
    }

    private void Engage(Character suitor, Character beloved)
    {
        // Checked again because either of them may have become engaged while the popup was open.
        RequireSingle(suitor, beloved);
        // Only a woman proposing to a man swaps the roles. In every other pairing the suitor is
        // stored as the groom, so each couple fills both columns.
        var (groom, bride) = suitor.Gender == Gender.Female && beloved.Gender == Gender.Male
            ? (beloved, suitor)
            : (suitor, beloved);
        couples.Save(new Couple(groom.Id, bride.Id));
        var news = Text["engaged", groom.Name, bride.Name];
        game.Players.Find(groom.Id)?.Tell(news);
        game.Players.Find(bride.Id)?.Tell(news);
    }

    private Couple CoupleOf(Player player) => Require.Found(couples.Of(player.Id), Text["youAreSingle"]);

    private void AskToPart(Player player) => game.Dialogue.ShowPopup(
        player,
        Nobody,
        Text["partQuestion", game.FindPerson(CoupleOf(player).PartnerOf(player.Id))?.Name],
        new MenuEntry(Text["partWays"], Part),
        MenuEntry.Dismiss(Text["noPart"]));

    private void Part(Player player)
    {
        // Looked up afresh, since the couple may have changed after the question was shown. The
        // record stays usable once its row is deleted, so the partner can still be told.
        var couple = CoupleOf(player);
        couples.Part(couple);
        player.Tell(Text["parted"]);
        game.Players.Find(couple.PartnerOf(player.Id))?.Tell(Text["partedFromYou", player.Name]);
    }
}

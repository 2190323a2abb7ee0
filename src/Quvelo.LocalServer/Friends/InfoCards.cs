/*
 * Builds the card that a client shows for any player or resident, and gives newly created
 * characters their starting boost. Show writes the person's own figures, then either the partner's
 * block through PutPartner or -1, and closes with the level of the player who asked. The fields
 * are written in sequence without names, so their order is part of the format.
 */
namespace Quvelo.LocalServer.Friends;

/// <summary>Answers REQUEST_YOUR_INFO with a character's level, indexes and partner.</summary>
public sealed class InfoCards
{
    private static Texts Text => Texts.Load("friends-texts.json");

    private const int None = -1;

    private readonly Game game;

    internal InfoCards(Game game)
    {
        this.game = game;
        game.Router.OnGlobal(Cmd_Message.REQUEST_YOUR_INFO, Show);
        game.Players.CharacterCreated += id => FriendRules.Default.Newcomer.GiveTo(game, id);
    }

    private void Show(Player player, myReader request)
    {
        var person = Require.Found(game.FindPerson(request.readInt()), Text["noInformation"]);
        var card = new Message(Cmd_Message.REQUEST_YOUR_INFO)
            .putInt(person.Id).putByte(person.Level).putByte(person.LevelPercent).PutIndexes(person);
        // A couple whose partner can no longer be found is shown as having none.
        if (game.Get<Couples>().Of(person.Id) is { } couple
            && game.FindPerson(couple.PartnerOf(person.Id)) is { } partner)
        {
            PutPartner(card, couple, partner, isOwnCard: person.Id == player.Id);
        }
        else
        {
            card.putInt(None);
        }

        // This is the asker's level, not that of the person on the card.
        player.Send(card.putShort(player.Character.Level));
    }

    private void PutPartner(Message card, Couple couple, Character partner, bool isOwnCard)
    {
        const string slogan = "";
        var relation = couple.IsMarried ? FriendRules.Default.Married : FriendRules.Default.Engaged;
        card.putInt(partner.Id).putUTF(partner.Name).PutWorn(partner.Worn).putUTF(slogan)
            .putShort(relation.Icon).putByte(couple.Level).putByte(couple.LevelPercent).putUTF(relation.Name);
        // Only the owner of the card can part from the partner; others get -1 in place of the
        // button's anchor, and no caption after it.
        if (isOwnCard)
        {
            var parting = game.Get<Courtship>().Parting;
            card.putShort(parting.Anchor).putUTF(parting.Caption);
        }
        else
        {
            card.putShort(None);
        }
    }
}

/*
 * Sells a part to one player and puts it on another. Give checks the part, the receiver, the
 * outfit and the price in that order, and answers the first failure with a reason. HandOver then
 * charges the giver, shows the gift to everybody in the place, applies the gift deed and dresses
 * the receiver.
 */
namespace Quvelo.LocalServer.Friends;

/// <summary>Parts that a player buys for somebody in the same place, who wears them at once.</summary>
public sealed class Gifts
{
    private const int Refused = -1;

    private readonly Game game;
    private readonly PartCatalogue catalogue;

    internal Gifts(Game game)
    {
        this.game = game;
        catalogue = game.Get<PartCatalogue>();
        game.Router.On(Places.Handlers, Cmd_Message.QUVELO_GIFT_GIVING, Give);
    }

    private static Message Begin(Player giver, int to, int partId) =>
        new Message(Cmd_Message.QUVELO_GIFT_GIVING).putInt(giver.Id).putInt(to).putShort(partId);

    private static Message WithMoney(Message message, Wallet wallet, int currency) =>
        message.putInt(wallet.Xu).putByte(currency).PutMoney(wallet);

    private void Give(Player player, myReader request)
    {
        var (to, part, currency) = (request.readInt(), catalogue.Find(request.readShort()), request.readByte());
        // The currency comes from the request as a bare number; a part without a price in it
        // counts as not for sale.
        if (part is null || !Shops.IsGift(part) || part.PriceIn((Currency)currency) is not { } price)
        {
            Refuse(Refusals.NotForSale);
        }
        else if (game.FindBeside(player, to) is not { Character: var character } receiver)
        {
            Refuse(Refusals.NotHere);
        }
        else if ((game.Get<Outfits>().ObjectionToNew(character, part, character.Name) ?? price.ObjectionFor(player))
            is { } objection)
        {
            Refuse(objection);
        }
        else
        {
            HandOver(player, receiver, part, price);
        }

        // Puts -1 where the part id would be and adds the reason before the money fields.
        void Refuse(string reason) =>
            player.Send(WithMoney(Begin(player, to, Refused).putUTF(reason), player.Wallet, currency));
    }

    private void HandOver(Player giver, Occupant receiver, PartInfo part, Cost price)
    {
        // Paid before the messages go out, so the wallet in the giver's copy already shows what is
        // left.
        giver.Pay(price);
        foreach (var witness in receiver.Place.Players)
        {
            // What the giver has left is nobody else's business.
            var wallet = witness == giver ? giver.Wallet : new Wallet();
            witness.Send(WithMoney(Begin(giver, receiver.Id, part.Id), wallet, (int)price.Currency));
        }

        FriendRules.Default.Gift.TakeEffect(game, giver, receiver);
        if (receiver.Player is null)
        {
            // A resident has no player behind it, so its worn list is replaced directly. Parts on
            // the new part's layer come off, while ids that the catalogue does not know stay on.
            receiver.Dress([.. receiver.Character.Worn.Where(id => catalogue.Find(id)?.Layer != part.Layer), part.Id]);
        }
        else
        {
            game.Get<Outfits>().WearNew(receiver.Id, part);
        }
    }
}

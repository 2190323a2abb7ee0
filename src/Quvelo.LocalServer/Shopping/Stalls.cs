/*
 * Answers PARK_BUY_ITEM by charging the item's price in xu and applying its effect at once, with
 * nothing put into the basket. Pet food goes to Pets.Feed, which refuses when no pet is worn or it
 * is not hungry; other items give the player the Snack boost.
 */
namespace Quvelo.LocalServer.Shopping;

/// <summary>The street stalls, whose ice cream and pet food are eaten on the spot.</summary>
public sealed class Stalls
{
    private static Texts Text => Texts.Load("shopping-texts.json");

    private const int XuPerHelping = 10;

    private readonly Game game;

    internal Stalls(Game game)
    {
        this.game = game;
        game.Router.OnGlobal(Cmd_Message.PARK_BUY_ITEM, Buy);
    }

    private void Buy(Player player, myReader request)
    {
        var item = Require.Found(game.Get<PartCatalogue>().FindItem(request.readShort()), Refusals.NotForSale);
        // The price sets the strength: 25 xu makes 2 helpings, and below 10 xu makes none.
        var (rules, helpings) = (ShoppingRules.Default, item.Xu / XuPerHelping);
        var isForPet = item.Shop == StallItem.PetFood;
        game.Wallets.Spend(player.Id, Currency.Xu, item.Xu);
        if (isForPet)
        {
            game.Get<Pets>().Feed(player, helpings * rules.PetFullnessPerHelping);
        }
        else
        {
            rules.Snack.GiveTo(game, player.Id, times: helpings);
        }

        var wallet = player.Wallet;
        player.Send(new Message(Cmd_Message.PARK_BUY_ITEM).putShort(item.Id).putInt(wallet.Xu).PutMoney(wallet));
        player.Tell(isForPet ? Text["petAteIt", item.Name] : Text["tasty", item.Name]);
    }
}

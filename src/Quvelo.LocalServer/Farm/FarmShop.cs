/*
 * Handles a player's trade on their own farm: seeds, supplies and animals are bought, produce is
 * sold, and xu move between the main wallet and the farm's money. The constructor registers one
 * handler for each of the four requests, and each gets the farm to change along with the request.
 * Both kinds of purchase end in Pay, which charges the player and completes the answer. Requests
 * are read field by field, so the order of the reads must stay.
 */
using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>Buying, selling and the money point. The shop deals with the main account.</summary>
public sealed class FarmShop
{
    private static Texts Text => Texts.Load("farm-texts.json");

    /// <summary>The inventory counts seeds and supplies in 16 bits.</summary>
    private const int MostInStock = 9999;

    private const int ToFarm = 1;

    private readonly Game game;
    private readonly FarmRules rules;

    internal FarmShop(Game game, FarmVisits visits)
    {
        this.game = game;
        rules = visits.Rules;
        visits.OnOwnFarm(Cmd_Message.BUY_ITEM, BuyItem);
        visits.OnOwnFarm(Cmd_Message.BUY_ANIMAL, BuyAnimal);
        visits.OnOwnFarm(Cmd_Message.SELL_ITEM, Sell);
        visits.OnOwnFarm(Cmd_Message.TRANSFER_MONEY, Transfer);
    }

    private void BuyItem(Player player, FarmState farm, myReader request)
    {
        var (id, count, currency) = (request.readShort(), request.readByte(), (Currency)request.readByte());
        var crop = rules.Crops.Find(crop => crop.Id == id);
        // One request serves seeds and supplies. The id is looked up among the crops first, so a
        // crop wins if a supply has the same id.
        var (stock, price) = crop is null ? (farm.Supplies, rules.SupplyOf(id).Price) : (farm.Seeds, crop.Seed);
        Require.That(count > 0, Text["badCount"]);
        // With 9990 in stock, 9 more are accepted and 10 are refused.
        Require.That(stock.AmountOf(id) + count <= MostInStock, Text["warehouseFull"]);
        // Supplies have no level and pass as level 1.
        Require.That(farm.Level >= (crop?.Level ?? 1), Text["levelNeeded", crop?.Level]);
        stock.Put(id, count);
        var answer = new Message(Cmd_Message.BUY_ITEM).putShort(id).putByte(count);
        player.Send(Pay(player, price.Times(count), currency, answer));
    }

    private void BuyAnimal(Player player, FarmState farm, myReader request)
    {
        var (species, currency) = (rules.SpeciesOf(request.readByte()), (Currency)request.readByte());
        // Only animals with the same kind of home count towards its room. OfType also skips the
        // empty places, which are null.
        var housed = farm.Animals.OfType<Beast>().Count(animal => rules.SpeciesOf(animal.Species).Home == species.Home);
        Require.That(housed < farm.RoomIn(species.Home), Text["noRoomForAnimal"]);
        // A new animal takes the first empty place, and the list grows only if there is none. The
        // others keep their index, by which messages name them: in a list of animal, null, animal
        // the new one gets index 1.
        if (!farm.Animals.Contains(null))
        {
            farm.Animals.Add(null);
        }

        farm.Animals[farm.Animals.IndexOf(null)] = new Beast(species.Id);
        player.Send(Pay(player, species.Price, currency, new Message(Cmd_Message.BUY_ANIMAL).putByte(species.Id)));
    }

    /// <summary>
    /// The charge is made first in the chain, so PutMoney writes the balances left after it.
    /// </summary>
    private static Message Pay(Player player, Price price, Currency currency, Message answer) =>
        answer.putInt(price.ChargeTo(player, currency)).putByte((int)currency).PutMoney(player.Wallet);

    private void Sell(Player player, FarmState farm, myReader request)
    {
        int id = request.readShort();
        // The whole stock of the product is sold at once; Remove also hands back how much there
        // was.
        Require.That(farm.Goods.Remove(id, out var amount), Text["noSuchProduce"]);
        var earned = amount * rules.ValueOf(id);
        game.Wallets.Earn(player.Id, Currency.Xu, earned);
        player.Send(new Message(Cmd_Message.SELL_ITEM).putInt(earned).putInt(player.Wallet.Xu).putShort(id));
    }

    /// <summary>An amount of 0 only asks for the balances.</summary>
    private void Transfer(Player player, FarmState farm, myReader request)
    {
        var (amount, direction) = (request.readInt(), request.readByte());
        Require.That(amount >= 0, Refusals.BadAmount);
        // Any direction but 1 moves money from the farm to the wallet. In both branches the paying
        // side goes first, so if Spend throws, nothing has been credited.
        if (direction == ToFarm)
        {
            game.Wallets.Spend(player.Id, Currency.Xu, amount);
            farm.Earn(amount);
        }
        else
        {
            farm.Spend(amount);
            game.Wallets.Earn(player.Id, Currency.Xu, amount);
        }

        // Read after the transfer, so the text shows the new balances.
        var balances = Text["balances", player.Wallet.Xu, farm.Money];
        var text = amount > 0 ? Text["moved", amount, balances] : balances;
        player.Send(new Message(Cmd_Message.TRANSFER_MONEY).putInt(player.Wallet.Xu).putInt(farm.Money).putUTF(text));
    }
}

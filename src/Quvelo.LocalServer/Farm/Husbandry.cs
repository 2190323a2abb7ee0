/*
 * Lets an owner collect an animal's products, ask its price and sell it. The handlers run inside
 * FarmVisits.Change, which has already read the owner from the request, so each begins by reading
 * the animal's index. Quote changes nothing; Sell works the value out again, so the sum paid
 * follows the animal's age and health at that moment.
 */
using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>Collecting from animals and selling them. A sale is paid into the farm account.</summary>
public sealed class Husbandry
{
    private static Texts Text => Texts.Load("farm-texts.json");

    private readonly FarmRules rules;

    public Husbandry(FarmVisits visits)
    {
        rules = visits.Rules;
        visits.OnNamedOwnFarm(Cmd_Message.HARVEST_ANIMAL, Collect);
        visits.OnNamedOwnFarm(Cmd_Message.PRICE_ANIMAL, Quote);
        visits.OnNamedOwnFarm(Cmd_Message.SELL_ANIMAL, Sell);
    }

    private void Collect(Player player, FarmState farm, myReader request)
    {
        int index = request.readByte();
        var animal = farm.AnimalAt(index);
        // With no products or no room, nothing is collected and the products stay with the animal.
        if (animal.Products > 0 && FarmUpgrades.HasRoom(player, farm, rules))
        {
            player.Send(new Message(Cmd_Message.HARVEST_ANIMAL).putByte(index).putShort(animal.Products));
            // Products are stored under the species id, which is also where FarmRules.ValueOf
            // finds their price.
            farm.Goods.Put(animal.Species, animal.Products);
            farm.Experience += animal.Products;
            // Cleared last, because the reply, the stock and the experience all read the count.
            animal.Products = 0;
        }
    }

    private void Quote(Player player, FarmState farm, myReader request)
    {
        int index = request.readByte();
        var animal = farm.AnimalAt(index);
        var species = rules.SpeciesOf(animal.Species);
        player.Send(new Message(Cmd_Message.PRICE_ANIMAL)
            .putByte(index).putUTF(Text["sellAnimalQuestion", species.Name, animal.Value(species)]));
    }

    private void Sell(Player player, FarmState farm, myReader request)
    {
        int index = request.readByte();
        var animal = farm.AnimalAt(index);
        farm.Earn(animal.Value(rules.SpeciesOf(animal.Species)));
        // The slot is emptied, not removed, so the indexes of the animals after it stay valid.
        farm.Animals[index] = null;
        player.Send(new Message(Cmd_Message.SELL_ANIMAL).putInt(farm.Owner).putByte(index).putInt(farm.Money));
    }
}

/*
 * Runs the kitchen through the single slot farm.Dish: Cook takes ingredients from the farm's goods
 * and fills it, Hurry moves its ready time to now for payment, and Collect turns it into one
 * product and empties it. Each handler first requires the player to be looking at their own farm.
 * They run inside FarmVisits.Change, which saves the farm once they return.
 */
using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>Cooks one dish at a time. Hurrying it costs a lượng for each minute left.</summary>
public sealed class Kitchen
{
    private static Texts Text => Texts.Load("farm-texts.json");

    private readonly Game game;
    private readonly FarmVisits visits;
    private readonly FarmRules rules;

    internal Kitchen(Game game, FarmVisits visits)
    {
        this.game = game;
        this.visits = visits;
        rules = visits.Rules;
        visits.OnOwnFarm(Cmd_Message.COOKING, Cook);
        visits.OnOwnFarm(Cmd_Message.NAU_NHANH, Hurry);
        visits.OnOwnFarm(Cmd_Message.HARVEST_COOK, Collect);
    }

    private void Cook(Player player, FarmState farm, myReader request)
    {
        RequireAtHome(player);
        int id = request.readShort();
        var answer = new Message(Cmd_Message.COOKING).putShort(id);
        // This id clears the stove, whatever stands on it, and puts no ingredients back.
        if (id == FarmMessages.None)
        {
            farm.Dish = null;
            player.Send(answer);
            return;
        }

        var recipe = rules.RecipeOf(id);
        Require.That(farm.Dish is null, Text["kitchenBusy"]);
        foreach (var (ingredient, amount) in recipe.Needs)
        {
            farm.Goods.Take(ingredient, amount, Text["notEnoughIngredients"]);
        }

        // The dish is timed by the game's clock in ordinary minutes, not in the farm minutes that
        // GrowUntil plays out.
        farm.Dish = new Dish(id, game.Now.AddMinutes(recipe.Minutes));
        player.Send(answer.putShort(recipe.Minutes));

        // A client never takes the ingredients off its own lists.
        player.Send(FarmMessages.Inventory(farm, rules));
    }

    private void Hurry(Player player, FarmState farm, myReader request)
    {
        var dish = DishOf(player, farm);
        var cost = FarmMessages.MinutesUntil(dish.ReadyAt, game.Now);
        // A price request is answered with an offer only while there is something to pay; at cost
        // 0 it goes straight on and finishes the dish.
        if (request.AsksPrice() && cost > 0)
        {
            player.Send(FarmMessages.Offer(Cmd_Message.NAU_NHANH, Text["hurryDishQuestion", cost]));
            return;
        }

        game.Wallets.Spend(player.Id, Currency.Luong, cost);
        // The dish stays on the stove, so it must still be collected.
        farm.Dish = dish with { ReadyAt = game.Now };
        player.Send(FarmMessages.Done(Cmd_Message.NAU_NHANH)
            .putInt(cost).putInt(player.Wallet.Luong).putInt(player.Wallet.LockedLuong));
    }

    private void Collect(Player player, FarmState farm, myReader request)
    {
        var dish = DishOf(player, farm);
        // A dish due at 12:00:02 can already be collected at 12:00:00, to allow for a client whose
        // clock runs ahead.
        Require.That(dish.ReadyAt <= game.Now + Orchard.Tolerance, Text["dishNotReady"]);
        farm.Goods.Put(rules.RecipeOf(dish.Recipe).Product, 1);
        farm.Dish = null;
        player.Send(new Message(Cmd_Message.HARVEST_COOK));
    }

    /// <summary>
    /// Gives Hurry and Collect their shared preconditions: the player is at home and something is
    /// on the stove.
    /// </summary>
    private Dish DishOf(Player player, FarmState farm)
    {
        RequireAtHome(player);
        return Require.Found(farm.Dish, Text["nothingCooking"]);
    }

    // The client offers the kitchen on a friend's farm too, but shows the friend's dish in it.
    private void RequireAtHome(Player player) =>
        Require.That(visits.IsWatching(player, player.Id), Text["notYourKitchen"]);
}

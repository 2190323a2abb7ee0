/*
 * Handles sowing or clearing a cell, harvesting it, and using a supply on a plant or an animal.
 * Sow and Harvest come through FarmVisits.OnNamedOwnFarm, which reads the owner from the request
 * and runs them inside Change, so the farm is grown up to now before they see it and saved after
 * they return. Use is routed directly, since its target may be a friend's farm, and calls Change
 * itself.
 */
using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>Sowing, harvesting and the use of supplies. A guest tends a friend's farm from their own stock.</summary>
public sealed class FieldWork
{
    private static Texts Text => Texts.Load("farm-texts.json");

    private static string NoPlant => Text["noPlantHere"];

    private readonly FarmVisits visits;
    private readonly FarmRules rules;

    internal FieldWork(Game game, FarmVisits visits)
    {
        this.visits = visits;
        rules = visits.Rules;
        visits.OnNamedOwnFarm(Cmd_Message.PLANT_SEED, Sow);
        visits.OnNamedOwnFarm(Cmd_Message.TREE_HARVEST, Harvest);
        game.Router.On(AreaHandler.Farm, Cmd_Message.USING_ITEM, Use);
    }

    /// <summary>Tilling is known to the client only, so any cell without a standing crop takes a seed.</summary>
    private void Sow(Player player, FarmState farm, myReader request)
    {
        var (index, seed) = (request.readByte(), request.readByte());
        var plot = farm.PlotAt(index);
        if (seed == FarmMessages.None)
        {
            // A report of the empty cell would undo the owner's tilling.
            plot.Plant = null;
            // An empty cell has no entry among the looks that Change compares, so the other
            // visitors learn of the clearing from this report.
            visits.Report(farm.Owner, FarmMessages.Cell(farm, index), except: player);
        }
        else
        {
            // A harvested plant still occupies its plot; it counts as free here and is replaced by
            // the new one.
            Require.That(plot.Plant is null or { IsHarvested: true }, Text["alreadySown"]);
            farm.Seeds.Take(seed, 1, Text["noSuchSeed"]);
            plot.Plant = new Plant(seed);
        }

        player.Send(new Message(Cmd_Message.PLANT_SEED).putInt(farm.Owner).putByte(index).putByte(seed));
    }

    private void Harvest(Player player, FarmState farm, myReader request)
    {
        int index = request.readByte();
        var plot = farm.PlotAt(index);
        var plant = Require.Found(plot.Plant, NoPlant);
        var crop = rules.CropOf(plant.Crop);
        Require.That(!plant.IsHarvested && plant.Age >= crop.RipeAt, Text["notRipe"]);
        if (!FarmUpgrades.HasRoom(player, farm, rules))
        {
            return;
        }

        // At vitality 100 a Yield of 50 gives 50 * 100 * 2 / 200 = 50, or 75 on rich soil. The
        // division rounds down, so Max keeps a weak plant from giving 0.
        var amount = Math.Max(1, crop.Yield * plant.Vitality * (plot.IsRich ? 3 : 2) / 200);
        // The plant stays in its plot, so this flag is what refuses a second harvest. It also
        // changes the cell's look, which makes Change report it.
        plant.IsHarvested = true;
        farm.Goods.Put(crop.Product ?? crop.Id, amount);
        farm.Experience += 5 * crop.Hours;
        player.Send(new Message(Cmd_Message.TREE_HARVEST).putByte(index).putShort(amount));
    }

    /// <summary>Only the kind of supply tells whether the target is a cell or an animal.</summary>
    private void Use(Player player, myReader request)
    {
        var (owner, target, id) = (request.readInt(), request.readByte(), request.readShort());
        Require.That(visits.IsWatching(player, owner), Text["notOnThisFarm"]);
        // From here on null means water, which is taken from no stock; any other id must be in the
        // catalogue.
        var supply = id == Supply.Water ? null : rules.SupplyOf(id);
        if (supply is not null)
        {
            // This Change ends before the next one begins, so when both work on the same farm the
            // second loads what the first has saved.
            visits.Change(player.Id, own => own.Supplies.Take(id, 1, Text["usedUp", supply.Name]));
        }

        player.Send(new Message(Cmd_Message.USING_ITEM).putByte(target).putShort(id));
        // Reported explicitly because some effects, such as an animal's restored health, are not
        // part of the look that Change compares.
        visits.Change(owner, farm => visits.Report(
            owner, supply is null or { For: Habitat.Field } ? Tend(farm, target, supply) : Give(farm, target, supply)));
    }

    private static Message Tend(FarmState farm, int index, Supply? supply)
    {
        var plant = Require.Found(farm.PlotAt(index).Plant, NoPlant);
        if (supply is null)
        {
            plant.MinutesSinceWatering = 0;
        }
        else
        {
            plant.Treat(supply.Effect);
        }

        return FarmMessages.Cell(farm, index);
    }

    private Message Give(FarmState farm, int index, Supply supply)
    {
        var animal = farm.AnimalAt(index);
        Require.That(supply.Suits(rules.SpeciesOf(animal.Species)), Text["notForThatAnimal"]);
        animal.Take(supply);
        return FarmMessages.Animal(farm, index);
    }
}

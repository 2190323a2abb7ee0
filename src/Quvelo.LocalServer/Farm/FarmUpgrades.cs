/*
 * Sells the permanent improvements of a farm, each at a price that rises with what the farm
 * already has. Cells use two commands, QuoteCell for the price and BuyCell for the purchase, while
 * the other requests begin with a step byte that AsksPrice reads. No quote is remembered: the
 * price is worked out again from the farm's state when the player pays. The warehouse differs, as
 * its offer is sent by HasRoom when the store is full, and EnlargeWarehouse only takes the
 * payment.
 */
using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>More cells, richer soil, a larger barn, pond or warehouse. Step 0 asks the price, step 1 pays.</summary>
public sealed class FarmUpgrades
{
    private static Texts Text => Texts.Load("farm-texts.json");

    /// <summary>
    /// Columns run from 0 to 5, so the barn and the pond can each be widened five times, at one to
    /// five times the first price.
    /// </summary>
    private const int MostExtraColumns = 5;

    private readonly FarmRules rules;

    public FarmUpgrades(FarmVisits visits)
    {
        rules = visits.Rules;
        visits.OnNamedOwnFarm(Cmd_Message.REQUEST_SLOT, QuoteCell);
        visits.OnNamedOwnFarm(Cmd_Message.OPEN_LAND, BuyCell);
        visits.OnOwnFarm(Cmd_Message.UPDATE_LAND, EnrichSoil);
        visits.OnOwnFarm(Cmd_Message.UPDATE_STORE, EnlargeWarehouse);
        // Widen returns the column count unchanged when only the price was asked, so the result
        // can be assigned either way.
        visits.OnOwnFarm(Cmd_Message.UPDATE_FARM_CATTLE, (player, farm, request) => farm.BarnColumns =
            Widen(player, request, Cmd_Message.UPDATE_FARM_CATTLE, Text["barn"], rules.Prices.Barn, farm.BarnColumns));
        visits.OnOwnFarm(Cmd_Message.UPDATE_FARM_FISH, (player, farm, request) => farm.PondColumns =
            Widen(player, request, Cmd_Message.UPDATE_FARM_FISH, Text["pond"], rules.Prices.Pond, farm.PondColumns));
    }

    /// <summary>Whether the warehouse takes more. If not, offers its upgrade, which no client asks for.</summary>
    public static bool HasRoom(Player player, FarmState farm, FarmRules rules)
    {
        // A false result means the offer has already been sent, so the caller has only to stop.
        if (farm.IsWarehouseFull)
        {
            var price = rules.Prices.Warehouse.Times(farm.WarehouseLevel);
            player.Send(FarmMessages.Offer(Cmd_Message.UPDATE_STORE, Text["enlargeWarehouseQuestion", price]));
        }

        return !farm.IsWarehouseFull;
    }

    private Price PriceOfNextCell(FarmState farm)
    {
        Require.That(farm.Plots.Count < FarmState.MostPlots, Text["allLandBought"]);
        // The first cell beyond the starting ones costs the basic price, and after two extra cells
        // the next costs three times as much. Max keeps the factor at 1 for a farm with fewer
        // cells than the start gives.
        return rules.Prices.Cell.Times(Math.Max(1, farm.Plots.Count - rules.Start.Cells + 1));
    }

    private void QuoteCell(Player player, FarmState farm, myReader request) =>
        player.Send(new Message(Cmd_Message.REQUEST_SLOT)
            .putUTF(Text["buyCellQuestion", PriceOfNextCell(farm)]));

    private void BuyCell(Player player, FarmState farm, myReader request)
    {
        var currency = (Currency)request.readByte();
        // The price depends on the number of plots, so it has to be charged before the new one is
        // added.
        var paid = PriceOfNextCell(farm).ChargeTo(player, currency);
        farm.Plots.Add(new Plot());
        player.Send(new Message(Cmd_Message.OPEN_LAND).putInt(farm.Owner).putInt(paid).putByte((int)currency)
            .putUTF(Text["cellBought"]).PutMoney(player.Wallet));
    }

    /// <summary>The request names no cell: soil is enriched in the order of the cells.</summary>
    private void EnrichSoil(Player player, FarmState farm, myReader request)
    {
        // The index sets the price as well: the first cell costs the basic price and the one at
        // index 3 four times that. It is -1 once all soil is rich, which the next check refuses.
        var index = farm.Plots.FindIndex(plot => !plot.IsRich);
        Require.That(index >= 0, Text["allSoilEnriched"]);
        var price = rules.Prices.Soil.Times(index + 1);
        // This consumes the step byte, so it may be called only once a request; the currency is
        // the byte after it.
        if (request.AsksPrice())
        {
            var offer = Text["enrichSoilQuestion", price];
            player.Send(FarmMessages.Offer(Cmd_Message.UPDATE_LAND, offer));
            return;
        }

        var currency = (Currency)request.readByte();
        var paid = price.ChargeTo(player, currency);
        farm.Plots[index].IsRich = true;
        player.Send(FarmMessages.Done(Cmd_Message.UPDATE_LAND).putByte((int)currency).putInt(paid).putByte(index)
            .putUTF(Text["soilEnriched"]).putInt(player.Wallet.Luong).putInt(player.Wallet.LockedLuong));

        // The answer has no place for the xu.
        player.SendMoney();
    }

    /// <summary>Gives the extra columns that the barn or the pond has afterwards.</summary>
    private static int Widen(
        Player player, myReader request, sbyte command, string name, Price firstPrice, int columns)
    {
        Require.That(columns < MostExtraColumns, Text["cannotWiden", name]);
        var price = firstPrice.Times(columns + 1);
        if (request.AsksPrice())
        {
            player.Send(FarmMessages.Offer(command, Text["widenQuestion", name, price]).PutMoney(player.Wallet));
            return columns;
        }

        // These two requests alone count their currencies from 0.
        var choice = request.readByte();
        // A choice of 0 becomes currency 1, while the answer repeats the choice as the client sent
        // it.
        var paid = price.ChargeTo(player, (Currency)(choice + 1));
        player.Send(FarmMessages.Done(command).putByte(choice).putInt(paid).PutMoney(player.Wallet));
        return columns + 1;
    }

    private void EnlargeWarehouse(Player player, FarmState farm, myReader request)
    {
        // AsksPrice stands first so that the step byte is read in any case. A request for the
        // price is refused here too, even with a full warehouse.
        Require.That(!request.AsksPrice() && farm.IsWarehouseFull, Text["warehouseHasRoom"]);
        var currency = (Currency)request.readByte();
        // The same formula as in HasRoom, so change both together or the player pays another price
        // than the one offered.
        var price = rules.Prices.Warehouse.Times(farm.WarehouseLevel);
        // Xu come out of the farm's own money through Spend below, whereas any other currency is
        // charged to the player's wallet.
        var paid = currency == Currency.Xu ? price.Xu : price.ChargeTo(player, currency);
        if (currency == Currency.Xu)
        {
            farm.Spend(paid);
        }

        // Raised only after the payment, whose price was based on the old level, and before the
        // answer reads the capacity.
        farm.WarehouseLevel++;
        player.Send(FarmMessages.Done(Cmd_Message.UPDATE_STORE).putByte((int)currency).putInt(paid)
            .putInt(farm.Capacity).putUTF(Text["warehouseEnlarged", farm.Capacity]));

        // The client takes lượng from the free ones, whereas the locked ones go first.
        player.SendMoney();
    }
}

/*
 * Plays the work on the fields: buying seed, digging, sowing, tending, harvesting and selling, by
 * single clicks and through the automatic menu. Plants are set on the server at a chosen age,
 * since QuietTown keeps them from growing during a test. The checks read the messages sent, the
 * client's cells and the server's plots, and AgreesWithServer compares money and stores at the
 * end. The same click on a cell digs, opens the strip of items, tends or harvests, depending on
 * its state, so FinishesWork has to come between clicks.
 */
using Quvelo.Client.Farm.Fields;
using Quvelo.Client.Farm.Screen;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Farm.State;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Tests.Journeys.Farm.Farmer;

namespace Quvelo.Tests.Journeys.Farm;

public sealed class FieldJourneys : IDisposable
{
    private readonly LocalTown town = QuietTown();
    private readonly Player lan;

    public FieldJourneys() => lan = town.NewPlayer();

    /// <summary>
    /// Takes the last byte of each message as the item's id, in the order of use; this holds for
    /// ids up to 255.
    /// </summary>
    private int[] ItemsUsed => [.. lan.Wire.SentWith(Cmd_Message.USING_ITEM).Select(use => (int)use.Payload[^1])];

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_key_the_amount_refuses_is_told_inside_the_box_and_clear_of_its_buttons()
    {
        lan.GoesToFarmRoad().UseCell(LoadMap.T_CUAHANG).Focuses(Tomato).Sees("cà chua(2 Giờ)").Tap("Mua").Type("-12");

        // The minus is refused and the digits are kept, so the field holds 12.
        Assert.Empty(lan.HintFaults("Không gõ được \"-\": chỉ chữ số", inField: "12"));
        lan.Screenshot("farm-amount-hint");
    }

    [Fact]
    public void Bought_seed_is_sown_on_a_cell_that_was_dug()
    {
        lan.GoesToFarmRoad().Screenshot("farm-road").UseCell(LoadMap.T_CUAHANG).Focuses(Tomato).Sees("cà chua(2 Giờ)");
        lan.Screenshot("farm-shop").Tap("Mua").Enter("300").Wait(.5);
        // An amount of 300 does not get as far as the question about payment, so the purchase is
        // started again with 5.
        Assert.False(lan.Shows("Bạn muốn mua"));
        lan.Tap("Mua").Enter("5").Sees("250").Screenshot("farm-pay").Tap("Có");
        Assert.Equal("00 02 05 01", lan.Sends(Cmd_Message.BUY_ITEM).Hex);

        lan.ClosesPopup().EntersGate().TapCell(1).Wait(.4).Screenshot("farm-digging").FinishesWork();
        // The first click only dug the cell; sowing takes a second one.
        Assert.Empty(lan.Wire.SentWith(Cmd_Message.PLANT_SEED));
        lan.TapCell(1).Wait(.3).Screenshot("farm-seeds").Picks(2).Wait(.5).Screenshot("farm-sown");

        Assert.EndsWith("01 02", lan.Sends(Cmd_Message.PLANT_SEED).Hex, StringComparison.Ordinal);
        Assert.True(lan.SeesPicture("hd/farm/cell3").Inside(() => FarmScr.cellAt(1) is { idTree: 2, statusTree: 0 }));
        // Five were bought and one was sown.
        Assert.Equal(4, lan.Inside(() => FarmScr.itemSeed.CountOf(Tomato)));
        lan.AgreesWithServer();
    }

    [Fact]
    public void Clicks_on_the_very_edge_of_a_cell_and_of_a_seed_choose_those()
    {
        var (x, y) = lan.GoesHome().Inside(() => (FarmScr.cellAt(5)!.xCell * 24, FarmScr.cellAt(5)!.y));

        // The first click, on the cell's edge, has to dig that same cell, or the strip would not
        // open on the next. At .97 of the width the click is still on seed 1; a slip to the right
        // would choose seed 2.
        lan.WalkTo(x, y).Wait(.2).FinishesWork().TapCell(5).Picks(1, across: .97f);

        Assert.EndsWith("05 01", lan.Sends(Cmd_Message.PLANT_SEED).Hex, StringComparison.Ordinal);
    }

    [Fact]
    public void One_click_waters_and_sprays_a_plant_whose_crop_is_later_sold()
    {
        lan.GoesHome().WhoseFarm(farm => farm.Plots[2].Plant =
            new Plant(Tomato) { Age = 80, MinutesSinceWatering = 50, HasWorms = true, HasWeeds = true });

        lan.Wait(.2).TapCell(2).Wait(.4).Screenshot("farm-watering");
        // Has to run before FinishesWork, while the changes are still rising over the cell.
        AssertChangesRiseClearOfTheLevel();
        lan.FinishesWork();
        // The plant was dry, wormy and weedy, and one click answers each need with one use, in
        // this order.
        Assert.Equal([100, PestKiller, WeedKiller], ItemsUsed);
        Assert.True(lan.OnServer(farm => farm.Plots[2].Plant is { IsDry: false, HasWorms: false, HasWeeds: false }));
        lan.TapCell(2).Wait(.3).Screenshot("farm-care").Picks(2).FinishesWork();
        Assert.Equal(Fertiliser, ItemsUsed[^1]);

        // The shop gives tomatoes two hours, so an age of 121 minutes is just past ripe.
        lan.WhoseFarm(farm => farm.Plots[2].Plant!.Age = 121).Sees("co the thu hoach").Screenshot("farm-ripe");
        lan.TapCell(2).Wait(.4).Screenshot("farm-harvest").Auto("Kho").Focuses(0).Screenshot("farm-warehouse");
        lan.Tap("Bán").Tap("Có").Sees("Tiền bán nông sản: 156xu").AgreesWithServer();
    }

    [Fact]
    public void Quick_care_buys_what_is_missing_before_using_it_and_counts_each_use_once()
    {
        lan.WhoseFarm(farm => farm.Plots.ForEach(plot => plot.Plant = new Plant(Rice) { Age = 30, HasWorms = true }));
        lan.GoesHome().Wire.Clear();

        lan.Auto("Cây trồng").Wait(.5).Screenshot("farm-auto").Tap("Chăm sóc nhanh");
        lan.Sees("Thuốc trừ sâu x10: 100 xu").Sees("Tổng: 100 xu - 0 lượng").Screenshot("farm-auto-buy");
        lan.Tap("Có").Wait(.5);

        const int Use = Cmd_Message.USING_ITEM, Buy = Cmd_Message.BUY_ITEM;
        // Six plots have worms and three doses are in stock. The purchase of ten comes only when
        // those are used up, and the last three plots leave seven.
        Assert.Equal([Use, Use, Use, Buy, Use, Use, Use], lan.Wire.SentCommands.Where(code => code is Use or Buy));
        Assert.Equal(7, lan.OnServer(farm => farm.Supplies.AmountOf(PestKiller)));
        lan.AgreesWithServer();
        lan.Auto("Cây trồng", "Chăm sóc nhanh").Sees("Không có cây nào cần chăm sóc.");
    }

    [Fact]
    public void Replanting_spares_growing_plants_and_stops_when_the_seed_runs_out()
    {
        lan.WhoseFarm(farm =>
        {
            farm.Plots[0].Plant = new Plant(Rice) { Age = 61 };
            farm.Plots[1].Plant = new Plant(Rice) { Age = 30 };
            farm.Plots[2].Plant = new Plant(Rice) { Age = 61, IsHarvested = true };
        });

        lan.GoesHome().Auto("Cây trồng", "Thu hoạch + trồng lại").Picks(Carrot).AgreesWithServer();

        // Plot 1 is half grown and keeps its rice. Plot 0 is ripe and plot 2 already harvested, so
        // both are replanted, as are the empty plots 3 and 4. That uses the fourth and last carrot
        // seed, and plot 5 stays bare.
        int[] expected = [Carrot, Rice, Carrot, Carrot, Carrot, -1];
        Assert.Equal(expected, lan.OnServer(farm => farm.Plots.Select(plot => plot.Plant?.Crop ?? -1)));
        Assert.Equal(expected, lan.Inside(() => FarmScr.cell!.toArray().Select(cell => cell.idTree).ToArray()));
        // The entry lies further down the menu, so the list is dragged up first. Plot 5 has to be
        // dug before it can be sown.
        lan.Auto("Cây trồng").Wait(.5).Drag(600, 420, 600, 150).Tap("Xới đất");
        lan.Auto("Cây trồng").Wait(.5).Drag(600, 420, 600, 150).Tap("Gieo hạt").Picks(0).AgreesWithServer();
        Assert.Equal(Rice, lan.OnServer(farm => farm.Plots[5].Plant!.Crop));
    }

    [Fact]
    public void A_full_warehouse_offers_its_upgrade_instead_of_taking_the_harvest()
    {
        lan.WhoseFarm(farm =>
        {
            farm.Goods.Put(Rice, farm.Capacity);
            farm.Plots[1].Plant = new Plant(Carrot) { Age = 61 };
        });

        // The first click harvests nothing because the store is at its capacity; the same click
        // works once the upgrade is paid.
        lan.GoesHome().TapCell(1).Sees("Kho đã đầy").Tap("xu").Sees("Kho đã chứa được").Tap("OK").TapCell(1);

        lan.UntilInside(() => FarmScr.cellAt(1)!.statusTree == Growth.Dead).AgreesWithServer();
    }

    /// <summary>What the work changed rises over the cell, one change after the other and clear of its level.</summary>
    private void AssertChangesRiseClearOfTheLevel()
    {
        // Counts the frames in which there was something to compare; without it the test would
        // pass if no change was ever drawn.
        var framesWithBoth = 0;
        for (var tick = 0; tick < 40; tick++)
        {
            var (level, amounts) = (lan.Wait(0.05).Find("lv1"), lan.Amounts);
            if (level is not { } box || amounts.Count == 0)
            {
                continue;
            }

            framesWithBoth++;
            Assert.All(amounts, amount => Assert.True(amount.Intersect(box).IsEmpty));
            // Compares each amount only with those after it, so three amounts give the pairs 0-1,
            // 0-2 and 1-2.
            Assert.All(amounts.Index(), one => Assert.All(amounts.Skip(one.Index + 1),
                other => Assert.True(one.Item.Intersect(other).IsEmpty)));
        }

        Assert.True(framesWithBoth > 0);
    }
}

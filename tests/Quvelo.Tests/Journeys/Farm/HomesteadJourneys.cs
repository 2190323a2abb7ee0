/*
 * Plays what belongs to the homestead as a whole: land, the fruit tree, soil, barn and pond, the
 * kitchen, and the drawing of a crowded farm. Upgrades and dishes run on a countdown that
 * QuietTown does not stop, so the tests either wait it out, pay to hurry it, or spend it on the
 * road. The limits after the gate are kept shorter than the countdown, so that time away has to
 * count. The last test measures memory and layout instead of a journey.
 */
using System.Text.RegularExpressions;
using Quvelo.Client.Farm.Screen;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Farm.State;
using Quvelo.Protocol;
using Quvelo.Sdl.Drawing;
using Quvelo.Tests.Driver;
using static Quvelo.Tests.Journeys.Farm.Farmer;

namespace Quvelo.Tests.Journeys.Farm;

public sealed class HomesteadJourneys : IDisposable
{
    private readonly LocalTown town = QuietTown();
    private readonly Player lan;

    public HomesteadJourneys() => lan = town.NewPlayer();

    public void Dispose() => town.Dispose();

    [Fact]
    public void After_buying_land_the_drawn_tree_is_still_the_one_that_is_harvested_and_upgraded()
    {
        lan.GoesHome().TapMap(9 * 24 + 12, 4 * 24 + 12).Sees("Mua thêm một ô đất").Screenshot("farm-land-offer");
        // The farm starts with six plots, and the new one has to reach the client before the tree
        // is used.
        lan.Tap("xu").Tap("OK").UntilInside(() => FarmScr.cell!.size() == 7);

        // The first item of the strip is the harvest while the tree bears fruit, and the upgrade
        // once it is bare; that is why the same pick does something else on the next line.
        lan.UseCell(LoadMap.T_STAR_FRUIT).Wait(.3).Screenshot("farm-tree-menu").Picks(0).Wait(1);
        lan.UseCell(LoadMap.T_STAR_FRUIT).Picks(0).Tap("Có").Sees("0:2:58").Screenshot("farm-tree-upgrade");
        lan.AgreesWithServer();
        // The countdown showed 178 seconds, so 180 sees it through without paying.
        lan.Wait(180).Sees("Lv2");

        lan.UseCell(LoadMap.T_STAR_FRUIT).Picks(0).Tap("Có").Sees("Tài khoản nông trại không đủ xu.").Tap("OK");
        lan.WhoseFarm(farm => farm.Money = 1600).UseCell(LoadMap.T_STAR_FRUIT).Picks(0).Tap("Có");
        // Paying the 6 lượng ends the running upgrade at once, so no wait is needed before the
        // next level.
        lan.UseCell(LoadMap.T_STAR_FRUIT).Picks(0).Sees("6 lượng").Tap("Có").Sees("Lv3");
    }

    [Fact]
    public void A_tree_upgrade_goes_on_while_the_player_is_on_the_road()
    {
        // With no fruit on the tree, the first item is the upgrade straight away.
        lan.WhoseFarm(farm => farm.Tree.Fruit = 0).GoesHome();
        lan.UseCell(LoadMap.T_STAR_FRUIT).Picks(0).Tap("Có").Sees("0:2:58");

        // 170 on the road and at most 15 after the gate just cover the 178 left; a countdown that
        // stood still on the road could not end in time.
        lan.EnterDoor(LoadMap.T_FARMWAY).Wait(170).EntersGate().Sees("Lv2", within: 15).AgreesWithServer();
    }

    [Fact]
    public void Soil_is_enriched_from_the_menu_of_the_first_poor_cell()
    {
        lan.GoesHome().TapCell(0).Picks(1).Tap("xu").Sees("Ô đất đã được nâng cấp.").Tap("OK").Sees("lv2");

        lan.SeesPicture("hd/farm/cell5").AgreesWithServer();
    }

    /// <summary>
    /// Each row names the sign, the currency to pay with, and which of the two counts has to go up.
    /// </summary>
    [Theory]
    [InlineData(LoadMap.T_UPDATE_CATTLE, "chuồng", "xu", 1, 0)]
    [InlineData(LoadMap.T_UPDATE_FISH, "ao", "lượng", 0, 1)]
    public void Widening_adds_a_column_and_leaves_the_player_in_place(
        int sign, string what, string currency, int barn, int pond)
    {
        lan.WhoseFarm(farm => farm.Animals.AddRange([new Beast(Cow), new Beast(Carp)]));
        var width = lan.GoesHome().Inside(() => LoadMap.wMap);
        // The position is taken after the walk to the sign and before paying, because the wider
        // map is loaded in between.
        var stood = lan.UseCell(sign).Sees("Mở rộng " + what).Position;

        lan.Tap(currency).UntilInside(() => LoadMap.wMap == width + 1).Arrives().Screenshot("farm-wider-" + sign);

        Assert.Equal(stood, lan.Position);
        // Three are the player, the cow and the carp; a reload that added the animals again would
        // give more.
        Assert.Equal((barn, pond, 3), lan.Inside(() => (FarmScr.numBarn, FarmScr.numPond, LoadMap.playerLists.size())));
        lan.AgreesWithServer();
    }

    [Fact]
    public void A_dish_is_cooked_hurried_collected_and_put_up_for_sale()
    {
        lan.WhoseFarm(farm => Array.ForEach([Rice, Carrot], crop => farm.Goods.Put(crop, 10)));
        // The second dish needs eggs, which the farm lacks, so the refusal has to be closed before
        // the first dish can be cooked.
        lan.GoesHome().Auto("Bếp").Focuses(1).Screenshot("farm-kitchen").Tap("Nấu ăn").Sees("Không đủ Trứng gà");
        lan.Tap("OK").Focuses(0).Tap("Nấu ăn").Sends(Cmd_Message.COOKING);

        lan.Sees("58").Screenshot("farm-cooking").UseCell(LoadMap.T_COOKING).Sees("Đang nấu").Screenshot("farm-stove");
        lan.Tap("Nấu nhanh").Tap("Có").Sees("Hoan thanh").Auto("Bếp", "Hoàn thành").AgreesWithServer();

        lan.Auto("Kho").Focuses(2).Sees("Cơm nắm");
        lan.Tap("Kho Giống").Focuses(2).Sees("Phân bón").Screenshot("farm-store");
    }

    [Fact]
    public void A_dish_cooks_on_while_the_player_is_on_the_road()
    {
        lan.WhoseFarm(farm => Array.ForEach([Rice, Carrot], crop => farm.Goods.Put(crop, 10)));
        lan.GoesHome().Auto("Bếp").Focuses(0).Tap("Nấu ăn").Sees("58");

        // The 70 spent on the road are more than the 58 seconds left, so the dish has to be ready
        // almost as soon as the player is back.
        lan.EnterDoor(LoadMap.T_FARMWAY).Wait(70).EntersGate().Sees("Hoan thanh", within: 3);
        lan.Auto("Bếp", "Hoàn thành").AgreesWithServer();
    }

    [Fact]
    public void An_animal_says_all_that_ails_it_every_time()
    {
        // Fullness is left unset, so the cow is hungry as well as ill and both complaints belong
        // in one line.
        lan.WhoseFarm(farm => farm.Animals.Add(new Beast(Cow) { Age = 500, HasFlu = true })).GoesHome();

        // Every animal complains in turn, and this farm has only the one.
        lan.Sees("Bị cúm, Đói bụng", within: 20).StopsSeeing("Bị cúm, Đói bụng").Sees("Bị cúm, Đói bụng", within: 20);
    }

    [Fact]
    public void A_busy_farm_is_drawn_without_allocating()
    {
        // The two arrays go together: hours holds the growing time of the crop at the same place
        // in crops.
        int[] crops = [0, 1, 2, 3, 4, 5, 6, 7, 8, 20], hours = [1, 1, 2, 2, 3, 4, 5, 6, 8, 10];
        lan.WhoseFarm(farm =>
        {
            farm.Plots.Clear();
            // Four plots in a row share a crop and differ in age. The factor 12 * (2 to 5) gives
            // 24, 36, 48 or 60 minutes for each hour of growing time, so the fourth is just ripe:
            // plot 7 has a one-hour crop aged 60.
            farm.Plots.AddRange(Enumerable.Range(0, 44).Select(i => new Plot
            {
                IsRich = i < 8,
                Plant = new Plant(crops[i / 4 % 10]) { Age = hours[i / 4 % 10] * 12 * (i % 4 + 2) },
            }));
            // Only places 1 and 10, both hens, get the low age, so young and grown animals are
            // drawn together.
            farm.Animals.AddRange(new[] { Hen, Hen, Duck, Cow, Pig, Sheep, Puppy, Carp, Carp, Carp, Hen }.Select(
                (species, i) => new Beast(species) { Age = i % 9 == 1 ? 10 : 500, Fullness = 100, Products = 1 }));
            (farm.BarnColumns, farm.PondColumns) = (2, 2);
        });

        lan.GoesHome().WalkTo(9 * 24, 6 * 24 + 12).Wait(3).Screenshot("farm-west");
        AssertTimesStayApart(lan);
        lan.WalkTo(28 * 24, 6 * 24 + 12).Wait(3).Screenshot("farm-east");
        AssertTimesStayApart(lan);
        lan.WalkTo(21 * 24, 6 * 24 + 12).Wait(3).Paint();

        var allocations = Enumerable.Range(0, 200).Select(_ =>
        {
            // The counter covers this thread alone, so the tick and the painting have to run here.
            // The list of results grows between the measurements and is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            lan.Host.Tick();
            lan.Paint();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }).ToList();

        // Only a frame that shows something for the first time may allocate, and those become rare.
        Assert.InRange(allocations[100..].Count(bytes => bytes > 0), 0, 15);
    }

    /// <summary>The times over animals that graze side by side never print on each other while they move about.</summary>
    private static void AssertTimesStayApart(Player lan)
    {
        // Twenty looks a quarter of a second apart cover five seconds of wandering.
        for (var frame = 0; frame < 20; frame++)
        {
            var times = lan.Frame.Where(call => call.Kind == DrawKind.Text
                    && Regex.IsMatch(call.Text!, @"^\d+:\d\d$"))
                .Select(call => call.Bounds).ToList();
            // Each box overlaps itself, so exactly one match means that no other time touches it.
            Assert.All(times, time => Assert.Single(times, other => !other.Intersect(time).IsEmpty));
            lan.Wait(0.25);
        }
    }
}

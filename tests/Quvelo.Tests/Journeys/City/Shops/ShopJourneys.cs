/*
 * Buys, rents, feeds and upgrades at the counters and keepers of a local town, and checks the
 * requests sent, the purse and the parts that are stored or seen. Most journeys go through the
 * menus; the refusals send raw requests, and the odd answers are pushed to the client as if the
 * server had sent them. The upgrade journeys share AtTheGoldsmiths, which leaves the player at the
 * upgrade menu with the record of requests empty. There Wire.Withhold keeps chosen requests back
 * and Wire.Rewrite alters replies, with Fail and Text supplying the messages that take their
 * place.
 */
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Characters;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Tests.Journeys.City.CitySteps;

namespace Quvelo.Tests.Journeys.City.Shops;

public sealed class ShopJourneys : IDisposable
{
    private const int SailorShirt = 58, FirstShirt = 56, Puppy = 230, BronzeCrown = 500, SilverCrown = 501;

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_bought_shirt_is_worn_seen_by_others_and_still_owned_after_a_restart()
    {
        // Minh waits outside in the quarter, so he can judge the shirt only once Lan has left the
        // shop.
        var minh = town.NewPlayer("Minh").Visit(ShoppingQuarter);
        var lan = town.NewPlayer("Lan", Gender.Female).GoInto(ShoppingQuarter, LoadMap.T_SHOP);
        var xu = lan.Xu();

        lan.Screenshot("shop-interior").UseCell(LoadMap.T_JOIN).Tap("Áo").Pick("Áo thuỷ thủ")
            .Screenshot("shop-counter");
        lan.Tap("Mua").Tap("Có").Sees("Bạn đã mua Áo thuỷ thủ.").Tap("OK").CloseGrid();

        // 0x003A is 58, the sailor shirt.
        Assert.Equal("00 3A 01", lan.Sends(Cmd_Message.QUVELO_BUY_ITEM).Hex);
        Assert.Equal(xu - 1500, lan.Xu());
        lan.UseCell(LoadMap.T_KHU_MUA_SAM).Arrives(LoadMap.T_KHU_MUA_SAM);
        Assert.Contains(SailorShirt, minh.SeesOn(lan.Id));

        // Server and client both start afresh, so the shirt seen below must come from what was
        // stored and not from memory.
        town.RestartServer();
        lan.Restart().SignIn().Visit(ShoppingQuarter);
        Assert.Contains(SailorShirt, lan.SeesOn(lan.Id));
        Assert.DoesNotContain(FirstShirt, lan.SeesOn(lan.Id));
        // The new shirt took the place of the first one, which moved to the basket instead of
        // being lost.
        Assert.Equal([FirstShirt], lan.Stored(PartPlace.Basket));
    }

    [Theory]
    [InlineData(LoadMap.T_SHOP_2, "Quần lụa đen")]
    [InlineData(LoadMap.T_BEAUTYSALON, "Mắt biếc")]
    [InlineData(LoadMap.T_BEAUTYSALON_2, "Mắt mi cong")]
    [InlineData(LoadMap.T_GIFT_2, "Nón lá")]
    public void Every_counter_has_its_stock(int door, string goods) => town.NewPlayer().GoInto(ShoppingQuarter, door)
        .UseCell(LoadMap.T_JOIN).Pick(goods).Screenshot($"counter-{door}");

    /// <summary>
    /// Each request starts with a part's id and is refused for a different rule or part. For
    /// example, 0x0038 is 56, the shirt already worn, and 0x00A2 is 162, a hat this request does
    /// not sell. The first case names the same shirt as a purchase that succeeds, 0x003A, and
    /// differs in its last byte alone.
    /// </summary>
    [Theory]
    [InlineData("00 3A 02", "không bán")]
    [InlineData("00 34 01", "chỉ dành cho nam")]
    [InlineData("00 3D 01", "cấp 2")]
    [InlineData("00 38 01", "đang dùng món này")]
    [InlineData("00 47 01", "không đủ xu")]
    [InlineData("00 A2 01", "không bán")]
    [InlineData("07 00 01", "không bán")]
    public void A_refused_purchase_costs_nothing(string request, string reason)
    {
        var lan = town.NewPlayer();
        // The purse is small enough for the case that lacks xu, and known exactly, so that any
        // charge would show below.
        lan.SetStoredWallet(new Wallet(Xu: 3500, Luong: 9));
        var worn = lan.Stored(PartPlace.Worn);

        lan.Wire.Request(Cmd_Message.QUVELO_BUY_ITEM, request);

        lan.Sees(reason);
        Assert.Equal(new Wallet(Xu: 3500, Luong: 9), lan.StoredWallet());
        Assert.Equal(worn, lan.Stored(PartPlace.Worn));
    }

    [Fact]
    public void A_pet_is_bought_grows_hungry_and_is_fed_at_the_stall()
    {
        var lan = town.NewPlayer().GoInto(ShoppingQuarter, LoadMap.T_PET_SHOP);
        // The second pick replaces the first, so the purchase must be of the puppy and not of the
        // dragon.
        lan.Wait(2.5).Screenshot("pet-shop").TapCharacter("Anh Mộc").Tap("Thú nuôi").Pick("Rồng con").Pick("Cún vàng");
        lan.Screenshot("pet-stock").Tap("Mua").Tap("Có").Tap("OK").CloseGrid();
        lan.UseCell(LoadMap.T_KHU_MUA_SAM).Arrives(LoadMap.T_KHU_MUA_SAM);
        Assert.Equal(Puppy, lan.SeesOn(lan.Id)[^1]);

        town.Skip(TimeSpan.FromHours(30));
        // Read after the puppy is paid for, and compared before the ice cream is bought, so the
        // difference is the price of the bone alone.
        var xu = lan.Xu();
        lan.UseCell(LoadMap.T_FOOD_PET).Pick("Khúc xương").Screenshot("pet-food").Tap("Mua").Tap("Có").Tap("OK");

        // The pet's hunger, 65, shows on its line in the basket below.
        Assert.Equal(xu - 50, lan.Xu());
        lan.CloseGrid().UseCell(LoadMap.T_ICE_CREAM).Pick("Kem dừa").Screenshot("ice-cream").Tap("Mua").Tap("Có");
        lan.Sees("ngon tuyệt").Tap("OK").CloseGrid().OpenBasket().Tap("Đang mặc").Pick("Cún vàng").Sees("Độ bền: 65%");
        lan.Screenshot("worn-parts").Tap("Cất đồ").Tap("Có")
            .UntilInside(() => LoadMap.getPet(GameMidlet.quvelo.IDDB) is null);
    }

    [Fact]
    public void The_premium_shop_sells_and_rents_parts_that_are_fetched_on_demand()
    {
        var lan = town.NewPlayer().GoInto(ShoppingQuarter, LoadMap.T_PRIMEUM_SHOP);
        lan.TapCharacter("Chị Ngà").Tap("Đồ cao cấp").Pick("Cánh thiên thần").Screenshot("premium-stock");
        lan.Tap("Mua").Tap("Có").Tap("OK").CloseGrid();
        lan.TapCharacter("Chị Ngà").Tap("Thuê đồ").Pick("Vương miện").Tap("Mua").Tap("Có").Tap("OK").CloseGrid();
        town.Skip(TimeSpan.FromDays(2));

        // Five days left after two have been skipped make a rent of seven days.
        lan.OpenBasket().Pick("Vương miện").Sees("Còn 5 ngày").Screenshot("rented");

        Assert.Contains(2002, lan.SeesOn(lan.Id));
        Assert.Equal(80, lan.StoredWallet().Luong);
    }

    [Fact]
    public void The_automatic_upgrade_repeats_after_failures_and_only_while_it_is_wanted()
    {
        var lan = AtTheGoldsmiths();
        var failures = 2;
        // The order of the terms matters. The counter falls only for upgrade requests, and Fail
        // runs only when one is to be withheld. With failures at 2, the first two requests are
        // held back and answered with a failure; the third finds 0 and goes through.
        lan.Wire.Withhold = request => request.Command == Cmd_Message.BOSS_SHOP && failures-- > 0 && Fail(lan);
        lan.Wire.Rewrite = reply =>
            reply.Command == Cmd_Message.SET_MONEY_ERROR ? Text(reply.Command, "Xong rồi") : reply;

        lan.Screenshot("goldsmith-upgrades").Tap("Nâng cấp tự động").Sees("Xong rồi").Tap("OK").Wait(1);

        // Two failed tries and the one that reached the server.
        Assert.Equal(3, lan.Wire.SentWith(Cmd_Message.BOSS_SHOP).Count);
        Assert.Equal(1, lan.PopupCount);

        // An answer of another kind leaves the loop waiting, and a try by hand must not wake it.
        lan.Wire.Rewrite = reply => reply.Command == Cmd_Message.SET_MONEY_ERROR
            ? Text(Cmd_Message.SERVER_MESSAGE, "Thợ đang bận")
            : reply;
        // Clearing the record here lets the count at the end cover the try by hand alone.
        lan.Tap("Nâng cấp tự động").Sees("Thợ đang bận").Tap("OK").Wire.Clear();
        // The counter has fallen below zero by now, so it is set again to make the next try fail.
        // A loop that woke at this failure would send a second request during the wait.
        failures = 1;
        lan.Tap("Nâng cấp thường").Tap("Có").Sees("Nâng cấp thất bại").Tap("OK").Wait(1);
        Assert.Single(lan.Wire.SentWith(Cmd_Message.BOSS_SHOP));
    }

    [Fact]
    public void The_goldsmith_charges_for_every_try_and_the_client_gives_up_after_two_hundred()
    {
        var lan = AtTheGoldsmiths();
        // Read when the record of requests has just been cleared, so the charge and the number of
        // tries are counted from the same moment.
        var xu = lan.Xu();

        lan.Tap("Nâng cấp tự động").Sees("Thành công!").Tap("OK");

        Assert.Equal([SilverCrown], lan.Stored(PartPlace.Basket));
        // Success comes after a number of tries that the test does not fix, so the price is worked
        // out from the requests sent: 3 tries would cost 600 xu.
        Assert.Equal(xu - (200 * lan.Wire.SentWith(Cmd_Message.BOSS_SHOP).Count), lan.Xu());

        lan.Wire.Clear();
        // No request gets through any more, so only the client's own limit can end the loop.
        lan.Wire.Withhold = request => request.Command == Cmd_Message.BOSS_SHOP && Fail(lan);
        lan.Tap("Nâng cấp tự động").Sees("giới hạn 200 lượt", within: 40);
        Assert.Equal(200, lan.Wire.SentWith(Cmd_Message.BOSS_SHOP).Count);
    }

    [Theory]
    [InlineData(Cmd_Message.BOSS_SHOP, "01 00 00 00 07 02 00 00 00 01 00 3A 00 00 00 00")]
    [InlineData(Cmd_Message.BOSS_SHOP, "00 00 00 00 07 02 00 00 00 00")]
    [InlineData(Cmd_Message.OPEN_SHOP, "63 00 00 00 00")]
    [InlineData(Cmd_Message.CUSTOM_POPUP, "00 00 00 07 01 00 01 41 00")]
    [InlineData(Cmd_Message.JOIN_OFFLINE_MAP, "07 00 00 00")]
    public void An_answer_with_nothing_to_show_ends_the_wait(int command, string payload)
    {
        var lan = town.NewPlayer().Visit(Square);
        // The keeper's real answer is held back, which leaves the pushed message as the only thing
        // that can end the wait.
        lan.Wire.Withhold = request => request.Command == Cmd_Message.COMMUNICATE;
        lan.TapCharacter("Chị Lộc").Sees("Xin chờ", within: 0.5);

        lan.Wire.Push(command, payload);

        lan.Until(() => lan.ShowsCityMap && !lan.ShowsPopup, within: 1, what: "the wait ends");
    }

    [Fact]
    public void An_unknown_part_keeps_its_cell_but_cannot_be_bought()
    {
        var lan = town.NewPlayer().Visit(Square);
        lan.Wire.Withhold = request => request.Command == Cmd_Message.BOSS_SHOP;

        lan.Wire.Push(Cmd_Message.BOSS_SHOP, "00 00 00 00 07 05 00 01 41 00 02 07 00 00 00 00 3A 00 01 3F");

        Assert.False(lan.TapGridCell(0).Shows("Mua"));
        // The request ends in 01, the index of the cell tapped. Had the unknown part been dropped
        // from the grid, the part behind it would have moved to cell 0.
        Assert.Equal("00 00 00 07 05 00 01", lan.TapGridCell(1).Tap("Mua").Tap("Có").Sends(Cmd_Message.BOSS_SHOP).Hex);
    }

    [Theory]
    [InlineData(Cmd_Message.BOSS_SHOP, "00 00 00 00 07 11 00 01 41 00 01 00 96 00 00")]
    [InlineData(Cmd_Message.OPEN_SHOP, "03 00 01 41 00 00")]
    public void An_NPC_store_and_a_shop_without_a_list_sell_by_the_id_of_the_part(int command, string payload)
    {
        var lan = town.NewPlayer().Visit(Square);

        lan.Wire.Push(command, payload);

        // 0x0096 is 150, the conical hat. Both answers must lead to the ordinary purchase request,
        // although one of them came as BOSS_SHOP.
        Assert.Equal("00 96 01", lan.Sees("Nón lá").Tap("Mua").Tap("Có").Sends(Cmd_Message.QUVELO_BUY_ITEM).Hex);
    }

    /// <summary>
    /// The payload is a single string, written with the client's own writer so that its encoding
    /// matches what the client reads.
    /// </summary>
    private static WireMessage Text(int command, string text) =>
        new(command, new myWriter().writeUTF(text).Written.ToArray());

    /// <summary>
    /// Returns true in every case, so it can stand as the last term of a Withhold condition and
    /// answer the request that it holds back.
    /// </summary>
    private static bool Fail(Player player)
    {
        player.Wire.Push(Text(Cmd_Message.SET_MONEY_ERROR, "Nâng cấp thất bại."));
        return true;
    }

    /// <summary>
    /// Buys the bronze crown, checks that it is the only part in the basket, and returns with it
    /// chosen in the upgrade menu. The automatic upgrade must not be offered while the crown is
    /// still for sale.
    /// </summary>
    private Player AtTheGoldsmiths()
    {
        var lan = town.NewPlayer().GoInto("Khu ngoại ô", LoadMap.T_MR_DOOM);
        lan.TapCharacter("Thợ kim hoàn").Sees("Mua trang sức").Screenshot("goldsmith")
            .Tap("Mua trang sức").TapGridCell(0);
        Assert.False(lan.Shows("Nâng cấp tự động"));
        lan.Tap("Mua").Tap("Có").Tap("OK").CloseGrid();
        Assert.Equal([BronzeCrown], lan.Stored(PartPlace.Basket));
        // Without this, requests made while buying could be counted among the tries.
        lan.Wire.Clear();
        return lan.TapCharacter("Thợ kim hoàn").Tap("Nâng cấp").TapGridCell(0);
    }
}

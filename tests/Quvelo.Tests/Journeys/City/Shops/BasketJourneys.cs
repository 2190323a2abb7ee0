/*
 * Plays the basket and the purse through the client's screens, then checks the bytes sent, the
 * parts stored for the player and what a second player sees. Each test has a town of its own,
 * disposed of afterwards. Two of the tests also put requests straight on the wire, so that the
 * server's own answer is tested without the menus in between.
 */
using Quvelo.LocalServer.Characters;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Tests.Journeys.City.CitySteps;

namespace Quvelo.Tests.Journeys.City.Shops;

public sealed class BasketJourneys : IDisposable
{
    private const int BlueEyes = 15, Unknown = 1800, ConicalHat = 150, Balloon = 200, Rose = 201, Crown = 2001;

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void The_purse_slides_only_when_its_amounts_do_not_fit()
    {
        var lan = town.NewPlayer().Visit("Khu giải trí").OpenBasket().Sees("50.000");
        var atRest = lan.Find("50.000");
        Assert.Equal(atRest, lan.Wait(3).Find("50.000"));

        lan.SetWallet(new Wallet(Xu: 999_999_999, Luong: 999_999_999, LockedLuong: 999_999_999));
        // The first position is kept and a different one awaited, which proves movement whatever
        // its direction.
        var start = lan.Sees("999.999.999").Find("999.999.999");
        lan.Until(() => lan.Find("999.999.999") != start).Screenshot("purse-sliding");
    }

    [Fact]
    public void A_used_hat_is_seen_by_others_and_a_discard_takes_only_the_chosen_cell()
    {
        var (lan, minh) = Meet(town);
        lan.Owning(BlueEyes, Unknown, ConicalHat, Balloon, Rose, Crown);

        lan.OpenBasket().Pick("Nón lá").Screenshot("basket").Tap("Sử dụng").Tap("Có").StopsSeeing("Rương đồ");
        // The request begins with the id of the part: 0x0096 is 150, the conical hat.
        Assert.Equal("00 96 01", lan.Sends(Cmd_Message.USING_PART).Hex);
        Assert.Contains(ConicalHat, minh.SeesOn(lan.Id));

        lan.OpenBasket().Pick("Bóng bay").Tap("Bỏ").Tap("Có");
        // 0x00C8 is 200, the balloon, so the discard names the part that was picked.
        Assert.Equal("00 C8 01", lan.Sends(Cmd_Message.REMOVE_ITEM).Hex);
        // The hat has left the basket because it is worn, the balloon because it was discarded.
        // The comparison also holds the rest to their order.
        Assert.Equal([BlueEyes, Unknown, Rose, Crown], lan.Stored(PartPlace.Basket));

        // The onlooker has never heard of the crown, so cannot know that it takes the hat's place.
        lan.Pick("Vương miện").Tap("Sử dụng").Tap("Có").Wait(1);
        Assert.Equal(lan.SeesOn(lan.Id), minh.SeesOn(lan.Id));
        // The two lists were just found equal, so this speaks for Lan's own screen as well.
        Assert.DoesNotContain(ConicalHat, minh.SeesOn(lan.Id));

        lan.OpenBasket().Tap("Đang mặc").Pick("Vương miện").Tap("Bỏ").Tap("Có").Wait(0.2);
        Assert.DoesNotContain(Crown, minh.SeesOn(lan.Id).Concat(lan.SeesOn(lan.Id)));
    }

    [Fact]
    public void Clothes_cannot_be_taken_off_from_either_view_or_by_a_forged_request()
    {
        var lan = town.NewPlayer().Visit(Square);
        var worn = lan.Stored(PartPlace.Worn);

        lan.OpenBasket().Tap("Đang mặc").TapGridCell(0).Tap("Bỏ");
        Assert.False(lan.Shows("Cất đồ") || lan.Shows("Bỏ món đồ này"));

        // Contents that come unasked, before the menu has ever opened the basket, open the other view.
        lan.CloseGrid().Restart().SignIn().Visit(Square);
        lan.Wire.Request(Cmd_Message.CONTAINER, "00 00 00 00");
        lan.Sees("Giỏ đồ").Tap("Đang mặc").Sees("Độ bền: 100%").Tap("Bỏ");
        Assert.False(lan.Shows("Bỏ món đồ này"));

        // 0x0038 is 56, the shirt a new player wears. The last byte is 00 here, where the requests
        // sent from the basket view end in 01.
        lan.Wire.Request(Cmd_Message.REMOVE_ITEM, "00 38 00");
        lan.Wire.Request(Cmd_Message.USING_PART, "00 38 00");
        lan.Sees("chỉ thay được");
        Assert.Equal(worn, lan.Stored(PartPlace.Worn));
    }

    [Fact]
    public void A_full_basket_stops_a_purchase_until_it_is_enlarged()
    {
        // Thirty parts fill a basket that has not been enlarged, so the next purchase finds no
        // room.
        var lan = town.NewPlayer().Visit(Square).Owning([.. Enumerable.Repeat(Rose, 30)]);
        lan.Wire.Request(Cmd_Message.QUVELO_BUY_ITEM, "00 3A 01");
        lan.Sees("không còn chỗ").Tap("OK");

        lan.OpenBasket().Tap("Nâng cấp").Tap("Có").Sees("40 chỗ với giá 5 lượng").Tap("Có")
            .Sees("đã có 40 chỗ").Tap("OK");

        lan.Wire.Request(Cmd_Message.QUVELO_BUY_ITEM, "00 3A 01");
        lan.Sees("Bạn đã mua");
        // The upgrade takes 5 of 100 lượng. The shirt, 0x003A or 58, is paid for in xu and leaves
        // this amount alone.
        Assert.Equal(95, lan.StoredWallet().Luong);
    }
}

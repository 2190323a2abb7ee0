/*
 * Lets two or three players in one town meet, give, kiss, strike, invite and befriend one another,
 * and checks the outcome on more than one screen. Most journeys begin with Meet and open the bar
 * of actions on the other player; what follows is read from the receiver's client, from the stored
 * parts and purse, or from the requests on the wire. Raw requests and pushed messages set up
 * situations that the menus would reach slowly or not at all.
 */
using Quvelo.Client.City.Streets;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Characters;
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.City.Houses;
using static Quvelo.Tests.Journeys.City.CitySteps;

namespace Quvelo.Tests.Journeys.City.Social;

public sealed class CompanyJourneys : IDisposable
{
    private const int ChefsHat = 162, HatTab = 3, EffectTab = 5;

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    /// <summary>Escape shuts the bar of actions on another player as a tap beside it does, and nothing is done.</summary>
    [Fact]
    public void Escape_closes_the_actions_offered_on_another_player()
    {
        var (lan, _) = Meet(town);

        lan.TapCharacter("Minh").Sees("Hôn").Wait(0.5).Hit(Key.Escape).StopsSeeing("Hôn", within: 1);
        Assert.True(lan.ShowsCityMap);

        // Opening the bar a second time shows that Escape left the other player open to actions.
        lan.TapCharacter("Minh").Sees("Hôn").TapOnBar("Hôn").Until(() => lan.ShowsKiss, what: "the kiss shows");
    }

    [Fact]
    public void A_kiss_a_hat_and_a_blow_are_played_on_both_screens()
    {
        var (lan, minh) = Meet(town);
        // Both are read up front: the id for use in callbacks that run inside either client, the
        // purse to measure the price of the gift.
        var (lanId, xu) = (lan.Id, lan.Xu());

        // The label must show before the bar opens, or its absence afterwards would prove nothing.
        Assert.True(lan.Shows("Vào"));
        lan.TapCharacter("Minh").Sees("Hôn").Wait(0.5).Screenshot("action-bar");
        Assert.False(lan.Shows("Vào"), "a door's label reads as one of the bar's");
        lan.TapOnBar("Hôn");
        Array.ForEach([lan, minh], player => player.Until(() => player.ShowsKiss, what: "the kiss shows"));
        minh.Wait(0.5).Screenshot("kiss").Wait(2);

        lan.DoTo("Minh", "Tặng quà").TapTab(HatTab).Pick("Mũ đầu bếp").Screenshot("gift-shop").Tap("Tặng").Tap("Có");
        Array.ForEach([lan, minh], player => player.Sees("Lan tặng Mũ đầu bếp cho Minh")
            .Until(() => player.SeesOn(minh.Id).Contains(ChefsHat)));
        minh.Wait(0.7).Screenshot("gift-given");
        Assert.Equal(xu - 2000, lan.Xu());
        // A gift of clothing is put on at once and does not wait in the basket.
        Assert.Contains(ChefsHat, minh.Stored(PartPlace.Worn));

        minh.DoTo("Lan", "Đánh");
        // The blow goes from Minh to Lan, so both clients must show Lan dazed.
        Array.ForEach([lan, minh], player =>
            player.UntilInside(() => LoadMap.getQuvelo(lanId)!.feel == Client.Quvelo.DAZED));
        minh.Screenshot("hit").WalkTo(420, 110);
        // Minh walks to 420, and Lan's client need only see him past 400, which proves that the
        // walk is passed on.
        lan.Until(() => lan.PositionOf("Minh")?.X > 400);
    }

    [Fact]
    public void A_gift_goes_to_whom_the_shop_was_opened_for_even_on_the_move_and_to_nobody_else()
    {
        var (lan, minh) = Meet(town);
        var hoa = town.NewPlayer().Visit(Square).WalkTo(252, 110);

        lan.DoTo("Minh", "Tặng quà").TapTab(HatTab).Pick("Mũ đầu bếp").Tap("Tặng");
        // Minh leaves while Lan's question is still open, so that her client turns its focus to
        // Hoa, who stands nearby.
        minh.WalkTo(500, 110).TapMap(760, 110);
        // Without this check the gift could reach Minh simply because he was still in focus.
        Assert.Equal("Hoa", lan.Inside(() => MapScr.focusP?.name));
        lan.Tap("Có");

        // The short limit demands that the gift arrive while Minh is still walking.
        minh.Until(() => minh.SeesOn(minh.Id).Contains(ChefsHat), within: 0.2);
        Assert.DoesNotContain(ChefsHat, hoa.Stored(PartPlace.Worn));

        lan.FinishesWalking().Wait(4).DoTo("Hoa", "Tặng quà").TapTab(HatTab).Pick("Mũ đầu bếp").Tap("Tặng");
        // The receiver goes between the choice and the confirmation, so the client has to notice
        // it at the last step.
        hoa.Quit();
        lan.Tap("Có").Sees("Hãy chọn người nhận quà trước.");
        // The single request is the gift to Minh; nothing was sent for the player who left.
        Assert.Single(lan.Wire.SentWith(Cmd_Message.QUVELO_GIFT_GIVING));
    }

    [Fact]
    public void Effects_are_paid_for_and_a_refused_gift_or_effect_is_not()
    {
        var (lan, minh) = Meet(town);
        var xu = lan.Xu();

        lan.DoTo("Minh", "Tặng quà").TapTab(EffectTab).Pick("Tên: Hoa rơi").Screenshot("gift-effects").Tap("Tặng quà");
        minh.Sees("tặng hoa rơi cho Minh").Wait(6).Screenshot("falling-flowers");
        Assert.Equal(xu - 200, lan.Xu());

        // This purse has xu but no lượng, so the next effect fails for want of lượng and the hair
        // flower for a reason other than its price.
        lan.SetStoredWallet(new Wallet(Xu: 1500));
        lan.DoTo("Minh", "Tặng quà").TapTab(EffectTab).Pick("Tên: Pháo hoa").Tap("Tặng quà")
            .Sees("không đủ lượng").Tap("OK");
        lan.DoTo("Minh", "Tặng quà").TapTab(2).Pick("Hoa cài tóc").Tap("Tặng").Tap("Có").Sees("chỉ dành cho nữ");
        // Compared once, after both refusals, so a charge for either would show.
        Assert.Equal(new Wallet(Xu: 1500), lan.StoredWallet());
    }

    [Fact]
    public void A_friend_request_is_answered_from_the_messages_and_the_card_shows_the_friend()
    {
        var (lan, minh) = Meet(town);
        // Minh accepts a request that Lan has not made. The server must turn this down and not
        // make them friends.
        minh.Wire.Request(Cmd_Message.ADD_FRIEND, writer => writer.writeInt(lan.Id).writeBoolean(true));
        minh.Sees("Lời mời này không còn nữa.").Tap("OK");

        // The request must be answerable although the two have a conversation already.
        minh.Wire.Push(Cmd_Message.CHAT_TO, writer => writer.writeInt(lan.Id).writeUTF("Lan").writeUTF("Chào Minh"));
        lan.DoTo("Minh", "Kết bạn").Sees("Xin chờ Minh");
        minh.TapPicture("hd/iconMenu/msg0").Tap("Tin den").Wait(1).Screenshot("friend-request-in-inbox").Tap("Lời mời kết bạn")
            .Tap("Đồng ý").Sees("Kết bạn với Lan.");

        lan.Sees("Minh đã đồng ý kết bạn với bạn.").Tap("OK");
        Assert.True(minh.IsFriendOf(lan));
        lan.DoTo("Minh", "Thông tin").Sees("S.Khỏe").Screenshot("info-card");
        Assert.Equal(6, lan.Frame.Count(call => call.Picture?.Name == "hd/myinfo/thanh2"));
        // Parts worn by a friend can be looked at, but the entry for putting them away must be
        // missing.
        Assert.False(lan.Tap("Bản thân").Pick("Quần bò").Shows("Cất đồ"));
    }

    [Fact]
    public void An_accepted_invitation_leads_into_the_house()
    {
        var (lan, minh) = Meet(town);

        lan.DoTo("Minh", "Mời đến nhà");
        // Cleared before the answer, so that the first GET_HANDLER found below is the one that
        // accepting caused.
        minh.Sees("Bạn được mời về nhà bởi Lan.").Screenshot("invitation").Wire.Clear();
        minh.Tap("Có").IsInHouse().Wait(1.5).Screenshot("invited-home");

        Assert.Equal("0B", minh.Wire.SentWith(Cmd_Message.GET_HANDLER)[0].Hex);
    }

    [Fact]
    public void On_the_street_of_houses_a_gift_is_seen_and_an_invitation_is_heard()
    {
        const int conicalHat = 150;
        var lan = town.NewPlayer().Visit("Khu nhà ở").WalkTo(440, 90);
        var minh = town.NewPlayer().Visit("Khu nhà ở").WalkTo(400, 90).Wait(1);

        lan.DoTo("Minh", "Tặng quà").TapTab(3).Pick("Nón lá").Tap("Tặng").Tap("Có");
        minh.Until(() => minh.SeesOn(minh.Id).Contains(conicalHat)).Wait(3);
        lan.DoTo("Minh", "Mời đến nhà");

        minh.Sees("Bạn được mời").Tap("Có").IsInHouse();
    }

    [Fact]
    public void One_of_two_overlapping_players_is_picked_from_a_ring_and_both_come_back()
    {
        var (lan, minh) = Meet(town);
        // The raw move carries 0x0162 and 0x006E, 354 and 110, and brings Hoa over Minh. The tap
        // at 350, 95 then meets two players and opens the ring instead of the bar of one.
        town.NewPlayer().Visit(Square).WalkTo(348, 134).Wire.Request(Cmd_Message.MOVE_PARK, "01 62 00 6E 00");

        lan.Wait(1).TapMap(350, 95).Until(() => lan.ShowsRing, what: "the ring opens").Wait(0.5).Screenshot("ring");
        // Choosing Hoa in the ring opens her bar, and the drag scrolls the second tab before a
        // cell is tapped.
        lan.TapOnBar("Hoa").TapOnBar("Tặng quà").TapTab(1).Drag(700, 200, 500, 200).Wait(1)
            .TapGridCell(1).Sees("Quần làm vườn");
        lan.Sees("Tặng").Screenshot("gift-second-tab").CloseGrid();

        // Both must have a position again once the ring and the shop are closed.
        Assert.All([lan.PositionOf("Hoa"), lan.PositionOf(minh.Name)], position => Assert.NotNull(position));
    }

    [Fact]
    public void The_icon_menus_send_an_action_or_a_feeling_and_a_click_outside_a_bar_sends_nothing()
    {
        var (lan, minh) = Meet(town);
        var lanId = lan.Id;
        // Emptied before the clicks outside, so that the check for no requests covers those clicks
        // alone.
        lan.Wire.Clear();

        lan.TapPicture(Player.ActionMenuIcon).Sees("Giỏ đồ").Tap(700, 300).StopsSeeing("Giỏ đồ", within: 0.1);
        lan.TapCharacter("Minh").Sees("Hôn").Tap(1000, 100).StopsSeeing("Hôn", within: 0.1);
        Assert.Empty(lan.Wire.Sent);

        lan.TapPicture("hd/iconMenu/feel0").Wait(1.5).Screenshot("feelings").Tap(1160, 250);
        Assert.Equal("6A", lan.Sends(Cmd_Message.QUVELO_FEEL).Hex);
        lan.TapPicture("hd/iconMenu/action0").Wait(1.5).Screenshot("actions").Tap(1160, 340);
        // The pattern fails for a player who is not there, so the wait ends only when Lan is
        // present with both the feeling and the action.
        minh.UntilInside(
            () => LoadMap.getQuvelo(lanId) is { feel: Client.Quvelo.FUNNY, action: Client.Quvelo.SAT_DOWN_STAND });
    }

    [Fact]
    public void Every_entry_of_a_long_bar_can_be_chosen()
    {
        const int count = 18;
        var lan = town.NewPlayer().Visit(Square);
        // The server did not offer this menu, so the choice is kept from it and only read from the
        // record.
        lan.Wire.Withhold = request => request.Command == Cmd_Message.MENU_ROTATE;
        lan.Wire.Push(Cmd_Message.MENU_ROTATE, writer =>
        {
            writer.writeByte(count);
            for (var i = 0; i < count; i++)
            {
                // The index is written as the entry's id, so entry 8 must come back as 00 08. The
                // dot closes the label, so that M1. is not the beginning of M10.
                writer.writeShort(i).writeUTF($"M{i}.").writeShort(1110);
            }
        });

        Assert.StartsWith("00 08", lan.TapOnBar("M8.").Sends(Cmd_Message.MENU_ROTATE).Hex);
    }
}

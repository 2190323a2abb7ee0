/*
 * Follows the lists that the server sends to the client: friends, rankings, farms to visit and
 * lists pushed by hand. Some tests reach a list by clicks and compare it with the server's data;
 * others use Push to send a raw CUSTOM_LIST record and look at what the client shows, keeps in
 * ListScr.hList or sends back. The test class is created anew for each case, so each has its own
 * town and its own player.
 */
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Casino;
using Quvelo.LocalServer.Friends;
using Quvelo.LocalServer.Parks.Residents;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.Farm;
using Quvelo.Tests.Journeys.Portal;
using static Quvelo.Tests.Journeys.City.MessageSteps;

namespace Quvelo.Tests.Journeys.City.Lists;

public sealed class ListJourneys : IDisposable
{
    /// <summary>"T", list 5 of texts, page 2, the one row "abc" without icon or second line, no menu.</summary>
    private const string TextList = "00 01 54 00 00 00 05 00 02 00 01 FF FF 00 03 61 62 63 00 00 00";

    /// <summary>
    /// Field initializers run before the constructor body, so the town is up when the constructor
    /// asks it for a player.
    /// </summary>
    private readonly LocalTown town = LocalTown.Start(options => options with { ResidentsPerRoom = 1 });
    private readonly Player lan;

    public ListJourneys() => lan = town.NewPlayer();

    public void Dispose() => town.Dispose();

    [Fact]
    public void The_friend_list_is_kept_until_refreshed_and_its_commands_reach_the_right_friend()
    {
        // Hoa is only an account with no client, which makes her the offline friend; Minh is
        // signed in and stands in the park.
        var (hoa, minh) = (town.OpenAccount("Hoa"), town.NewPlayer("Minh").Visit(Park));
        lan.Visit(Park).OpenMenu("Bạn bè").Sees("Danh sách còn trống.").ClosesScreen();
        // The friendships exist on the server by now, yet the reopened list still reads as empty,
        // because the client shows the one it kept until "Cập nhật" is tapped.
        lan.Befriends(hoa, minh.Id, Townsfolk.FirstId).OpenMenu("Bạn bè").Sees("Danh sách còn trống.");

        lan.Tap(600, 140).Tap("Cập nhật").Sees("Ngoại tuyến").Wait(.5).Screenshot("friend-list");
        lan.Tap("Hoa").Sees("Xóa bạn").Screenshot("friend-menu").Tap("Xóa bạn").Sees("Xóa Hoa khỏi").Tap("Xóa");

        // Hoa was the one offline friend, so the word disappears together with her row.
        lan.StopsSeeing("Ngoại tuyến").Tap("Minh").Tap("Thông tin").Sees("Minh, cấp 1.").Screenshot("friend-info");
        Assert.Equal([minh.Id, Townsfolk.FirstId], town.Server.Run(game => game.Get<Friendships>().IdsOf(lan.Id)));
    }

    [Fact]
    public void Rankings_are_paged_and_a_row_of_a_later_page_can_be_befriended()
    {
        // The expected order is worked out from the server's own figures, highest experience
        // first, and index 0 is rank 1.
        var ranked = town.Server.Run(game => game.Get<Townsfolk>().All)
            .OrderByDescending(one => one.Experience).ToList();

        lan.Visit(Park).OpenMenu("Tiện ích").Tap("Bảng xếp hạng").Sees("Giàu có").Wait(.5).Screenshot("rankings");
        AssertWholeRows(lan);
        // Dragging upwards reaches the end of the list, where the rows are checked again; the drag
        // back returns to the top before the next tap.
        lan.Drag(600, 480, 600, 100).Wait(1).Screenshot("rankings-end");
        AssertWholeRows(lan);
        lan.Drag(600, 100, 600, 500).Wait(1);
        lan.Tap("Cấp độ").Sees("Hạng 3").Wait(.5).Screenshot("ranking").Tap(ranked[0].Name).Tap("Trang sau");
        // Rank 12 stands at index 11 of the expected order, hence ranked[11] below. "Trang trước"
        // shows that this row is on a later page.
        lan.Tap("Hạng 12").Sees("Trang trước").Screenshot("ranking-menu").Tap("Kết bạn");

        lan.Sees($"{ranked[11].Name} đã đồng ý");
    }

    [Fact]
    public void Picking_a_farm_from_the_kept_list_leaves_no_mark_on_the_next_list()
    {
        lan.Befriends(town.OpenAccount("Hoa")).GoesToFarmRoad();
        // The first visit loads the list and closes it, so that the second one picks from the kept
        // list.
        lan.UseCell(LoadMap.T_FARM_FRIEND).Sees("Hoa").ClosesScreen();
        lan.UseCell(LoadMap.T_FARM_FRIEND).Tap("Hoa").Sees("Chọn");
        Assert.False(lan.Shows("Cập nhật"));

        lan.Tap(100, 500);
        Push("other", TextList).Tap("abc");

        // A choice in the pushed list must go to the server as CUSTOM_LIST, as it would if no farm
        // had been picked before.
        lan.Sends(Cmd_Message.CUSTOM_LIST);
    }

    [Fact]
    public void The_board_in_town_ranks_the_farmers()
    {
        // 950 points of experience must read as level 10 with 50% of the next level done.
        lan.WhoseFarm(farm => farm.Experience = 950).Visit("Khu giải trí").UseCell(LoadMap.T_TOP_FARM);

        lan.Sees("Hạng 1: nông trại cấp 10 + 50%").Wait(.5).Screenshot("farm-ranking");
        AssertWholeRows(lan);
        lan.ClosesScreen().Arrives();
    }

    [Fact]
    public void The_portal_shows_its_ranking_in_its_own_dress_and_returns_to_its_menu()
    {
        var hoa = town.OpenAccount("Hoa");
        town.Server.Run(game => game.Get<CasinoLobby>().House.Records.Add(hoa, 3, Outcome.Won));

        lan.EnterPortal().Tap("Top").Sees("Hạng 1: thắng 1 ván").Tap("Menu").Sees("Kết bạn");

        lan.Screenshot("portal-ranking").Tap("Thông tin").Sees("Hoa, cấp 1.").Tap("OK").Tap("Đóng");
        lan.Sees("Danh sách trò chơi");
    }

    [Theory]
    [InlineData("1-2-3", true)]
    [InlineData("1-2", false)]
    [InlineData("1-2-3-4", false)]
    public void Only_a_list_behind_a_server_menu_is_kept(string key, bool isKept)
    {
        // The server never offered this list and would refuse the choice as outdated, so the
        // request is held back before it can answer.
        lan.Visit(Park).Wire.Withhold = request => request.Command == Cmd_Message.CUSTOM_LIST;

        Push(key, TextList).Tap("abc");

        // The request repeats list 5 (00 00 00 05) and page 2 (02) from TextList.
        Assert.Equal("00 00 00 05 02 00 00 FF", lan.Sends(Cmd_Message.CUSTOM_LIST).Hex);
        // What the client keeps for the next time is a record that no screen shows.
        Assert.Equal(isKept, lan.ClosesScreen().Inside(() => Client.City.Lists.ListScr.hList.get(key) is not null));
    }

    /// <summary>
    /// The first record is damaged but has a key that would be kept; the second is a sound list of
    /// texts under the key of the friend list.
    /// </summary>
    [Theory]
    [InlineData("1-2-3", "00 01 54 00 00 00 05 01 00 00 02 00 00 00")]
    [InlineData("friendlist", TextList)]
    public void An_unreadable_list_is_neither_shown_nor_kept(string key, string record)
    {
        lan.Visit(Park).Log.AllowsErrors = true;

        // Puts a good list on the screen first, so that there is a row that must outlast the bad
        // record.
        Push("shown", TextList).Sees("abc");
        Push(key, record).Sees("abc");

        Assert.Single(lan.Log.TakeErrors());
        // The count is zero because the key "shown" is not of the kept kind either.
        Assert.Equal(0, lan.Inside(() => Client.City.Lists.ListScr.hList.size()));
    }

    [Fact]
    public void A_choice_in_a_list_that_was_not_shown_is_refused()
    {
        lan.Wire.Request(Cmd_Message.CUSTOM_LIST, "00 00 00 01 00 00 00 FF");

        lan.Sees("Danh sách này đã cũ");
    }

    /// <summary>
    /// Builds the record's head from the key: its length in four hex digits, then its ASCII bytes.
    /// "other" becomes 0005 6F74686572. The key must be ASCII, so that characters and bytes have
    /// the same count.
    /// </summary>
    private Player Push(string key, string record)
    {
        var name = Convert.ToHexString(System.Text.Encoding.ASCII.GetBytes(key));
        lan.Wire.Push(Cmd_Message.CUSTOM_LIST, $"{key.Length:X4} {name} {record}");
        return lan.Wait(.2);
    }

    /// <summary>A list at rest, at either end of its scroll, shows no row cut in half.</summary>
    private static void AssertWholeRows(Player player)
    {
        var rows = player.Frame.Where(call => call.Picture?.Name == "hd/effect/plate" && !call.Visible.IsEmpty).ToList();
        // Assert.All passes on an empty list, so this makes sure that there are rows to judge.
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.True(row.IsWhole(), $"a row at {row.Bounds.Y} is cut"));
    }
}

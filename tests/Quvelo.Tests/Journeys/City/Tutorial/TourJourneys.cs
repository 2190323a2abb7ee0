/*
 * Follows the guided tour that a new character gets, from the welcome page through five regions to
 * the farewell, and checks what happens when the player stops it, strays from it or signs in
 * again. Tourist does the reading and walking: Reads turns pages, FollowsArrow walks to the single
 * arrow on the map, and Leaves takes the way out. The See methods each play one region, starting
 * on the overview and ending back there. Their order matters, since the guide picks the next
 * region and VisitLitRegion fails if another one is chosen. The words are fragments of the guide's
 * pages, in the order in which she speaks them.
 */
using Quvelo.Client.City.Overview;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Platform;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.Farm;

namespace Quvelo.Tests.Journeys.City.Tutorial;

public sealed class TourJourneys
{
    /// <summary>
    /// The same route is played in both languages. The album name makes Tourist photograph the
    /// pages as it goes.
    /// </summary>
    [Theory]
    [InlineData(Language.Vietnamese, "tour-vi")]
    [InlineData(Language.English, "tour-en")]
    public void A_newcomer_follows_the_guide_through_five_regions_to_the_last_page(Language language, string album)
    {
        using var town = LocalTown.Start();
        var tourist = Tourist.SignsUp(town, language, album);

        tourist.Reads("Chào mừng bạn đến với Quvelo", "dạo một vòng", "rất nhiều khu", "Khu Giải Trí");
        SeeEntertainment(tourist);
        tourist.Reads("Nông Trại là nơi", "chọn vào mục Nông Trại");
        SeeFarm(tourist);
        tourist.Reads("Tiếp theo là khu Mua Sắm", "tham quan khu Mua Sắm");
        SeeShops(tourist);
        tourist.Reads("Tiếp theo là khu Sinh Thái", "chọn vào Khu Sinh Thái");
        SeeLakeside(tourist);
        tourist.Reads("Khu vực Công Viên", "vào thử Công Viên");
        VisitLitRegion(tourist, "Công viên", "VIP Zone").Photographs().Player.LeaveByBus();
        tourist.Reads("còn rất nhiều khu khác", "Cám ơn bạn").Photographs();

        // HasGuide returns false after five frames in a row without the guide, so the dark part of
        // a blinking reminder is not mistaken for her absence.
        Assert.Equal((false, false), (tourist.HasGuide(), tourist.Player.Inside(() => Canvas.isInitChar)));
        // Going back to a region of the tour must not start its script again.
        tourist.Player.Visit(tourist.Caption("Khu giải trí", "Center Zone"));
        Assert.False(tourist.HasGuide());
    }

    [Fact]
    public void Stopping_the_tour_asks_first_and_gives_the_map_back()
    {
        using var town = LocalTown.Start();
        var tourist = Tourist.SignsUp(town);
        var player = tourist.Player.Visit("Khu giải trí");
        var stop = player.Position;
        tourist.Reads("đến khu giải trí");

        // The tap on the map comes while the guide is reading and must not make the player walk.
        // Refusing to stop leads on to the page after the one just turned.
        player.Tap(300, 300).Tap("Đóng").Sees("muốn dừng hướng dẫn").Tap("Không").Sees("Đây là tòa thị chính").Wait(2);
        Assert.Equal(stop, player.Position);

        // Once stopping is confirmed the map obeys again, so both the walk and the bus have to
        // work.
        player.Tap("Đóng").Tap("Có").WalkTo(200, 84).LeaveByBus();
        Assert.False(tourist.HasGuide());
    }

    [Fact]
    public void A_guide_left_behind_on_the_overview_blocks_nothing_and_the_next_character_starts_afresh()
    {
        using var town = LocalTown.Start();
        var tourist = Tourist.SignsUp(town).Sees("Chào mừng bạn đến với Quvelo");
        var player = tourist.Player.Visit("Công viên");

        // Where the unseen guide's "Đóng" would be.
        player.Tap(80, 510).Wait(3);
        Assert.False(player.Shows("muốn dừng hướng dẫn"));
        player.OpenMenu("Bản đồ");
        // The guide goes on to the farm although the player went to the park instead of the
        // entertainment area she had proposed.
        tourist.Sees("Nông Trại là nơi");

        town.RestartServer();
        player.Sees("Chơi mới");
        // The tour must not outlive the lost session, neither on the title screen nor after the
        // old character has signed in again.
        Assert.False(tourist.HasGuide());
        player.SignIn();
        Assert.False(tourist.HasGuide());

        town.RestartServer();
        player.Tap("Chơi mới").Tap("Có");
        // A new character gets the welcome page, not the place where the earlier tour broke off.
        tourist.MakesCharacter().Sees("Chào mừng bạn đến với Quvelo");
    }

    [Fact]
    public void A_script_goes_on_at_its_own_doors_after_a_visit_elsewhere()
    {
        using var town = LocalTown.Start();
        var tourist = Tourist.SignsUp(town);
        var player = tourist.Player.Visit("Nông trại");
        // Leaves the farm region with its first three pages read but without entering the shop, so
        // its script is left half done.
        tourist.Reads("có 4 nơi", "Cửa hàng là nơi", "thử mua một ít").Player.LeaveByBus().Visit("Khu mua sắm");
        tourist.Reads("đến khu mua sắm", "vào Shop").Player.LeaveByBus().Visit("Nông trại");

        // The second visit continues with the next page and does not repeat the ones already
        // turned.
        tourist.Reads("có sẵn vài hạt giống", "mua thử").Player.UseCell(LoadMap.T_CUAHANG);
        tourist.Reads("số lượng muốn mua", "chọn Đóng");
        // The guide steps aside while the player is in the purchase window, and speaks again once
        // it is closed.
        Assert.False(tourist.HasGuide());
        player.ClosesPopup();

        // Exactly one arrow may stand on the map, at this spot; one left over from the earlier
        // visit would make the lists differ.
        Assert.Equal([(220, 25)], tourist.Sees("đã có một số hạt giống").Arrows);
    }

    [Fact]
    public void An_overview_with_fewer_places_than_the_tour_keeps_its_selection()
    {
        using var town = LocalTown.Start();
        var player = Tourist.SignsUp(town).Player.ChooseOnOverview("Sân bay").Sees("Nông Trại là nơi");

        // The upper bound confirms that this overview really is shorter than the tour expects;
        // without that the test would prove nothing.
        Assert.InRange(player.PinCount, 1, Regions.Farm);
        // The guide talks of the farm, which has no pin here, so the selection must stay on the
        // place it was on.
        Assert.Equal("Bãi Dừa", player.ChosenPlace);
    }

    private static void SeeEntertainment(Tourist tourist)
    {
        VisitLitRegion(tourist, "Khu giải trí", "Center Zone")
            .Reads("đến khu giải trí", "Đây là tòa thị chính", "tham quan tòa thị chính")
            .IsReminded("tham quan tòa thị chính").FollowsArrow().Reads("Hãy gặp thị trưởng");
        Assert.False(tourist.HasGuide());

        // The guide has nothing to say on the way out of the hall, so the player uses the exit
        // cell and confirms by hand.
        tourist.Player.UseCell(LoadMap.T_CITY).Tap(tourist.Caption("Có", "Yes"));
        tourist.Reads("Đây là trường đua thú", "Hãy tham quan trường đua").FollowsArrow().Player.Wait(3);
        tourist.Photographs();
        tourist.Player.Choose(tourist.Caption("Thoát", "Exit")).Tap(tourist.Caption("Có", "Yes"));
        tourist.Leaves();
    }

    private static void SeeFarm(Tourist tourist)
    {
        var player = tourist.Player;
        VisitLitRegion(tourist, "Nông trại", "Farm").Reads("có 4 nơi", "Cửa hàng là nơi", "thử mua một ít").FollowsArrow()
            .Reads("có sẵn vài hạt giống", "Hãy chọn mua thử").IsReminded("Hãy chọn mua thử");
        // The next page waits until the shop window is closed.
        player.ClosesPopup();
        tourist.Reads("đã có một số hạt giống", "Hãy bước vào").FollowsArrow()
            .Reads("Đây là nông trại của bạn", "nông dân chăm chỉ", "những ô đất", "có thể trồng cây", "Bắt đầu thôi")
            .Reads("Làm Đất").IsReminded("Làm Đất");

        // Tapping the plot opens a choice, which is photographed before the first entry is picked.
        // The same two steps till the soil first and sow the seed afterwards.
        player.TapCell(0).Wait(1);
        tourist.Photographs();
        player.Picks(0);
        tourist.Reads("xong việc làm đất", "hãy chọn hạt giống");
        player.TapCell(0).Picks(0);
        // Two ways out follow the last page: from the player's own farm to the farm region, and
        // from there to the overview.
        tourist.Reads("Bạn đã gieo hạt", "tưới nước", "khu chăn nuôi", "mua gia súc", "hãy chăm sóc nó", "nhà bếp")
            .Reads("Đây là cây khế", "nâng cấp cây khế", "nuôi cá trong ao", "khoản tiền nhỏ", "ra ATM")
            .Leaves().Leaves();
    }

    private static void SeeShops(Tourist tourist)
    {
        var player = tourist.Player;
        VisitLitRegion(tourist, "Khu mua sắm", "Green Park").Reads("đến khu mua sắm", "vào Shop tham quan").FollowsArrow()
            .Reads("cửa hàng quần áo", "gặp người bán hàng").FollowsArrow()
            .Reads("Sử dụng các mũi tên", "Nếu bạn có đủ tiền").IsReminded("Nếu bạn có đủ tiền");
        player.ClosesPopup();
        tourist.Leaves().Reads("nhà bán thú nuôi", "vào xem một chút").IsReminded("vào xem").FollowsArrow();
        // FollowsArrow ends with a walk and does not wait for another map, so the arrival is
        // awaited before the picture is taken.
        player.Arrives(LoadMap.T_PET_SHOP);
        tourist.Photographs();
        player.EnterDoor(LoadMap.T_KHU_MUA_SAM);
        tourist.Reads("Thẩm Mỹ Viện", "vào tham quan thử").FollowsArrow();
        player.Arrives(LoadMap.T_BEAUTYSALON);
        tourist.Photographs();
        player.EnterDoor(LoadMap.T_KHU_MUA_SAM);
        tourist.Leaves();
    }

    private static void SeeLakeside(Tourist tourist)
    {
        VisitLitRegion(tourist, "Khu sinh thái", "Ecological").Reads("đến với khu câu cá", "Có 3 khu", "cá rô", "cá lóc", "cá mập");
        // Three arrows stand here at once, one for each lake. FollowsArrow insists on a single
        // one, so Leaves works only after these have given way to the arrow at the exit.
        Assert.Equal(3, tourist.Arrows.Length);
        tourist.Reads("mua cần câu", "chữ cauca", "chữ banca", "rời nơi này").Leaves();
    }

    /// <summary>Goes where the guide has chosen on the overview: the place of this name in either language.</summary>
    private static Tourist VisitLitRegion(Tourist tourist, string vietnamese, string english)
    {
        var player = tourist.Photographs().Player;
        // The button below goes to whatever is selected, so the guide's choice is checked first;
        // otherwise a wrong region would show up much later as a missing page.
        Assert.Equal(tourist.Caption(vietnamese, english), player.ChosenPlace);
        player.TapPicture("hd/effect/b_p").Arrives();
        return tourist;
    }
}

/*
 * Plays visits to other players' homes as whole journeys, driving each client by the clicks
 * defined in HouseSteps and comparing the result with the client's and the server's own state.
 * Each test starts its own LocalTown and disposes of it at the end, so no password, friendship or
 * house carries over. The ways in are a friend's password, a resident's friendship and an
 * invitation.
 */
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Parks.Residents;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.City.Houses;

public sealed class VisitJourneys
{
    [Fact]
    public void A_friend_needs_the_password_and_can_be_shown_out()
    {
        using var town = LocalTown.Start();
        // The password is set before NextDay restarts server and game, so the refusal and the
        // entry below also prove that it was stored.
        var lan = town.NewOwner().Choose("Đặt mật khẩu").Enter("abc1").Tap("OK").NextDay().GoHome().WalkTo(400, 220);
        var minh = town.NewPlayer();
        minh.Befriends(lan.Id);

        minh.OnStreet().UseCell(LoadMap.T_HOUSE_1).Tap("Vào nhà bạn bè").Wait(1).Screenshot("house-friends").Tap("Lan");
        minh.Tap("Hủy").Tap("Lan");
        minh.Wait(.5).Enter("abc2").Sees("Sai mật khẩu.").Tap("OK").Tap("Lan").Wait(.5).Enter("abc1").IsInHouse();
        minh.WalkTo(330, 200).Say("Nhà đẹp quá!");
        Assert.Equal((330, 200), minh.Position);
        lan.Sees("Nhà đẹp quá!").Screenshot("house-visit");
        // Sees waits for the guest's menu to open; without it, the check that "Rương đồ" is
        // missing could pass on a screen with no menu.
        Assert.False(minh.Choose().Sees("Thoát").Shows("Rương đồ"));
        minh.Tap(60, 300);

        lan.Choose("Đuổi", "Minh");
        minh.Sees("Bạn bị chủ nhà đuổi.").Screenshot("house-kicked").Tap("OK").Arrives(LoadMap.T_ROAD_HOUSE);
        Assert.Null(lan.PositionOf("Minh"));
    }

    [Fact]
    public void A_resident_who_is_a_friend_is_at_home()
    {
        using var town = LocalTown.Start(options => options with { ResidentsPerRoom = 1 });
        var lan = town.NewPlayer();
        // Sorted by Id % 3 because the loop expects the resident at index 0, 1 or 2 behind door
        // T_HOUSE_1 plus that index.
        var residents = town.Server.Run(game => game.Get<Townsfolk>().All.Take(3).OrderBy(r => r.Id % 3).ToList());
        residents.ForEach(resident => lan.Befriends(resident.Id));

        lan.OnStreet().UseCell(LoadMap.T_HOUSE_1).Tap("Vào nhà bạn bè");
        for (var door = 0; door < residents.Count; door++)
        {
            lan.Wait(1).Tap(residents[door].Name).IsInHouse().Sees("vào chơi!")
                .Screenshot($"house-resident-{door + 1}");
            Assert.Equal(LoadMap.T_HOUSE_1 + door, lan.MapKind);
            // The remainder wraps the last door back to the first: for door 2 of 3, (2 + 1) % 3 is
            // 0.
            lan.WalkOut().UseCell(LoadMap.T_HOUSE_1 + (door + 1) % residents.Count);
        }
    }

    [Fact]
    public void An_invited_stranger_walks_past_the_lock_even_without_the_tile_sheet()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner().Choose("Đặt mật khẩu").Enter("abc1").Tap("OK");
        lan.Choose("Thoát").Visit("Công viên");
        var minh = town.NewPlayer().Visit("Công viên");

        lan.Wire.Request(INVITE_TO_MY_HOME, w => w.writeByte(0).writeInt(minh.Id));
        minh.Tap("Có").IsInHouse();

        // Both sides are sorted strings of type, cell and direction, so only the pieces count, not
        // their order.
        Assert.Equal(lan.StoredFurniture(), minh.Furniture());
    }
}

/*
 * Plays through owning a house: buying each kind, the passwords of house and chest, moving things
 * between basket and chest, gifts and hearts, and what the client does with damaged or odd house
 * data. Most tests act through menus and then check the bytes sent and what the server stored.
 * Where a state would take long to reach by clicks, it is set directly, through Server.Run on the
 * server's game, through the client's Records, or by pushing a raw message with Wire.Push.
 */
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Houses;
using Quvelo.Platform;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.City.Houses;

public sealed class HouseJourneys
{
    /// <summary>
    /// In the messages below the teddy's 205 appears as 00 CD.
    /// </summary>
    private const int Balloon = 200, Teddy = 205;

    [Fact]
    public void One_player_can_buy_and_enter_every_kind_of_house()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().OnStreet().TapCharacter(HouseSteps.Agent).Sees("Đổi nhà").Screenshot("house-agent")
            .Tap("Đổi nhà");

        lan.Tap("Mua nhà ngói").Sees("15.000 xu").Screenshot("house-offer").Tap("Mua").IsInHouse()
            .Screenshot("house-tiled");
        // 50,000 xu less the price of 15,000. Buying leads straight into the new house.
        Assert.Equal((LoadMap.T_HOUSE_2, 35_000), (lan.MapKind, lan.StoredWallet().Xu));

        lan.WalkOut().TapCharacter(HouseSteps.Agent).Tap("Đổi nhà").Tap("Mua nhà vườn").Tap("Mua").IsInHouse()
            .WalkOut();
        lan.GoHome(LoadMap.T_HOUSE_3).Screenshot("house-garden").UseCell(LoadMap.T_NAM_NGHI).Wait(1)
            .Screenshot("house-bed");
        Assert.Equal(LoadMap.T_HOUSE_3, lan.MapKind);

        // The villa is bought at its own door on the street and not from the agent.
        lan.WalkOut().UseCell(LoadMap.T_HOUSE_4).Tap("Mua").IsInHouse().UseCell(LoadMap.T_CHAIR).Wait(1)
            .Screenshot("house-villa");
        lan.UseCell(LoadMap.T_HO_HOUSE).Wait(1).Screenshot("house-bath");
        Assert.Equal(LoadMap.T_HOUSE_4, lan.MapKind);
        Assert.Equal($"{Client.World.Objects.Base.TAM:X2}", lan.Sends(QUVELO_FEEL).Hex);

        lan.Choose("Thoát").SeesOverview().NextDay().UseCell(LoadMap.T_HOUSE_4).IsInHouse().WalkOut();
        // The garden house took the place of the tiled one, whose door now finds nobody, while the
        // villa came in addition: the garden house can still be entered.
        lan.UseCell(LoadMap.T_HOUSE_2).Sees("Không có bạn trong khu này.").Tap("OK").GoHome(LoadMap.T_HOUSE_3);
    }

    [Fact]
    public void The_house_password_is_masked_and_never_reaches_the_chat()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner().Choose().Screenshot("house-menu").Tap("Đặt mật khẩu");

        lan.Type("abc1").Sees("****").Screenshot("house-password");
        // The typed keys must reach the password field alone, neither readable there nor opening
        // the chat line.
        Assert.False(lan.Shows("abc") || lan.Shows("Chat"));
        lan.Hit(Key.Return).Sees("Đã đặt mật khẩu nhà.");

        // 00 04 is the length of the text, followed by the characters of abc1.
        Assert.Equal("00 00 04 61 62 63 31", lan.Sends(SET_PASS_MY_HOUSE).Hex);
        Assert.Empty(lan.Wire.SentWith(CHAT_PARK));
    }

    [Fact]
    public void The_chest_keeps_a_part_behind_its_password_and_can_be_enlarged()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner();
        town.Server.Run(
            game => Array.ForEach([Balloon, Teddy], part => game.Belongings.Add(lan.Id, part, PartPlace.Basket)));

        // The second cell holds the teddy, which was added after the balloon.
        lan.Choose("Rương đồ").Wait(1).Tap(465, 180).Screenshot("house-basket").Tap("Di chuyển").Tap("Có");
        Assert.Equal("00 00 01 00 CD", lan.Sends(TRANS_PART_CHEST).Hex);
        lan.Tap("Rương đồ").Sees("Gấu bông").Screenshot("house-chest");
        lan.Tap("Menu").Tap("Nâng cấp rương").Tap("Có").Sees("20 ô").Tap("Có").Sees("đã có 20 ô").Tap("OK");
        lan.Choose("Rương đồ").Tap("Rương đồ").Tap("Menu").Tap("Đặt mật khẩu").Type("x");
        // With a password already set, the form asks for the old one and then for the new one
        // twice.
        lan.Tap(680, 262).Type("mo").Tap(680, 358).Type("mo").Screenshot("house-chest-password").Tap("Xong").Tap("OK");

        // After the restart the replaced password x must fail, and only mo opens the chest.
        lan.NextDay().GoHome().Choose("Rương đồ").Sees("Mật khẩu").Enter("x").Sees("Sai mật khẩu.").Tap("OK");
        lan.Choose("Rương đồ").Sees("Mật khẩu").Type("mo").Screenshot("house-chest-locked").Hit(Key.Return);
        lan.Tap("Rương đồ").Sees("Gấu bông").Tap("Di chuyển").Tap("Có").StopsSeeing("Gấu bông");

        Assert.Equal([Balloon, Teddy], lan.Stored(PartPlace.Basket));
        // Only the larger chest cost anything: 5,000 of 50,000 xu.
        Assert.Equal(45_000, lan.StoredWallet().Xu);
    }

    [Fact]
    public void A_full_chest_takes_nothing_and_a_discard_beside_it_keeps_the_cells_in_step()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner();
        town.Server.Run(game =>
        {
            Array.ForEach([Balloon, Teddy], part => game.Belongings.Add(lan.Id, part, PartPlace.Basket));
            // Fills the chest to its first size, so that no cell is free for the teddy.
            for (var i = 0; i < HouseData.Default.Chest[0].Size; i++)
            {
                game.Belongings.Add(lan.Id, Balloon, PartPlace.Chest);
            }
        });

        lan.Choose("Rương đồ").Sees("Bóng bay").Tap("Bỏ").Tap("Có").Sees("Gấu bông");
        lan.Tap("Di chuyển").Tap("Có").Sees("Rương đã đầy").Tap("OK").Sees("Gấu bông");

        // The teddy was in cell 1 until the balloon before it was discarded. The message must now
        // say cell 0, or client and server would mean different things.
        Assert.Equal("00 00 00 00 CD", lan.Sends(TRANS_PART_CHEST).Hex);
        Assert.Equal([Teddy], lan.Stored(PartPlace.Basket));
    }

    [Fact]
    public void Flowers_earn_the_hearts_that_the_house_shop_takes_and_the_gift_is_given_once()
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().OnStreet().TapCharacter(HouseSteps.Agent).Tap("Quà tân gia");

        lan.Sees("Bóng bay").Screenshot("house-gifts").Tap("Chọn").Tap("Có").Tap("OK");
        lan.Tap("Chọn").Tap("Có").Sees("đã nhận quà").Tap("OK").CloseGrid();
        lan.GoHome().UseCell(LoadMap.T_FLOWER_LOVE).Wait(1).Screenshot("house-flowers").TapFlower(1).Tap("Tặng")
            .Tap("OK");
        // The third flower opens the shop that is paid in hearts. The second cell, at 5 hearts, is
        // the teddy, and buying it uses up all that the gift of a flower earned.
        lan.UseCell(LoadMap.T_FLOWER_LOVE).TapFlower(3).Sees("Giá: 2 Tim").Tap(465, 180).Sees("Giá: 5 Tim");
        lan.Screenshot("house-shop").Tap("Chọn").Tap("Có").Sees("Bạn còn 0 Tim.").Tap("OK");
        lan.Tap("Chọn").Tap("Có").Sees("Bạn không đủ Tim.");

        Assert.Equal([Balloon, Teddy], lan.Stored(PartPlace.Basket));
        // The flower took 2,000 xu; the housewarming gift and the teddy took none.
        Assert.Equal(48_000, lan.StoredWallet().Xu);
    }

    [Fact]
    public void A_damaged_tile_record_is_fetched_again()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner();
        // Cut to 40 characters, the record is still present but can no longer be read whole.
        lan.Records.Texts["quveloTileMap"] = lan.Records.Texts["quveloTileMap"][..40];
        // The damaged record is expected to put an error in the log.
        lan.Log.AllowsErrors = true;

        lan.Restart().SignIn().OnStreet().GoHome();

        // Once on the first visit and once more after the restart, in place of the damaged record.
        Assert.Equal(2, lan.Wire.SentWith(GET_TILE_MAP).Count);
    }

    [Fact]
    public void A_house_that_cannot_be_built_is_dropped_and_odd_furniture_is_skipped_or_given_a_place()
    {
        const string Owner = "00 00 00 07", Nobody = "00 00 00";
        // Nine cells in rows of three: a top row of 0D, an empty row, and a bottom row with the
        // door in the middle. The width follows separately in each message.
        var cells = $"00 09  0D 0D 0D  00 00 00  00 {HouseData.Default.DoorTile:X2} 00";
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().OnStreet();

        // A type that cannot be built, a width of zero, and a width that makes the nine cells a
        // single row. After each, the player must still be on the street.
        foreach (var (type, width) in new[] { ("05", "03"), ("01", "00"), ("01", "09") })
        {
            lan.Wire.Push(JOIN_HOUSE, $"{type} {Owner} {cells} {width} 00 00 {Nobody}");
            Assert.Equal(LoadMap.T_ROAD_HOUSE, lan.Wait(.5).MapKind);
        }

        // Of an unknown type, off the grid, without a place, and reaching over the edge.
        lan.Wire.Push(JOIN_HOUSE, $"01 {Owner} {cells} 03 00 04 007F010100 0001090100 0001000002 0004020100 {Nobody}");

        // Item 1 came with cell (0, 0) and is given (0, 1), keeping direction 2. Item 4 stays at
        // (2, 1) although it reaches past the last column.
        Assert.Equal(["1 0 1 2", "4 2 1 0"], lan.Wait(1).Furniture());
        // The client reports the place it found as an ordinary move from (0, 0) to (0, 1).
        Assert.Equal("00 01 00 00 00 01 02", lan.Sends(SORT_ITEM_HOUSE).Hex);
        // In a grid stored by rows, the part of item 4 beyond the edge, column 3 of row 1, would
        // have index 3 + 1 * 3 = 6, which is (0, 2). That cell must stay empty.
        Assert.Equal(((36, 42), LoadMap.T_EMPTY), (lan.Position, lan.CodeAt(0, 2)));
    }
}

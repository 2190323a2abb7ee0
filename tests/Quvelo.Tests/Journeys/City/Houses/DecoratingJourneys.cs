/*
 * Drives a furnished house through the player's screen: buying, arranging, hanging and selling
 * furniture, laying tiles, and leaving each edit mode. A test starts its own LocalTown, takes an
 * owner, opens a mode with Repair and then acts by cells, handles and buttons. Results are
 * compared on several sides: the map codes in the client, the bytes sent, and the furniture and
 * wallet stored by the server. Several tests go on to NextDay and GoHome, so that what they
 * compare has outlived the session.
 */
using Quvelo.Client.City.Houses;
using Quvelo.Client.Network.Handlers;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Characters;
using Quvelo.Platform;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.City.Houses;

public sealed class DecoratingJourneys
{
    /// <summary>
    /// These captions both open a mode through Repair and serve as cases of the theory below, so
    /// they must match the menu's text exactly.
    /// </summary>
    private const string Paint = "lát gạch, sơn tường";
    private const string Arrange = "Chuyển, bán đồ";
    /// <summary>
    /// Width of the layout, which is stored row by row: cell (9, 8) is at 9 + 8 * 26 = 217.
    /// </summary>
    private const int Columns = 26;

    [Fact]
    public void A_chair_is_bought_moved_mirrored_and_sold_and_the_house_is_the_same_after_a_restart()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner().Screenshot("house-cottage");

        lan.Repair("Mua đồ").Screenshot("house-groups").Tap("Ghế ngồi").Wait(1).Screenshot("house-catalogue")
            .Tap("Ghế mây");
        lan.DragTo(9, 8).Screenshot("house-placing").TapHandle(Handle.Confirm).Screenshot("house-paying").Tap("xu");
        // 00 02 is the chair, 09 08 its column and row.
        Assert.Equal("00 02 09 08 01", lan.Sends(BUY_ITEM_HOUSE).Hex);
        // The tuple is evaluated from the left, so the catalogue is left before the map and the
        // wallet are read. The chair cost 2,000 of the 50,000 xu that an owner starts with.
        Assert.Equal((LoadMap.T_CHAIR, 48_000), (lan.LeaveCatalogue().CodeAt(9, 8), lan.StoredWallet().Xu));
        Assert.True(HearsThePark(lan));

        lan.Repair(Arrange).TapCell(9, 8).DragTo(15, 7).Screenshot("house-arranging").TapHandle(Handle.Confirm);
        lan.TapCell(15, 7).TapHandle(Handle.Rotate).Tap("Xong");
        // Item, old cell, new cell, direction. Turning is sent as a move from (15, 7) to itself,
        // with the direction going from 0 to 2.
        Assert.Equal(
            ["00 02 09 08 0F 07 00", "00 02 0F 07 0F 07 02"], lan.Wire.SentWith(SORT_ITEM_HOUSE).Select(m => m.Hex));
        Assert.Equal((LoadMap.T_EMPTY, LoadMap.T_CHAIR), (lan.CodeAt(9, 8), lan.CodeAt(15, 7)));

        var furniture = lan.Furniture();
        lan.NextDay().GoHome();
        // The tile record kept by the client is enough for the second visit, so nothing is
        // fetched.
        Assert.Empty(lan.Wire.SentWith(GET_TILE_MAP));
        Assert.Equal(furniture, lan.Furniture());

        // The drag is not confirmed, so the sale must name the cell that the server knows.
        lan.Repair(Arrange).TapCell(15, 7).DragTo(10, 9).Tap("Bán").Tap("Có").Tap("Xong");
        // 0F 07 is (15, 7), the last confirmed cell, and not (10, 9), where the chair was dragged;
        // 02 is its direction.
        Assert.Equal("00 02 0F 07 02", lan.Sends(DEL_ITEM_HOUSE).Hex);
        Assert.Equal((LoadMap.T_EMPTY, 49_000), (lan.CodeAt(15, 7), lan.StoredWallet().Xu));
        Assert.Equal(lan.StoredFurniture(), lan.Furniture());
    }

    [Fact]
    public void A_refused_place_or_price_leaves_the_house_and_the_money_as_they_were()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner();
        var furniture = lan.Furniture();
        lan.SetStoredWallet(new Wallet(Xu: 10));

        lan.Repair("Mua đồ", "Ghế ngồi", "Ghế sô pha");
        // The same sofa stays in hand through all three refusals, so each message must be closed
        // before the next drag.
        foreach (var (column, row) in new[] { (9, 3), (20, 8), (15, 7) })
        {
            lan.DragTo(column, row).TapHandle(Handle.Confirm).Sees("Bạn không được đặt ở đây.").Tap("OK");
        }

        // This cell is allowed, so the purchase gets as far as the price and fails there, with 10
        // xu in the wallet.
        lan.DragTo(9, 8).TapHandle(Handle.Confirm).Tap("xu").Sees("Bạn không đủ xu.").Tap("OK").LeaveCatalogue();
        lan.Repair(Arrange).TapCell(16, 7).DragTo(7, 6).TapHandle(Handle.Confirm).Tap("OK").Tap("Xong");

        Assert.Equal([furniture, furniture], [lan.Furniture(), lan.StoredFurniture()]);
        // The refused move must also leave the code of the neighbouring cell (17, 7) in place.
        Assert.Equal((LoadMap.T_ROCK, 10), (lan.CodeAt(17, 7), lan.StoredWallet().Xu));
    }

    [Fact]
    public void A_lantern_hangs_only_on_a_wall_and_comes_off_without_freeing_what_stands_under_it()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner().Repair("Mua đồ", "Treo tường", "Lồng đèn");

        // The first try is below the tea table, which is an obstacle but no wall.
        lan.DragTo(16, 8, above: 110).TapHandle(Handle.Confirm).Sees("Phải đặt sát tường.").Tap("OK");
        lan.DragTo(12, 5, above: 110).Screenshot("house-hanging").TapHandle(Handle.Confirm).Tap("Có").LeaveCatalogue();
        // Item 34, column 12, row 5, direction 0. The record names the cell on the floor line,
        // though the lantern hangs higher and is picked at (12, 3) below.
        Assert.Contains("34 12 5 0", lan.StoredFurniture());

        // The table now goes under the lantern, so both have (12, 5) as their cell, and only the
        // table blocks it.
        lan.Repair(Arrange).TapCell(16, 7).DragTo(12, 5).TapHandle(Handle.Confirm);
        lan.TapCell(12, 3).TapHandle(Handle.Rotate);
        Assert.Contains("34 12 5 2", lan.Wait(.5).StoredFurniture());
        lan.Tap("Bán").Tap("Có").Wait(.5);

        // Selling the lantern must not clear the code that the table gave to the cell they share.
        Assert.Equal(LoadMap.T_ROCK, lan.CodeAt(12, 5));
        Assert.Equal(lan.StoredFurniture(), lan.Furniture());
        Assert.DoesNotContain("34 12 5 2", lan.Furniture());
    }

    [Fact]
    public void A_tile_goes_only_on_its_own_kind_and_is_still_there_with_the_door_after_a_restart()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner();
        var expected = lan.Layout();
        // Only these three cells may change. The taps on (8, 3), (12, 11) and (7, 8) below offer a
        // floor tile to the wall and the door, and a wall tile to the floor, and must do nothing.
        expected[9 + 8 * Columns] = expected[10 + 8 * Columns] = 2;
        expected[7 + 3 * Columns] = 20;

        lan.Repair(Paint).Wait(.5).Screenshot("house-tiles").Tap(360, 400);
        lan.TapCell(9, 8).TapCell(10, 8).TapCell(8, 3).TapCell(12, 11);
        // The wall tile lies further along the row of tiles, so the row is dragged left twice,
        // with a wait for it to settle, before the tap.
        lan.Tap("Chọn").Drag(1100, 400, 100, 400).Wait(1).Drag(1100, 400, 100, 400).Wait(1).Tap(600, 400);
        lan.TapCell(7, 3).TapCell(7, 8).Screenshot("house-painting");
        lan.Tap("Xong").Sees("270 xu").Screenshot("house-paint-price");
        var question = lan.LinesOf("Lát gạch, sơn tường hết 270 xu. Bạn có đồng ý không?")
            .Concat([lan.FindButton("Có")!.Value, lan.FindButton("Không")!.Value]).ToList();
        // The smallest box around the question's lines and its two buttons: first the top left
        // corner, then the size from the furthest right and bottom edges.
        var box = new Box(question.Min(part => part.X), question.Min(part => part.Y), 0, 0);
        box = box with { Width = question.Max(part => part.Right) - box.X, Height = question.Max(part => part.Bottom) - box.Y };

        // The new wall at the top and the new floor in the middle both stay in sight beside the question.
        Assert.All([(9, 8), (10, 8), (7, 3)], ((int Column, int Row) cell) =>
        {
            var (x, y) = lan.MiddleOf(cell.Column * HouseSteps.CellPixels, cell.Row * HouseSteps.CellPixels);
            // Half the distance between the middles of two neighbouring cells, measured on the
            // screen, so the check holds at whatever scale the house is drawn.
            var half = (lan.MiddleOf((cell.Column + 1) * HouseSteps.CellPixels, cell.Row * HouseSteps.CellPixels).X - x) / 2;
            var shown = new Box(x - half, y - half, 2 * half, 2 * half);
            Assert.True(lan.IsWhollyOnScreen(shown) && shown.Intersect(box).IsEmpty, $"{cell} is hidden by {box}");
        });
        lan.Tap("Có").Tap("OK");

        // One painting takes two messages, the first beginning with 0 and the second with 1.
        Assert.Equal([0, 1], lan.Wire.SentWith(CREATE_HOME).Select(m => (int)m.Read().readShort()));
        Assert.Equal(49_730, lan.StoredWallet().Xu);
        Assert.Equal(expected, lan.NextDay().GoHome().Layout());
        Assert.Equal(LoadMap.T_ROAD_HOUSE, lan.CodeAt(12, 11));
    }

    [Fact]
    public void Painting_that_is_unchanged_declined_or_unaffordable_leaves_the_old_layout()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner();
        var layout = lan.Layout();
        lan.SetStoredWallet(new Wallet(Xu: 10));

        // A tile is chosen but laid nowhere, so finishing has nothing to ask or send and goes
        // straight back to the park.
        lan.Repair(Paint).Tap(360, 400).Tap("Xong");
        Assert.Empty(lan.Wire.SentWith(CREATE_HOME));
        Assert.True(HearsThePark(lan));

        // Two different tiles are laid before declining, so the old layout has to come back for
        // more than the last one.
        lan.Repair(Paint).Tap(360, 400).TapCell(9, 8).Tap("Chọn").Tap(220, 400).TapCell(10, 8).Tap("Xong").Tap("Không");
        Assert.Equal(layout, lan.Layout());

        lan.Repair(Paint).Tap(360, 400).TapCell(9, 8).Tap("Xong").Tap("Có").Sees("Bạn không đủ xu.");
        Assert.Equal(layout, lan.Layout());
        Assert.Equal(10, lan.StoredWallet().Xu);
    }

    /// <summary>Edit modes take the owner off the map; ending one puts her back at the door and tells no one.</summary>
    [Theory]
    [InlineData(Paint)]
    [InlineData(Arrange)]
    [InlineData("Mua đồ")]
    public void Ending_an_edit_puts_the_owner_back_at_the_door_without_a_step(string mode)
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner().Repair(mode);
        // Counted after the mode has opened, so that steps taken on the way in do not blur the
        // comparison at the end.
        var steps = lan.Wire.SentWith(MOVE_PARK).Count;

        // Each mode is left in its own way: a painting that is paid for, a move that is never
        // confirmed, and a purchase closed before it is placed.
        _ = mode switch
        {
            Paint => lan.Tap(360, 400).TapCell(9, 8).Tap("Xong").Tap("Có").Tap("OK"),
            Arrange => lan.TapCell(16, 7).DragTo(12, 9).Tap("Xong"),
            _ => lan.Tap("Ghế ngồi").Tap("Ghế mây").DragTo(9, 8).TapHandle(Handle.Close).LeaveCatalogue(),
        };

        // Her name is drawn again once she is back on the map.
        Assert.Contains(lan.Name, lan.Wait(1).Texts);
        Assert.Equal(steps, lan.Wire.SentWith(MOVE_PARK).Count);
    }

    [Fact]
    public void Losing_the_connection_while_editing_leaves_no_mode_behind()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner().Repair(Arrange).TapCell(16, 7);

        lan.Wire.Cut();

        // These are static and would outlive the screen, so a value left set would still be there
        // after the connection is gone.
        lan.UntilInside(() => !HouseScr.isEditing && !HouseScr.isChange && HouseScr.me == null).Wait(3);
    }

    /// <summary>
    /// Looks inside the client at which handler receives the messages of the current place; an edit
    /// that has ended must have handed them back to the park's.
    /// </summary>
    private static bool HearsThePark(Player player) =>
        player.Inside(() => GlobalMessageHandler.gI().miniGameMessageHandler is ParkMsgHandler);
}

/*
 * Checks the rules of houses from three sides: the house data against the picture files and its
 * own furnishing rules, the pricing of a repainted floor plan, and the requests that clients send
 * to a running server. The first two need no server and work on Home values directly. The others
 * use either raw connections, to control exactly when a password is being checked, or players who
 * send hand-written payloads. Refusals are recognised by their Vietnamese text.
 */
using System.Buffers.Binary;
using Quvelo.LocalServer.Accounts;
using Quvelo.LocalServer.Catalogue;
using Quvelo.LocalServer.Friends;
using Quvelo.LocalServer.Houses;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.City.Houses;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer;

public sealed class HouseRuleTests
{
    private static readonly HouseData Data = HouseData.Default;

    [Fact]
    public void The_data_agrees_with_the_pictures_and_every_model_is_furnished_by_the_rules()
    {
        var catalogue = MapItemCatalogue.Load();
        var sheet = File.ReadAllBytes(Path.Combine(Folders.ServerAssets, "houses", "tiles.png"));
        // In a PNG the height is a big-endian integer at byte 20, after the 8-byte signature, the
        // chunk's length and type, and the width. The tiles are stacked 48 pixels apart, so 10
        // tiles would need a height of 480.
        Assert.Equal(Data.Tiles.Length * 48, BinaryPrimitives.ReadInt32BigEndian(sheet.AsSpan(20)));
        Assert.All(
            catalogue.Types, type => Assert.True(File.Exists($"{Folders.ServerAssets}/icons/{type.Picture}.png")));

        foreach (var (index, model) in Data.Models.Index())
        {
            // Models are numbered from 1, while the index starts at 0. The home starts empty and
            // is furnished below.
            var home = new Home(0, index + 1, Data.LayoutOf(index + 1), []);
            Assert.All(model.Rows, row => Assert.Equal(home.Width, row.Length));
            Assert.All(home.Tiles, tile => Assert.InRange(tile, 0, Data.DoorTile));
            var pieces = model.Furniture.Concat(model.Extras)
                .Select((entry, id) => new Piece(catalogue.FindType(entry[0])!, entry[1], entry[2], Id: id));
            // False sorts before true, so pieces that cover no cells are placed first.
            foreach (var piece in pieces.OrderBy(piece => piece.Cells.Any()))
            {
                Assert.True(home.HasPlaceFor(piece), $"{piece.Type.Name} in {model.Name}");
                // Each piece joins the home before the next is tried, so a model whose own pieces
                // get in each other's way fails here.
                home = home with { Furniture = [.. home.Furniture, piece] };
            }
        }
    }

    /// <summary>
    /// A price of null means that the whole plan is refused, while 0 means accepted at no cost.
    /// Tile 2 costs 60 at column 9, row 8, but is refused at row 3 of that column, where tile 14
    /// costs 50.
    /// </summary>
    [Theory]
    [InlineData(9, 8, 2, 60)]
    [InlineData(9, 3, 14, 50)]
    [InlineData(12, 11, 11, 0)] // the door, as the client sends it
    [InlineData(9, 3, 2, null)] // a floor on a wall
    [InlineData(0, 0, 14, null)] // the garden
    [InlineData(9, 8, 11, null)] // the doormat
    [InlineData(9, 8, 255, null)]
    public void Only_what_is_for_sale_is_painted_and_only_with_its_kind(int column, int row, byte tile, int? price)
    {
        var home = new Home(0, Home.Cottage, Data.LayoutOf(Home.Cottage), []);
        var wanted = home.Tiles.ToArray();
        // Tiles are stored row by row. The plan is a copy, so the home still holds the old tiles
        // to compare with.
        wanted[column + row * home.Width] = tile;

        Assert.Equal(price, home.Repainted(wanted)?.Xu);
    }

    /// <summary>
    /// The chest is tried by Lan in her own house, the door by Minh, who is made her friend
    /// beforehand.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_passwords_of_the_door_and_the_chest_are_checked_outside_the_lock(bool isChest)
    {
        using var town = LocalTown.Start();
        var (lan, minh) = (town.OpenAccount("Lan"), town.OpenAccount("Minh"));
        town.Server.Run(game =>
        {
            var register = game.Get<LandRegister>();
            // No password matches this hash, and its 2,000,000 iterations make the check last long
            // enough for another client to be served meanwhile.
            var slowLock = PasswordHash.Unmatchable(2_000_000);
            register.Save(register.HouseholdOf(lan) with { DoorLock = slowLock, ChestLock = slowLock });
            game.Get<Friendships>().Add(lan, minh);
        });
        using var visitor = new RawClient(town).LogIn(isChest ? "lan" : "minh").Send(new Message(GET_HANDLER).putByte(AreaHandler.House));
        if (isChest)
        {
            visitor.Send(new Message(JOIN_HOUSE).putInt(lan));
        }

        // Earlier replies are read off first, so that anything unread later can only be the answer
        // to the password.
        Assert.NotNull(visitor.Drain(town.Server));
        visitor.Send(isChest
            ? new Message(PASS_CHEST).putByte(0).putUTF("x")
            : new Message(SET_PASS_MY_HOUSE).putByte(1).putUTF("x").putInt(lan));
        using var other = new RawClient(town);
        Assert.NotEmpty(other.Told(new Message(REQUEST_SERVICE).putByte(4).putUTF("")));

        // Must come after the other client's answer: nothing unread here shows that the slow check
        // was still going on while the server served somebody else.
        Assert.False(visitor.HasUnread);
        Assert.Equal("Sai mật khẩu.", visitor.Await(SERVER_MESSAGE).readUTF());
    }

    [Fact]
    public void Forged_requests_change_nothing()
    {
        using var town = LocalTown.Start();
        var lan = town.NewOwner();
        var minh = town.NewPlayer().OnStreet();
        var furniture = lan.StoredFurniture();
        // The id as eight hex digits, the form of a four-byte integer in a payload; 10 becomes
        // 0000000A.
        var door = lan.Id.ToString("X8");

        Refused(minh, JOIN_HOUSE, door, "Chỉ bạn bè");
        minh.Befriends(lan.Id);
        // The very request that was refused to a stranger now lets Minh in, so the refusals that
        // follow concern ownership and not entry.
        minh.Wire.Request(JOIN_HOUSE, door);
        Refused(minh.IsInHouse(), DEL_ITEM_HOUSE, "0007 10 07 00", "không phải nhà của bạn");
        Refused(minh, KICK_OUT_HOME, door, "không phải nhà của bạn");
        Refused(minh, CUSTOM_CHEST, "", "không phải nhà của bạn");
        Refused(lan, BUY_ITEM_HOUSE, "0006 09 08 02", "không bán"); // for a villa only
        Refused(lan, BUY_ITEM_HOUSE, "0001 09 08 02", "không bán"); // it has no price in lượng
        // Item 0001 was refused above for its last byte, 02, which asks to pay in lượng. With 01
        // there, the position is what fails.
        Refused(lan, BUY_ITEM_HOUSE, "0001 FF 08 01", "không được đặt");
        Refused(lan, SORT_ITEM_HOUSE, "0007 10 07 07 06 00", "không được đặt");
        Refused(lan, DEL_ITEM_HOUSE, "0045 14 05 00", "không bán được");

        Assert.Equal(furniture, lan.StoredFurniture());
        Assert.Equal((50_000, 50_000), (lan.StoredWallet().Xu, minh.StoredWallet().Xu));

        // Tapping OK clears the message away. Several requests in a row expect the same text, so
        // one left open could pass for the next refusal.
        static void Refused(Player player, int command, string payload, string reason)
        {
            player.Wire.Request(command, payload);
            player.Sees(reason).Tap("OK");
        }
    }
}

/*
 * Walks through everything around the portal's games: the way in and out, buying chips, rooms,
 * table settings, passwords, kicking, lost connections and a change of language. Players act
 * through menus and taps, while messages pushed or requested on the wire create cases that the
 * screens do not produce by themselves. Results are read from the screen, from the bytes sent and
 * from the server's own state. The town server is started per test instance and stopped by
 * Dispose, and several clients may share it.
 */
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Casino;
using Quvelo.Platform;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Portal;

public sealed class LobbyJourneys : IDisposable
{
    private const string OptionsRecord = "quveloShowName";

    /// <summary>What a first run in English leaves: the usual volume, and each flag but the language off.</summary>
    private const string EnglishOptions = "0A0000000001";

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void The_casino_door_leads_into_the_portal_and_back_to_where_the_player_stood()
    {
        var lan = town.NewPlayer().Visit("Khu giải trí").EnterDoor(LoadMap.T_CASINO).Screenshot("portal-hall");
        var hall = lan.MapKind;

        lan.UseCell(LoadMap.T_CT).SeesPicture("hd/hd/lx/logo").Screenshot("portal-splash");
        // Read only after the walk to the portal's cell, because this is the spot to which leaving
        // the portal must bring the player back.
        var door = lan.Position;
        lan.Tap("Top").Sees("Chưa có ai trên bảng").Tap("OK");
        lan.OpenGame(MenuEntry.BaLa).Tap("Chơi nhanh").IsSeated().GoBack().Sees("Đến bàn").GoBack();
        lan.Sees("Phòng sơ cấp").GoBack().Sees("Danh sách trò chơi").Wait(1).GoBack();

        lan.Arrives(hall).SeesPicture(Player.ActionMenuIcon).Screenshot("portal-left");
        Assert.Equal((door.X / 24, door.Y / 24), (lan.Position.X / 24, lan.Position.Y / 24));
    }

    [Fact]
    public void The_portal_menu_that_the_server_asks_for_with_the_way_in_waits_for_its_pictures()
    {
        var lan = town.NewPlayer().Visit("Công viên");

        lan.Wire.Push(Cmd_Message.JOIN_LOTRIX_MINI);
        // Pushed straight after the way in, so the menu is asked for before the client has had
        // time to load the portal's pictures.
        lan.Wire.Push(Cmd_Message.GET_HANDLER, "09");
        lan.Sees("Danh sách trò chơi").SeesPicture("hd/hd/lx/iconButton").Screenshot("portal-menu-at-once");

        lan.OpenGame(MenuEntry.BaLa);
    }

    [Theory]
    [InlineData(LoadMap.T_TL, "Phòng Kim cương")]
    [InlineData(LoadMap.T_P, "Phòng Bầu cua")]
    [InlineData(LoadMap.T_DM, "Phòng Ba Lá")]
    public void A_table_in_the_hall_opens_its_own_rooms_without_the_splash(int table, string title)
    {
        var lan = town.NewPlayer().Visit("Khu giải trí").EnterDoor(LoadMap.T_CASINO);

        lan.UseCell(table).Sees(title).SeesPicture("backgroundLx");
    }

    [Fact]
    public void Money_becomes_chips_as_far_as_it_goes()
    {
        var lan = town.NewGuest().Screenshot("portal-menu");
        var before = lan.Chips();

        // Three steps to the right select 10000, which is the 27 10 in the message below.
        lan.OpenEntry(MenuEntry.Chips).Hit(Key.Right).Hit(Key.Right).Hit(Key.Right).Screenshot("portal-chips");
        lan.Tap("Chọn").Screenshot("portal-question").Tap("Có").Sees("Đã đổi").Tap("OK");

        Assert.Equal("00 00 27 10", lan.Sends(Cmd_Message.CHANS_MONEY_XENG).Hex);
        lan.OpenEntry(MenuEntry.Chips).Tap("10000000").Tap("Chọn").Tap("Có").Sees("Bạn không đủ xu.");
        // Only the first exchange counts, on the client as well as in the stored wallet, since the
        // one for 10000000 was refused.
        Assert.Equal((before + 10_000, before + 10_000), (lan.Chips(), lan.StoredWallet().Chips));
    }

    [Fact]
    public void An_owner_arranges_a_table_and_a_friend_joins_it_by_number_and_password()
    {
        var minh = town.NewGuest().OpenGame(MenuEntry.TienLen).Screenshot("portal-rooms");
        var lan = town.NewGuest().SitAt(MenuEntry.TienLen, PortalSteps.EmptyTable);
        // Money at four seats means that the table is full, so a resident has to be sent away
        // before minh can join.
        lan.Until(() => lan.SeatMoney().Length == 4).Wait(1).Screenshot("portal-table-waiting");

        lan.ChooseInTableMenu("Cài đặt", "Đặt tiền cược").Enter("300").Sees("300$");
        lan.ChooseInTableMenu("Cài đặt", "Đặt mật khẩu").Enter("sen").Sees("Đã đặt mật khẩu.").Tap("OK");
        // Which residents sit down is not fixed here, so the server is asked for the name of one
        // of them.
        var guest = town.Server.Run(
            game => game.Get<CasinoLobby>().TableOf(lan.Id)!.Seated.First(seated => seated.Id != lan.Id).Name);
        lan.ChooseInTableMenu("Đuổi").Screenshot("portal-kick").Tap(guest).StopsSeeing(guest);
        minh.OpenFirstRoom().Wait(1).Screenshot("portal-grid");
        minh.TapTable(PortalSteps.EmptyTable).Enter("hoa").Sees("Sai mật khẩu.").Tap("OK");
        // Joining by number asks first for the table, 2, and then for its password.
        minh.Tap("Đến bàn").Enter("2").Enter("sen").IsSeated().Sees(lan.Name);
        lan.Sees(minh.Name).Say("Chào bạn");

        minh.Sees("Chào bạn").Screenshot("portal-table-chat");
        // After the room and the table comes the stake as a four-byte number: 01 2C is 256 + 44 =
        // 300.
        Assert.Equal("01 02 00 00 01 2C", lan.Sends(Cmd_Message.SET_MONEY).Hex);
        // The text is sent as a two-byte length and its letters: 00 03, then s, e, n.
        Assert.Equal("01 02 00 03 73 65 6E", lan.Sends(Cmd_Message.SET_PASS).Hex);
        Assert.Equal("01 02 00 03 73 65 6E", minh.Sends(Cmd_Message.JOIN_BOARD).Hex);

        lan.TapCentre("Bắt đầu").Sees("Đối thủ chưa sẵn sàng").Tap("OK");
        // Sent on the wire instead of chosen from a menu, so it is the server that has to refuse a
        // kick by someone who is not the owner.
        minh.Wire.Request(Cmd_Message.KICK, writer => writer.writeByte(1).writeByte(2).writeInt(lan.Id));
        minh.Sees("Chỉ chủ bàn").Tap("OK");
        lan.ChooseInTableMenu("Đuổi", minh.Name);
        minh.Sees("Bạn bị đuổi.").Tap("OK").Sees("Đến bàn");
    }

    [Fact]
    public void A_stake_above_the_chips_offers_to_buy_more_and_joins_nothing()
    {
        var lan = town.NewGuest().OpenGame(MenuEntry.BaLa);

        // The list is longer than the window, and three drags of 400 bring its end, with room 6,
        // into view.
        for (var i = 0; i < 3; i++)
        {
            lan.Drag(600, 440, 600, 40);
        }

        lan.Wait(1).Screenshot("portal-rooms-end").Tap("6").Sees("Đến bàn").Wait(1).Drag(600, 440, 600, 40).Wait(1);
        lan.Screenshot("portal-grid-end").Tap("80.000").Sees("không đủ Xèng").Tap("Có").Sees("5000000");

        // The client must compare the stake with the chips by itself, before it asks the server
        // for a seat.
        Assert.Empty(lan.Wire.SentWith(Cmd_Message.JOIN_BOARD));
    }

    [Theory]
    [InlineData(MenuEntry.TienLen)]
    [InlineData(MenuEntry.Phom)]
    [InlineData(MenuEntry.BaLa)]
    [InlineData(MenuEntry.BauCua)]
    [InlineData(MenuEntry.Diamond)]
    public void A_running_table_allocates_nothing(MenuEntry game)
    {
        var (lan, _) = town.SitDownTogether(game, withResidents: true);
        // Gives the table time to get its game going, so that play is measured and not the opening
        // of the screen.
        lan.Wait(7);

        // The first pass makes the texts and textures, and a late message may fall into another.
        long AllocatedInASecond()
        {
            // The counter covers only the calling thread, so the ticks and paints are run directly
            // on it here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < IGame.TicksPerSecond; i++)
            {
                lan.Host.Tick();
                lan.Paint();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // One second of four without a single allocated byte is enough; a table that allocates on
        // every tick or paint can never reach 0.
        Assert.Contains(0, Enumerable.Range(0, 4).Select(_ => AllocatedInASecond()));
    }

    [Fact]
    public void A_connection_lost_in_a_game_leaves_nothing_behind_for_the_next_visit()
    {
        var (lan, minh) = town.SitDownTogether(MenuEntry.Phom);

        // The cut comes with ten cards in hand, so there is a hand that could wrongly survive into
        // the next visit.
        lan.Holds(10).Wire.Cut();
        // The player who stays wins, and her table must be ready for another game.
        minh.Sees("Thắng").TapCentre("Tiếp tục").Sees("Bắt đầu");
        lan.SignIn().EnterPortal().SitAt(MenuEntry.Phom, PortalSteps.EmptyTable).Sees("Sẵn sàng");

        Assert.Empty(lan.Cards());
        lan.AgreesWithServerOnMoney();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_table_opens_although_the_server_lists_too_few_or_too_many_seats(int listed)
    {
        var lan = town.NewGuest().OpenGame(MenuEntry.Phom);

        lan.Wire.Push(Cmd_Message.JOIN_BOARD, writer =>
        {
            // Room 1, table 2, the owner's id and the stake. As lan is named the owner, her client
            // must offer the start button.
            writer.write([1, 2]).writeInt(lan.Id).writeInt(100);
            writer.writeInt(lan.Id).writeUTF(lan.Name).writeInt(500).writeByte(0);
            writer.writeInt(0).writeBoolean(false).writeShort(-1);
            // Each further seat is an id of -1, four bytes of 0xFF: one empty seat when two are
            // listed, four when five are. Neither matches the four seats of the table, and only
            // lan's 500 may show.
            writer.write([.. Enumerable.Repeat((byte)0xFF, sizeof(int) * (listed - 1))]);
        });

        Assert.Equal([500], lan.IsSeated().Sees("Bắt đầu").SeatMoney());
    }

    [Fact]
    public void The_buttons_follow_a_change_of_language_between_two_visits()
    {
        // The first visit is made in the old language, so that its captions exist before the
        // change and would show if they were kept.
        var lan = town.NewGuest().SitAt(MenuEntry.Phom, PortalSteps.RegularsTable).Sees("Sẵn sàng");
        lan.GoBack().Sees("Đến bàn").GoBack().Sees("Phòng sơ cấp").GoBack().Sees("Danh sách trò chơi");

        // Every run of the game on the machine keeps its options in one record, which the options pop-up reads again.
        lan.Records.Set(OptionsRecord, EnglishOptions);
        // Opening the options makes the client read the record just written; the English caption
        // proves it before the portal is entered again.
        lan.GoBack().OpenMenu("Bản đồ").SeesOverview().Choose("Cài đặt").Sees("Directions").Tap("Done").Wire.Push(Cmd_Message.JOIN_LOTRIX_MINI);

        lan.OpenEntry(MenuEntry.Phom).Sees("Quick play").OpenFirstRoom().Sees("Quick play");
        lan.TapTable(PortalSteps.RegularsTable).TapCentre("Ready").Sees("Receive", within: 30);
    }

    [Fact]
    public void The_player_keeps_her_identity_when_the_server_says_that_she_has_left()
    {
        var lan = town.NewGuest().SitAt(MenuEntry.TienLen, PortalSteps.RegularsTable);

        // The message names lan herself, whose client is still at the table. It must take her off
        // the seat without forgetting who she is, or her name would be missing at the next table.
        lan.Wire.Push(Cmd_Message.SOMEONE_LEAVEBOARD, writer => writer.writeInt(lan.Id).writeInt(-1));
        lan.StopsSeeing(lan.Name).GoBack().Sees("Đến bàn").TapTable(PortalSteps.EmptyTable).IsSeated();

        lan.Sees(lan.Name).Sees("Bắt đầu");
    }
}

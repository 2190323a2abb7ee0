/*
 * Drives the dice game from betting, through the moving of a stake, to the payout, for guests, the
 * banker and a latecomer. Faces are numbered 0 to 5, and TapFaces turns those numbers into taps
 * while DiceShown reads them back from the drawn frame. Expected winnings are worked out from the
 * dice in the GAME_RESULT message, so the tests hold for whatever is rolled. A town server shared
 * by the clients of one test is started per test instance and stopped by Dispose.
 */
using Quvelo.Client.Portal.Tables;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.Portal;

public sealed class BauCuaJourneys : IDisposable
{
    private const int MoveStake = 65;

    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_guest_bets_moves_a_stake_and_is_paid_by_the_dice()
    {
        var lan = town.NewGuest().SitAt(MenuEntry.BauCua, PortalSteps.RegularsTable).Wait(3);
        var (chips, total) = (lan.Chips(), lan.SeatMoney().Sum());

        // Seven taps are made but six units are the limit, so the last one, on face 5, must not
        // count: the message below carries 2, 1, 0, 0, 3, 0.
        TapFaces(lan.TapCentre("Sẵn sàng").Sees("Xong"), 0, 0, 1, 4, 4, 4, 5);
        lan.Wait(3).Screenshot("bau-cua-betting").Tap("Xong");
        Assert.Equal("01 01 02 01 00 00 03 00", lan.Sends(Cmd_Message.TO_XONG).Hex);
        lan.Sees("Bắt đầu tả").Screenshot("bau-cua-banner").Sees("Bỏ lượt");
        // Face 2 carries no stake, so tapping it must leave the choice of a source open.
        Assert.True(TapFaces(lan, 2).Offers("Chọn"));
        TapFaces(lan, 1).Tap("Chọn lại");
        TapFaces(lan, 0).Wait(0.2).Screenshot("bau-cua-source");
        // The last two bytes are the source and the target: the two units on face 0 join the three
        // on face 4, which makes the five counted below.
        Assert.Equal("01 01 01 01 00 04", TapFaces(lan, 4).Sends(MoveStake).Hex);

        var dice = lan.Receives(Cmd_Message.GAME_RESULT).Payload[2..];
        lan.Wait(1).Screenshot("bau-cua-rolling").Sees("Tiếp tục").Wait(0.7).Screenshot("bau-cua-result");
        Assert.All(lan.Amounts, amount => Assert.True(lan.IsWhollyOnScreen(amount), $"{amount} is cut"));

        // A stake is paid once for each die that shows its face and lost when none does: five
        // units on a face rolled twice bring 1000, on a missing face -500.
        int Gain(int face, int units) => 100 * units * (dice.Contains((byte)face) ? dice.Count((byte)face) : -1);
        Assert.Equal(chips + Gain(1, 1) + Gain(4, 5), lan.Chips());
        Assert.Equal(dice.Select(face => (int)face), DiceShown(lan));
        Assert.Equal(6, lan.Sends(Cmd_Message.TO_XONG).Payload[2 + dice[0]]);
        Assert.Equal(total, lan.SeatMoney().Sum());
        lan.AgreesWithServerOnMoney();
        lan.TapCentre("Tiếp tục").TapCentre("Sẵn sàng").Sees("Xong");
    }

    [Fact]
    public void The_time_runs_out_for_a_guest_twice_while_the_banker_only_watches()
    {
        var (lan, minh) = town.SitDownTogether(MenuEntry.BauCua);
        TapFaces(lan, 2);
        // One unit comes from the tap on face 3 and a second from the centre button, hence the 02
        // sent when the time runs out.
        TapFaces(minh.Sees("Xong"), 3).TapCentre("Đặt");

        Assert.Equal("01 02 00 00 00 02 00 00", minh.Sends(Cmd_Message.TO_XONG, within: 22).Hex);
        lan.Screenshot("bau-cua-banker");
        Assert.Equal("", minh.Sends(Cmd_Message.SKIP_TIENLEN, within: 23).Hex);
        // The banker's tap on a face must send nothing, so START stays her last command above
        // zero.
        Assert.Equal(Cmd_Message.START, lan.Wire.SentCommands.Last(command => command > 0));

        lan.TapCentre("Tiếp tục").Sees("Bắt đầu").AgreesWithServerOnMoney();
        Assert.NotEqual(lan.Chips(), minh.Chips());
    }

    [Fact]
    public void Too_many_units_are_refused_and_the_betting_opens_again()
    {
        var (_, minh) = town.SitDownTogether(MenuEntry.BauCua);

        // 0xFA is 250, or -6 as a signed byte, and 6 + 250 wraps to 0 in one byte, so a careless
        // sum would let this bet through.
        minh.Wire.Request(Cmd_Message.TO_XONG, "01 02 06 FA 00 00 00 00");

        minh.Sees("tối đa 6 phần").Tap("OK").Tap("Xong").Sees("Tiếp tục").AgreesWithServerOnMoney();
        Assert.Equal("01 02 FF", minh.Wire.ReceivedWith(Cmd_Message.TO_XONG)[0].Hex);
    }

    [Fact]
    public void The_game_is_called_off_when_the_banker_leaves_and_she_pays_everybody()
    {
        var (lan, minh) = town.SitDownTogether(MenuEntry.BauCua, withResidents: true);
        var chips = lan.Chips();

        lan.Wait(5).GoBack().Tap("Có").Sees("Đến bàn");

        minh.TapCentre("Tiếp tục").Sees("Bắt đầu").AgreesWithServerOnMoney();
        // The banker pays 100 to each of four players, one of them minh.
        Assert.Equal((chips - 400, chips + 100), (lan.Chips(), minh.Chips()));
    }

    [Fact]
    public void A_guest_who_leaves_while_the_dice_roll_settles_the_bet_all_the_same()
    {
        var (lan, minh) = town.SitDownTogether(MenuEntry.BauCua);
        var chips = minh.Chips();
        TapFaces(minh.Sees("Xong"), 0, 0, 0, 0, 0, 0).Tap("Xong").Tap("Bỏ lượt");

        var hits = minh.Receives(Cmd_Message.GAME_RESULT).Payload.Skip(2).Count(face => face == 0);
        minh.GoBack().Sees("Đến bàn");

        // All six units lie on face 0: two hits bring 1200, no hit costs 600.
        var gain = 600 * (hits == 0 ? -1 : hits);
        Assert.Equal((chips + gain, chips - gain), (minh.Chips(), lan.Sees("Tiếp tục").Chips()));
    }

    [Fact]
    public void A_latecomer_watches_the_game_and_plays_the_next_one()
    {
        var lan = town.NewGuest().OpenGame(MenuEntry.BauCua).OpenFirstRoom().Wait(5);

        lan.TapTable(PortalSteps.BusyTable).IsSeated().Sees("Xin chờ").Wait(0.5).Screenshot("bau-cua-watching");

        Assert.True(lan.Inside(() => BoardScr.disableReady && !BoardScr.isStartGame));
        lan.TapCentre("Tiếp tục", within: 30).TapCentre("Sẵn sàng").Sees("Xong").AgreesWithServerOnMoney();
    }

    /// <summary>
    /// The faces lie in rows of three: face 4 is column 1 of row 1, tapped at 600, 288.
    /// </summary>
    private static Player TapFaces(Player player, params int[] faces) =>
        faces.Aggregate(player, (_, face) => player.Tap(494 + 106 * (face % 3), 184 + 104 * (face / 3)));

    /// <summary>
    /// The dice picture is a strip of frames 108 high, so a region starting at 216 shows face 2.
    /// </summary>
    private static IEnumerable<int> DiceShown(Player player) => player.Frame
        .Where(call => call.Picture is { Width: 108, Height: 864 })
        .Select(call => (int)call.Region.Y / 108);
}

/*
 * Fights the gem-swapping duel between two clients, or between a client and a resident, under the
 * eyes of the server's referee. Moves go through the extension methods of DuelSteps, which wait
 * for the turn and for still gems before they read the board or drag. The recurring check is that
 * both clients show the same gems, also after messages are withheld, pushed or refused. Each test
 * starts its own town, since one of them needs a chosen seed.
 */
using Quvelo.Client.Portal.Diamond;
using Quvelo.Client.Portal.Tables;
using Quvelo.Client.Shell;
using Quvelo.LocalServer.Casino.Duel;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Portal;
using static Quvelo.Tests.Journeys.Portal.DuelSteps;

namespace Quvelo.Tests.Journeys.Portal;

public sealed class DuelJourneys
{
    /// <summary>
    /// The command number under which clearings travel, both as a client's request and as the
    /// server's message.
    /// </summary>
    private const int ClearCells = 64;

    [Fact]
    public void Two_players_fight_to_the_end_on_boards_that_stay_equal()
    {
        using var town = LocalTown.Start();
        var (lan, minh) = town.SitDownTogether(MenuEntry.Diamond);
        var chips = lan.Chips();
        lan.Wait(1.3).Screenshot("duel-deal").IsToSwap().Screenshot("duel-turn");

        // A swap that matches nothing must stay on the client: no move is sent, and the gems
        // return to the order that minh still shows.
        lan.Swap(lan.UselessSwap()).Wait(1);
        Assert.Empty(lan.Wire.SentWith(Cmd_Message.MOVE_CARO));
        Assert.Equal(minh.Gems(), lan.Gems());
        // Letting the turn run out hands it to minh, which is why FightToTheEnd begins with her.
        lan.Sends(Cmd_Message.SKIP_TIENLEN, within: 30);
        FightToTheEnd(lan, minh);

        minh.Wait(1.8).Screenshot("duel-result");
        Assert.Contains(lan.Wire.ReceivedWith(ClearCells), clearing => ComboOf(clearing) > 1);
        // DATA_DIAMOND carries a whole board, so its absence shows that the clients stayed equal
        // by moves and clearings alone.
        Assert.Empty(lan.Wire.ReceivedWith(Cmd_Message.DATA_DIAMOND));
        // Health lists the player's own value first, so the other client must show the same pair
        // the other way round.
        Assert.Equal(lan.Health(), minh.Health().Reverse());
        Assert.Equal(lan.Health().Select(health => chips + (health == 0 ? -100 : 100)), lan.PanelMoney());
        minh.AgreesWithServerOnMoney();

        lan.GoBack().Sees("Đến bàn");
        // Leaving after the result is no forfeit, so minh must not be told that her opponent fled.
        Assert.False(minh.Wait(1).Shows("Đối thủ thoát"));
        minh.Tap(Continue).Sees("Bắt đầu").Screenshot("duel-waiting");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_duel_with_a_resident_runs_to_the_end_and_the_next_one_starts(int seed)
    {
        using var town = LocalTown.Start(seed: seed);
        var lan = town.NewGuest().SitAt(MenuEntry.Diamond, PortalSteps.RegularsTable);
        var total = lan.SeatMoney().Sum();

        lan.TapCentre("Sẵn sàng");
        // The wait ends on the guest's turn or on the result, and only a turn keeps the loop
        // going; the resident's turns pass inside the wait.
        while (lan.Until(() => lan.Offers(Pass) || lan.Offers(Continue), within: 30).Offers(Pass))
        {
            lan.Attack();
        }

        Assert.Contains(0, lan.Health());
        Assert.Equal(total, lan.SeatMoney().Sum());
        lan.AgreesWithServerOnMoney();
        // The amounts that have not risen yet belong to the fight, not to the waiting table.
        Assert.Empty(lan.Tap(Continue).Wait(2).Amounts);
        lan.TapCentre("Sẵn sàng").Attack().Receives(Cmd_Message.MOVE_CARO);
        Assert.Empty(lan.Wire.ReceivedWith(Cmd_Message.DATA_DIAMOND));
    }

    [Fact]
    public void Whoever_leaves_in_the_middle_of_an_attack_pays_and_takes_nothing_of_it_along()
    {
        using var town = LocalTown.Start();
        var (lan, minh) = town.SitDownTogether(MenuEntry.Diamond);
        var (chips, seat) = (lan.Chips(), lan.Find(lan.Name));
        // The name moves with the fighter, so a changed position means that the strike is under
        // way when lan leaves.
        lan.Attack().Until(() => lan.Find(lan.Name) != seat, what: "Lan sets off to strike");
        lan.Wait(0.2).Screenshot("duel-sparks").Wait(1.8).Screenshot("duel-hit");

        lan.GoBack().Tap("Có").Sees("Đến bàn");
        Assert.Empty(minh.Sees("Đối thủ thoát. Bạn thắng").Wait(0.5).TextsUnderAmounts());
        minh.Screenshot("duel-forfeit").Tap("OK").Sees("Bắt đầu");

        Assert.Equal((chips - 100, chips + 100), (lan.Chips(), minh.Chips()));
        // Checked on both clients, because the strike must leave no task, action or changed v on
        // the player's own Quvelo object.
        Assert.All([lan, minh], player => Assert.True(player.Inside(
            () => GameMidlet.quvelo is { task: 0, action: 0 } own && own.v == new Client.Quvelo().v)));
    }

    [Fact]
    public void A_deadline_that_strikes_during_a_useless_swap_still_ends_the_turn()
    {
        using var town = LocalTown.Start();
        var (lan, minh) = town.SitDownTogether(MenuEntry.Diamond);

        // Less than 200 is left on the turn's clock, so the deadline falls while the gems are
        // still swapping there and back.
        lan.IsToSwap().UntilInside(() => BoardScr.dieTime - Canvas.getTick() < 200, within: 30);
        lan.Swap(lan.UselessSwap());

        lan.Sends(Cmd_Message.SKIP_TIENLEN, within: 1);
        Assert.Equal(minh.Gems(), lan.Gems());
    }

    [Fact]
    public void The_referee_refuses_bad_swaps_and_finishes_the_move_of_a_client_that_falls_silent()
    {
        using var town = LocalTown.Start();
        var (lan, minh) = town.SitDownTogether(MenuEntry.Diamond);
        var (first, second) = lan.IsToSwap().Grid().Moves().First();

        // The swap itself is a valid one, so only the turn can be the reason for the refusal.
        minh.Wire.Request(Cmd_Message.MOVE_CARO, writer => writer.write([1, 2, (byte)first, (byte)second]));
        minh.Sees("Chưa đến lượt bạn.").Tap("OK");
        // Cells 7 and 8 follow each other in number but not on the board: with eight to a row, one
        // ends the first row and the other begins the second.
        lan.Wire.Request(Cmd_Message.MOVE_CARO, "01 02 07 08");
        lan.Sees("Nước đi không hợp lệ.").Tap("OK");
        // With her requests held back, lan's board runs ahead of minh's; they must agree again by
        // the time minh has the turn.
        lan.Wire.Withhold = _ => true;
        lan.Attack();
        Assert.NotEqual(minh.Gems(), lan.Gems());
        Assert.Equal(minh.IsToSwap().Gems(), lan.Gems());

        lan.Wire.Withhold = _ => false;
        // Here the swap gets through and only the clearing is held back, so the clearing that minh
        // receives must come from the referee.
        minh.Wire.Withhold = request => request.Command == ClearCells;
        minh.Attack();
        Assert.Equal(lan.IsToSwap().Gems(), minh.Gems());
        Assert.NotEmpty(minh.Wire.ReceivedWith(ClearCells));
    }

    [Fact]
    public void A_board_without_a_move_is_replaced_for_both()
    {
        using var town = LocalTown.Start();
        var (lan, minh) = town.SitDownTogether(MenuEntry.Diamond);
        var stuck = GemBoardTests.Stuck();
        // The stuck board goes to the referee and to minh's client, while lan's keeps the old
        // gems. When lan passes, minh's client finds no move and reports it with OUT_PATH, and the
        // new board must then reach both.
        lan.IsToSwap().Referee()!.Grid = new GemGrid(Array.ConvertAll(stuck, kind => (GemKind)kind));
        minh.Wire.Push(Cmd_Message.DATA_DIAMOND, writer => writer.write([1, 2, .. stuck.Select(kind => (byte)kind)]));

        lan.Tap(Pass);

        Assert.Equal("01 02", minh.Sends(Cmd_Message.OUT_PATH).Hex);
        Assert.Equal(minh.IsToSwap().Gems(), lan.Gems());
        minh.Attack().Sends(ClearCells);
    }

    [Fact]
    public void A_swap_that_arrives_while_the_gems_fall_is_applied_and_a_cell_off_the_board_is_not()
    {
        using var town = LocalTown.Start();
        var (lan, minh) = town.SitDownTogether(MenuEntry.Diamond);
        var grid = minh.Grid();
        var (first, second) = grid.Moves().First();
        minh.Log.AllowsErrors = true;

        // Cells run from 0 to 63, so 64 is off the board. This message must cost one logged error
        // and change nothing, and the valid swap right behind it must still be applied.
        minh.Wire.Push(Cmd_Message.MOVE_CARO, w => w.write([1, 2]).writeInt(lan.Id).write([63, 64]));
        minh.Wire.Push(Cmd_Message.MOVE_CARO, w => w.write([1, 2]).writeInt(lan.Id).write([(byte)first, (byte)second]));
        // This point is the outer corner of the last cell, 754 + 8 * 52 by 30 + 8 * 52, and must
        // select 63 rather than a cell beyond the board.
        minh.Wait(3).Tap(1170, 446);

        grid.Swap(first, second);
        Assert.Equal(grid.Gems, minh.Grid().Gems);
        Assert.Equal(63, minh.Inside(() => DiamondScr.gI().selected));
        Assert.Single(minh.Log.TakeErrors());
    }

    [Fact]
    public void A_low_window_shows_the_smaller_gems()
    {
        using var town = LocalTown.Start();
        var id = town.OpenAccount("Lan");
        var lan = town.Launch(width: 1200, height: 480).Remember("Lan", LocalTown.Password, id).SignIn().EnterPortal();

        lan.OpenGame(MenuEntry.Diamond).Tap("Chơi nhanh").IsSeated().Tap("Sẵn sàng").Sees(Pass).Wait(2);
        lan.Screenshot("duel-low-window");

        Assert.Equal(64, lan.Frame.Count(call => call.Picture is { Width: 48, Height: 288 }));
    }

    /// <summary>
    /// Two leading bytes, a count, three bytes for each counted entry, then the combo: with a count
    /// of 3 it lies at index 12.
    /// </summary>
    private static int ComboOf(WireMessage clearing) => clearing.Payload[3 + 3 * clearing.Payload[2]];

    /// <summary>Plays both sides, and checks every tick on the way that the two clients agree.</summary>
    private static void FightToTheEnd(Player lan, Player minh)
    {
        var mover = minh;
        bool IsOver() => lan.Offers(Continue) && minh.Offers(Continue);
        while (!IsOver())
        {
            // The count is taken before the attack, so the wait below ends on this very swap and
            // not on an earlier one. One more tick then passes before the boards are compared.
            var swaps = lan.Wire.ReceivedWith(Cmd_Message.MOVE_CARO).Count;
            mover.Attack().Until(() => lan.Wire.ReceivedWith(Cmd_Message.MOVE_CARO).Count > swaps).Town.Tick();
            var (last, next) = (mover, mover == lan ? minh : lan);
            last.Until(() =>
            {
                Assert.Equal(lan.Gems(), minh.Gems());
                Assert.False(last.Offers(Pass));
                // The pass button must appear for the next player exactly when her client holds
                // that the turn is hers.
                Assert.Equal(next.Offers(Pass), next.Inside(() => DiamondScr.gI().turn) == next.Id);
                return next.Offers(Pass) || IsOver();
            });
            mover = next;
        }
    }
}

/*
 * Plays the game behind MenuEntry.TienLen through the clients' screens against a local server.
 * Where the cards matter, the deck is stacked before the players sit down: the first thirteen
 * cards go to Lan, the table's owner, and the next thirteen to Minh. Whoever holds 3♠ leads, so
 * placing that card chooses the first player. Other tests push messages straight to a client, or
 * let PlayOut finish unscripted games with the server's own strategy. Money is compared between
 * the players, with the start, and with the server's balances.
 */
using Quvelo.LocalServer.Casino.TienLen;
using Quvelo.Protocol;
using Quvelo.Sdl.Drawing;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Portal;

namespace Quvelo.Tests.Journeys.Portal;

public sealed class TienLenJourneys
{
    /// <summary>
    /// Ids start at 3♠ = 0 and rise by suit ♠ ♣ ♦ ♥ and then by rank, so 4♠ is 4 and the highest,
    /// 2♥, is 51.
    /// </summary>
    private static readonly Deck Cards = Deck.TienLen;

    [Fact]
    public void Two_players_play_a_hand_with_refusals_a_pass_a_time_out_and_a_chop()
    {
        using var town = LocalTown.Start();
        town.StackDeck(
            Cards, "3♠ 4♠ 5♠ 6♠ 7♠ 9♠ 9♣ 9♦ 9♥ K♠ K♣ A♠ Q♥ " + "A♥ 4♣ 6♣ 8♣ 10♣ J♣ J♦ K♦ K♥ A♣ A♦ 2♠ 2♥");
        var (lan, minh) = town.SitDownTogether(MenuEntry.TienLen);
        var chips = lan.Chips();
        lan.Holds(13);
        Assert.Equal([Cmd_Message.START, Cmd_Message.FORCE_FINISH], lan.Wire.SentCommands[^2..]);

        lan.DragCard("A♠", onto: "3♠");
        // The dragged ace stays in front of the 3♠, so the client does not sort the hand back.
        Assert.Equal(["A♠", "3♠", "4♠"], lan.Hand()[..3]);
        lan.TapCards("A♠").TapCentre("Đánh").Sees("Bắt buột đánh 3 bích trước.");
        // The client itself refuses a first play without 3♠, so nothing has been sent.
        Assert.Empty(lan.Wire.SentWith(Cmd_Message.MOVE_TIENLEN));
        // A♠ is still picked from the refused play and the first tap puts it back. The other five
        // are the run that is played, and 13 - 5 leaves 8.
        lan.TapCards("A♠ 3♠ 4♠ 5♠ 6♠ 7♠").TapCentre("Đánh").Holds(8);
        // After 01 02 come the number of cards, 05, and the ids 0, 4, 8, 12 and 16 in hex.
        Assert.Equal("01 02 05 00 04 08 0C 10", lan.Sends(Cmd_Message.MOVE_TIENLEN).Hex);

        // A click on the bare bar picks none of the cards behind it.
        minh.Tap(400, 520).TapCards("2♥").TapCentre("Đánh").Sees("Không cùng loại").Screenshot("tien-len-refused");
        // The refused 2♥ is still raised here, and J♦ joins it, so the check covers a hand with
        // picked cards.
        KeepsMoneyAndClockClear(minh.TapCards("J♦").Wait(0.5));
        // Tapping both again puts them back before Minh passes.
        minh.TapCards("J♦ 2♥");
        // The message is sent without the buttons, since it is Minh's turn. 2C is 44, the A♠ that
        // Lan really holds, so only the turn can be at fault.
        lan.Wire.Request(Cmd_Message.MOVE_TIENLEN, "01 02 01 2C");
        lan.Sees("Chưa đến lượt bạn.").Tap("OK");
        minh.Tap("Bỏ lượt").Tap("Có");

        // Lan has won the round, so she must lead. She lets her answer to Minh's ace run out.
        lan.Tap("Bỏ lượt").Tap("Có").Sees("Bàn đang trống, bạn phải đánh trước.").Screenshot("tien-len-must-lead");
        lan.TapCards("Q♥").TapCentre("Đánh");
        minh.TapCards("A♥").TapCentre("Đánh");
        // The refused pass above was the first SKIP_TIENLEN, and the one sent when her time runs
        // out is the second.
        lan.Until(() => lan.Wire.SentWith(Cmd_Message.SKIP_TIENLEN).Count == 2, within: 31);

        // Minh's client lets 2s into a run of pairs, but the referee does not.
        minh.TapCards("K♦ K♥ A♣ A♦ 2♠ 2♥").TapCentre("Đánh").Sees("Bài không hợp lệ.");
        // All six cards are still picked after the refusal. Tapping five of them puts those back
        // and leaves 2♥ alone to be played, which the four nines then beat.
        minh.TapCards("K♦ K♥ A♣ A♦ 2♠").TapCentre("Đánh");
        lan.TapCards("9♠ 9♣ 9♦ 9♥").TapCentre("Đánh").Sees("Chặt!").Wait(0.5).Screenshot("tien-len-chop");
        minh.Tap("Bỏ lượt").Tap("Có");
        // Lan has played 5 + 1 + 4 cards, so these two kings leave just the A♠ of her thirteen.
        lan.TapCards("K♠ K♣").TapCentre("Đánh").Holds(1);
        minh.Tap("Bỏ lượt").Tap("Có");
        lan.TapCards("A♠").TapCentre("Đánh").Sees("Tới 1");

        minh.Sees("Tới 2").Screenshot("tien-len-result");
        lan.TapCentre("Tiếp tục").Sees("Bắt đầu");
        // Minh is measured against Lan's starting sum too, so both must have begun with equal
        // money. What one gains, 150, the other loses.
        Assert.Equal((chips + 150, chips - 150), (lan.Chips(), minh.Chips()));
        lan.AgreesWithServerOnMoney();
    }

    [Fact]
    public void A_lead_that_runs_out_is_played_low_for_the_player_who_let_it()
    {
        using var town = LocalTown.Start();
        town.StackDeck(Cards, "3♠ 3♥ 6♠ 9♠ 9♥ Q♠ 2♠ 4♥ 8♥ J♥ 5♦ K♦ 7♣");
        var (lan, minh) = town.SitDownTogether(MenuEntry.TienLen);

        // The client answers the time-out with a pass, which is refused because the table is
        // empty. The hand shrinks only afterwards, when a lead is made for her.
        lan.Holds(13).Sends(Cmd_Message.SKIP_TIENLEN, within: 31);
        lan.Sees("Bàn đang trống, bạn phải đánh trước.").Until(() => lan.Hand().Count < 13, within: 5);

        // The test leaves open how many cards go out with the 3♠; it asks only for fewer than
        // thirteen.
        Assert.DoesNotContain("3♠", lan.Hand());
        Assert.True(minh.Offers("Bỏ lượt"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Games_against_residents_run_to_the_end_and_keep_the_money_at_the_table(int seed)
    {
        using var town = LocalTown.Start(seed: seed);
        var lan = town.NewGuest().OpenGame(MenuEntry.TienLen).Tap("Chơi nhanh").IsSeated();
        // The total must be taken with all four seats filled, or a later arrival would change it.
        lan.Until(() => lan.SeatMoney().Length == 4);
        var total = lan.SeatMoney().Sum();

        for (var game = 0; game < 2; game++)
        {
            lan.TapCentre("Sẵn sàng").Holds(13).Screenshot("tien-len-deal");
            PlayOut(lan);
            // PlayOut stops when "Tiếp tục" is offered and does not click it, so the click here
            // opens the way to the next game.
            lan.Screenshot("tien-len-end").TapCentre("Tiếp tục");
        }

        // No move that PlayOut chose was refused.
        Assert.Empty(lan.Wire.ReceivedWith(Cmd_Message.MOVE_ERROR));
        Assert.Equal(total, lan.SeatMoney().Sum());
        lan.AgreesWithServerOnMoney();
    }

    [Fact]
    public void The_game_goes_on_when_the_player_to_move_leaves_and_she_pays_for_it()
    {
        using var town = LocalTown.Start();
        town.StackDeck(Cards, "3♠");
        var (lan, minh) = town.SitDownTogether(MenuEntry.TienLen, withResidents: true);
        var chips = lan.Chips();

        lan.Holds(13).GoBack().Sees("bị xử thua").Tap("Có").Sees("Đến bàn");
        PlayOut(minh);

        // Leaving costs Lan 100 for each of her three opponents. The stored wallet must show it as
        // well as her client.
        Assert.Equal((chips - 300, chips - 300), (lan.Chips(), lan.StoredWallet().Chips));
        minh.AgreesWithServerOnMoney();
    }

    [Fact]
    public void Leaving_after_the_first_move_still_asks_before_it_costs()
    {
        using var town = LocalTown.Start();
        // The fourteenth card is the first of Minh's, so she holds 3♠ and moves before Lan.
        town.StackDeck(Cards, "4♠ 5♠ 6♠ 7♠ 9♠ 9♣ 9♦ 9♥ K♠ K♣ A♠ Q♥ 2♥ " + "3♠");
        var (lan, minh) = town.SitDownTogether(MenuEntry.TienLen);
        var chips = lan.Chips();

        minh.Holds(13).TapCards("3♠").TapCentre("Đánh");
        // Fourteen cards are Lan's thirteen and the 3♠ on the table, which shows that the move has
        // arrived. Answering "Không" must leave her seated with her hand.
        lan.Until(() => lan.Cards().Count == 14).GoBack().Sees("bị xử thua").Tap("Không").Holds(13);
        lan.GoBack().Sees("bị xử thua").Tap("Có").Sees("Đến bàn");

        // The stake, to the one opponent.
        Assert.Equal(chips - 100, lan.Chips());
    }

    [Fact]
    public void Four_twos_win_at_the_deal()
    {
        using var town = LocalTown.Start();
        town.StackDeck(Cards, "2♠ 2♣ 2♦ 2♥");
        var (lan, minh) = town.SitDownTogether(MenuEntry.TienLen);

        minh.Sees("Tới trắng").Screenshot("tien-len-instant-win");

        // The winning hand is laid down after the amounts have started rising, and wider than any play.
        var cards = minh.Frame.Where(call => call.Kind == DrawKind.Picture
            && call.Picture!.Name.Contains("card/", StringComparison.Ordinal)).Select(call => call.Visible).ToList();
        Assert.Equal(2, minh.Amounts.Count);
        Assert.All(minh.Amounts, amount => Assert.DoesNotContain(cards, card => !card.Intersect(amount).IsEmpty));
        minh.TapCentre("Tiếp tục").Sees("Sẵn sàng");

        // A gap of 400 means that 200 changed hands, given equal money at the start.
        Assert.Equal(400, lan.Chips() - minh.Chips());
    }

    [Fact]
    public void A_watcher_follows_the_game_and_plays_the_next_one()
    {
        using var town = LocalTown.Start();
        var lan = town.NewGuest().SitAt(MenuEntry.TienLen, PortalSteps.BusyTable);

        lan.Until(() => lan.Cards().Count > 0).Wait(1).Screenshot("tien-len-watching");
        Assert.False(lan.Offers("Sẵn sàng"));

        // The game being watched has to end first, hence the long wait; only then can Lan declare
        // herself ready.
        lan.TapCentre("Tiếp tục", within: 180).TapCentre("Sẵn sàng").Holds(13).AgreesWithServerOnMoney();
    }

    [Fact]
    public void The_pass_of_an_empty_seat_is_announced_as_a_departure_and_hands_the_turn_on()
    {
        using var town = LocalTown.Start();
        town.StackDeck(Cards, "3♠");
        var (_, minh) = town.SitDownTogether(MenuEntry.TienLen);

        // The -1 stands where the id of the passing player goes, so no seat matches it. Minh's id
        // names the next to move.
        minh.Holds(13).Wire.Push(
            Cmd_Message.SKIP_TIENLEN, w => w.write([1, 2]).writeInt(-1).writeInt(minh.Id).writeBoolean(true));

        Assert.True(minh.Sees("Rời bàn").Offers("Bỏ lượt"));
    }

    [Fact]
    public void A_move_with_a_card_that_does_not_exist_is_dropped_and_the_table_still_paints()
    {
        using var town = LocalTown.Start();
        var (lan, minh) = town.SitDownTogether(MenuEntry.TienLen);
        // The dropped move logs an error on Lan's client, so errors are allowed beforehand and
        // exactly one is collected at the end.
        lan.Holds(13).Log.AllowsErrors = true;

        // One card with id 52 is announced, one past the highest id, 51.
        lan.Wire.Push(Cmd_Message.MOVE_TIENLEN, w => w.write([1, 2]).writeInt(minh.Id).write([1, 52]).writeInt(lan.Id));

        Assert.Equal(13, lan.Wait(1).Cards().Count);
        Assert.Single(lan.Log.TakeErrors());
    }

    /// <summary>
    /// The cards on the table stay below the money of the player across it, and the clock of the own turn stays above
    /// the hand, a picked card included.
    /// </summary>
    private static void KeepsMoneyAndClockClear(Player player)
    {
        var texts = player.Frame.Where(call => call.Kind == DrawKind.Text).ToList();
        // Of the texts that end in "xeng", the topmost is the money of the player across the
        // table.
        var across = texts.Where(call => call.Text!.EndsWith("xeng", StringComparison.Ordinal)).MinBy(call => call.Visible.Y);
        // The clock is known only by its one or two digits, so Single fails if the frame has no
        // such text or several.
        var clock = texts.Single(call => call.Text is { Length: > 0 and <= 2 } text && text.All(char.IsAsciiDigit));
        var (table, hand) = (player.Cards().Where(card => card.Y < 280), player.Cards().Where(card => card.Y >= 280));
        // Only cards that overlap the clock horizontally can run into it.
        var underClock = hand.Where(card => card.X < clock.Visible.Right && card.X + card.Width > clock.Visible.X);

        Assert.All(table, card => Assert.True(card.Y >= across.Visible.Bottom, $"{card.Name} covers the money"));
        // Assert.All passes on an empty list, so this makes sure that a card was really compared
        // with the clock.
        Assert.NotEmpty(underClock);
        Assert.All(underClock, card => Assert.True(card.Y >= clock.Visible.Bottom, $"the clock covers {card.Name}"));
    }

    private static void PlayOut(Player player)
    {
        while (player.NextCommand("Tiếp tục", "Bỏ lượt") != "Tiếp tục")
        {
            var hand = Cards[string.Join(' ', player.Hand())].ToList();
            // What lies face up outside the hand is the play to beat. With nothing there the
            // result is null, and the player leads instead of answering.
            var table = Play.Of(player.Cards().Select(card => Cards.Id(card.Name)).Except(hand));
            if ((table == null ? TienLenStrategy.Lead(hand) : TienLenStrategy.Answer(hand, table)) is { } play)
            {
                player.TapCards(Cards.Name(play.Cards)).TapCentre("Đánh");
            }
            else
            {
                // No play means that the strategy finds no answer, and a pass has to be confirmed.
                player.Tap("Bỏ lượt").Tap("Có");
            }
        }
    }
}

/*
 * Plays the game behind MenuEntry.Phom through the clients' screens against a local server. A
 * scripted test stacks the deck before SitDownTogether, because the cards are dealt as soon as the
 * owner starts the game. Taps and waits then alternate between Lan, who owns the table and moves
 * first, and Minh, and the checks read the bytes sent, the cards shown and the money. Games with
 * residents have no script, so PlayOut picks the moves from Lan's screen and wire.
 */
using Quvelo.LocalServer.Casino.Phom;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Portal;

namespace Quvelo.Tests.Journeys.Portal;

public sealed class PhomJourneys
{
    /// <summary>
    /// Ids count suits in the order ♠ ♣ ♦ ♥ within a rank and start at A♠ = 0, so 7♠ is 24, or 18
    /// in hex. Deck.TienLen starts at 3♠ instead, so ids of the two decks must not be mixed; card
    /// names fit both.
    /// </summary>
    private static readonly Deck Cards = Deck.Phom;

    [Fact]
    public void Two_players_meld_eat_lay_down_and_count()
    {
        using var town = LocalTown.Start();
        // The first nine cards go to Lan, the next nine to Minh, and the rest are drawn in order.
        // Lan's tenth card is A♣, then she draws 5♣, Minh 5♥, and so on.
        town.StackDeck(
            Cards,
            "A♠ 3♣ 5♦ 7♥ 9♠ J♣ K♦ K♥ Q♠ " + "2♠ 3♠ 3♦ 4♠ 7♠ 7♣ 9♦ 10♣ Q♥ " + "A♣ 5♣ 5♥ 6♦ 8♣ J♥ 8♦ 6♥");
        var (lan, minh) = town.SitDownTogether(MenuEntry.Phom);
        minh.Holds(9).DragCard("3♦", onto: "9♦");

        lan.Holds(10).TapCards("7♥").TapCentre("Đánh");
        // One card cannot eat the discard. The refusal leaves 7♠ picked, so the next line adds
        // only 7♣.
        minh.TapCards("7♠").TapCentre("ăn").Sees("Năng ít nhất 2 lá").Tap("OK");
        minh.TapCards("7♣").TapCentre("ăn").Holds(10).Screenshot("phom-eaten");
        Assert.Equal("01 02 18 19 FF FF FF 00", minh.Sends(Cmd_Message.EAT_CARD).Hex);
        minh.TapCards("7♠").TapCentre("Đánh").Sees("Nếu đánh lá này bạn sẽ phá phỏm").Tap("OK");
        // The second tap on 7♠ puts it back after the warning, which leaves Q♥ as the card to
        // throw.
        minh.TapCards("7♠ Q♥").TapCentre("Đánh");

        foreach (var (player, card) in new[] { (lan, "K♦"), (minh, "10♣"), (lan, "K♥"), (minh, "9♦"), (lan, "Q♠") })
        {
            player.Tap("Nhận").Holds(10).TapCards(card).TapCentre("Đánh");
        }

        minh.Tap("Nhận").Holds(10).TapCentre("Hạ Phỏm").Holds(4).Screenshot("phom-laid");
        // Ten cards less two melds of three leave the four awaited above. Signed lets the payload
        // be compared with the ids that the deck gives for the two groups.
        Assert.Equal([1, 2, .. Cards["2♠ 3♠ 4♠ | 7♣ 7♠ 7♥"]], Signed(minh.Sends(Cmd_Message.HA_PHOM)));
        minh.TapCards("8♦").TapCentre("Đánh");

        // Lan's time runs out: her client draws, lays down nothing and throws her highest card.
        lan.Sees("Cháy", within: 50);
        Assert.Equal([1, 2, Cards.Id("J♥")], Signed(lan.Sends(Cmd_Message.MOVE_TIENLEN)));
        minh.Sees("Thắng").Wait(1).Screenshot("phom-result");
        // The gap counts a payment twice, as Lan's loss and as Minh's gain, so 500 paid shows as
        // 1000. This needs both to start with equal money.
        Assert.Equal(2 * 500, minh.Chips() - lan.Chips());
        // The first set is the allowed superset: Minh's screen must show every card left in Lan's
        // hand.
        Assert.Subset(minh.Cards().Select(card => card.Name).ToHashSet(), lan.Hand().ToHashSet());
        lan.TapCentre("Tiếp tục").Sees("Bắt đầu");
    }

    [Fact]
    public void Three_melds_win_at_once()
    {
        using var town = LocalTown.Start();
        // Lan's nine cards are three complete melds: the aces, the run 3♥ 4♥ 5♥ and the nines. She
        // can lay down before throwing anything.
        town.StackDeck(Cards, "A♠ A♣ A♦ 3♥ 4♥ 5♥ 9♠ 9♣ 9♦");
        var (lan, minh) = town.SitDownTogether(MenuEntry.Phom);

        lan.TapCentre("Hạ Phỏm");

        minh.Sees("Ù").TapCentre("Tiếp tục");
        Assert.Equal(2 * 500, lan.Chips() - minh.Chips());
    }

    [Fact]
    public void The_player_who_feeds_three_cards_pays_for_the_complete_hand()
    {
        using var town = LocalTown.Start();
        // Minh holds the pairs of 3, 7 and J, and Lan the heart that completes each. Only these 18
        // cards matter, so the draws are left open.
        town.StackDeck(Cards, "3♥ 7♥ J♥ A♠ 5♦ 9♠ K♦ Q♠ 2♦ " + "3♠ 3♣ 7♠ 7♣ J♠ J♣ A♦ 5♣ 9♥");
        var (lan, minh) = town.SitDownTogether(MenuEntry.Phom);

        lan.Holds(10).TapCards("3♥").TapCentre("Đánh");
        minh.TapCards("3♠ 3♣").TapCentre("ăn").Holds(10).TapCards("A♦").TapCentre("Đánh");
        lan.Tap("Nhận").Holds(10).TapCards("7♥").TapCentre("Đánh");
        minh.TapCards("7♠ 7♣").TapCentre("ăn").Holds(10).TapCards("5♣").TapCentre("Đánh");
        lan.Tap("Nhận").Holds(10).Screenshot("phom-fed").TapCards("J♥").TapCentre("Đánh");
        minh.TapCards("J♠ J♣").TapCentre("ăn").TapCentre("Hạ Phỏm");

        lan.Sees("Đền ù").Sees("Tiếp tục");
        // The three hundreds match the three eaten cards, and the 500 is what a complete hand
        // earns in the test above. Lan pays 800, so the gap is 1600.
        Assert.Equal(2 * (3 * 100 + 500), minh.Chips() - lan.Chips());
    }

    [Fact]
    public void A_player_whose_last_discard_is_eaten_gets_another_turn_and_adds_to_her_meld()
    {
        using var town = LocalTown.Start();
        town.StackDeck(
            Cards, "A♠ A♣ A♦ 7♥ 9♦ J♣ Q♠ K♦ K♥ " + "2♦ 3♣ 4♥ 5♠ 7♠ 7♣ 9♣ 10♥ Q♦ " + "2♥ 3♥ 4♠ 5♦ 6♣ 8♠ 10♠ A♥");
        var (lan, minh) = town.SitDownTogether(MenuEntry.Phom);
        lan.Holds(10).TapCards("K♥").TapCentre("Đánh");
        foreach (var (player, card) in new[] { (minh, "Q♦"), (lan, "K♦"), (minh, "10♥"), (lan, "Q♠"), (minh, "9♣") })
        {
            player.Tap("Nhận").Holds(10).TapCards(card).TapCentre("Đánh");
        }

        // Lan's fourth throw is the 7♥ that Minh can eat. That brings Lan another turn, in which
        // she draws the last stacked card, A♥.
        lan.Tap("Nhận").TapCentre("Hạ Phỏm").Holds(7).TapCards("7♥").TapCentre("Đánh");
        minh.TapCards("7♠ 7♣").TapCentre("ăn").TapCentre("Hạ Phỏm").Holds(7).TapCards("8♠").TapCentre("Đánh");
        lan.Tap("Nhận").Holds(6).TapCentre("Hạ Phỏm").TapCards("J♣").TapCentre("Đánh");

        // The ids 00 to 03 are the four aces, so the message carries the whole enlarged meld and
        // not just the added A♥.
        Assert.Equal("01 02 00 01 02 03", lan.Sends(Cmd_Message.ADD_CARD).Hex);
        minh.Sees("Thắng");
        // Minh was dealt no ace and draws none, so the aces on her screen can only be Lan's meld.
        Assert.Equal(["A♠", "A♣", "A♦", "A♥"], minh.Cards().Select(card => card.Name).Where(name => name[0] == 'A'));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_game_with_residents_runs_to_the_end_when_a_player_drops_out_or_falls_silent(int seed, bool hangsUp)
    {
        using var town = LocalTown.Start(seed: seed);
        var (lan, minh) = town.SitDownTogether(MenuEntry.Phom, withResidents: true);
        var total = lan.SeatMoney().Sum();
        if (hangsUp)
        {
            minh.Wait(5).Quit();
        }
        else
        {
            // The predicate holds for every message, so Minh keeps her seat but nothing she sends
            // gets through.
            minh.Wire.Withhold = _ => true;
        }

        PlayOut(lan);
        lan.Screenshot("phom-end");

        // A player who hung up no longer has a seat to count, so her stored wallet stands in for
        // it. A silent player is still among the seats.
        Assert.Equal(total, lan.SeatMoney().Sum() + (hangsUp ? minh.StoredWallet().Chips : 0));
        lan.AgreesWithServerOnMoney();
    }

    [Fact]
    public void A_watcher_sees_the_piles_but_no_hand_and_finds_the_way_back_to_the_menu()
    {
        using var town = LocalTown.Start();
        var lan = town.NewGuest().OpenGame(MenuEntry.Phom).OpenFirstRoom().Sees("Đến bàn").Wait(14);

        lan.TapTable(PortalSteps.BusyTable).IsSeated();
        Assert.True(lan.Cards().Count >= 3);
        lan.Wait(8).Screenshot("phom-watching");
        Assert.Empty(lan.Hand());
        Assert.False(lan.Offers("Sẵn sàng"));

        // Starting from an empty record makes the list below exact: three steps back send these
        // four messages, in this order, and nothing else.
        lan.Wire.Clear();
        lan.GoBack().Sees("Đến bàn").GoBack().Sees("Phòng sơ cấp").GoBack().Sees("Danh sách trò chơi");
        Assert.Equal(["15 [01 03]", "7 [01]", "6 []", "-1 [09]"], lan.Wire.Sent.Select(sent => sent.ToString()));
    }

    private static int[] Signed(WireMessage message) => [.. message.Payload.Select(value => (int)(sbyte)value)];

    /// <summary>Eats what it can, lays down what happens to lie together, and throws the highest loose card.</summary>
    private static void PlayOut(Player player)
    {
        // Holds the discards eaten so far. The loop relies on the meld of an eaten card standing
        // at the right end of the hand, so it skips three cards for each one still held: with one
        // eaten, a hand of ten leaves seven free. Melds laid down leave the hand and stop
        // counting.
        var eaten = new List<int>();
        while (player.NextCommand("Tiếp tục", "Hạ Phỏm", "Nhận", "Đánh") is var command and not "Tiếp tục")
        {
            var hand = player.Hand().Select(Cards.Id).ToList();
            // Without a discard to eat, or without two free cards that make a meld with it, the
            // command stays "Nhận" and the player draws.
            if (command == "Nhận" && LastDiscard(player) is { } discard
                && PairFor(discard, hand.SkipLast(3 * eaten.Count(hand.Contains))) is { } pair)
            {
                player.TapCards(Cards.Name(pair));
                eaten.Add(discard);
                command = "ăn";
            }
            else if (command == "Đánh")
            {
                // Ids rise with rank, so Max is the highest card outside the melds of eaten cards.
                player.TapCards(Cards.Name(hand.SkipLast(3 * eaten.Count(hand.Contains)).Max()));
            }

            player.Tap(command);
        }
    }

    /// <summary>The discard that has given the player the turn, if one has.</summary>
    private static int? LastDiscard(Player player) =>
        player.Wire.Received.FindLast(sent => sent.Command is Cmd_Message.MOVE_TIENLEN or Cmd_Message.SKIP_TIENLEN)
            is { Command: Cmd_Message.MOVE_TIENLEN } discard ? discard.Payload[^2] : null;

    /// <summary>
    /// Demanding first &lt; second tries each pair once and never a card with itself. For 7♥ (27)
    /// the free cards 24 and 25 give the meld 27, 24, 25; with no such pair the result is null.
    /// </summary>
    private static int[]? PairFor(int discard, IEnumerable<int> free) => free
        .SelectMany(first => free.Where(second => first < second).Select(second => new[] { first, second }))
        .FirstOrDefault(pair => Arrangement.IsMeld([discard, .. pair]));
}

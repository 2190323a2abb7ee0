using Quvelo.LocalServer.Casino;
using Quvelo.LocalServer.Casino.Tables;
using Quvelo.LocalServer.Characters;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.LocalServer.Casino;

/// <summary>
/// Deal after deal at a Tiến lên table of three residents and a player, as the table deals: from the house's deck,
/// with the player claiming an instant win after every deal as its client does, and the residents when they have
/// looked at their cards. Only the instant wins are played out; the rest of each game is called off.
/// </summary>
public sealed class DealTests : IDisposable
{
    private const int Deals = 20_000;
    private const int DeckSize = 52;
    private const int Swaps = 10;
    private const int Riffles = 3;

    /// <summary>The residents claim an instant win once they have looked at their cards, well within this.</summary>
    private static readonly TimeSpan ClaimTime = TimeSpan.FromSeconds(2);

    private static readonly GameKind TienLen = GameKind.All.Single(kind => kind.Type == 3);

    private readonly LocalTown town = LocalTown.Start();

    public enum Bias
    {
        /// <summary>A generator made anew from one seed for every deal, so that every deal is the same.</summary>
        SeedForEachDeal,

        /// <summary>The last deal's deck with a few cards swapped.</summary>
        LastDeckAgain,

        /// <summary>Each card swapped with any card of the deck, which favours some orders over others.</summary>
        SwappedWithAny,

        /// <summary>A new deck riffled a few times, which leaves runs of neighbouring cards, and so pairs.</summary>
        FewRiffles,
    }

    public void Dispose() => town.Dispose();

    [Fact]
    public void Every_seat_is_dealt_and_wins_at_once_as_a_shuffled_deck_gives_to_residents_and_players_alike()
    {
        var (figures, playerSeat) = Deal(bias: null);

        Assert.Empty(figures.Faults());
        Assert.Equal(2, playerSeat); // between residents
    }

    [Theory]
    [InlineData(Bias.SeedForEachDeal, "of its last hand again")]
    [InlineData(Bias.LastDeckAgain, "of its last hand again")]
    [InlineData(Bias.SwappedWithAny, "fall to the seats unevenly")]
    [InlineData(Bias.FewRiffles, "won at once")]
    public void A_deal_that_leans_is_caught(Bias bias, string fault) =>
        Assert.Contains(Deal(bias).Figures.Faults(), found => found.Contains(fault, StringComparison.Ordinal));

    private static int[] Stack(Bias bias, Random random, int[]? last)
    {
        var deck = last is null || bias != Bias.LastDeckAgain ? [.. Enumerable.Range(0, DeckSize)] : last.ToArray();
        switch (bias)
        {
            case Bias.SeedForEachDeal:
                new Random(1).Shuffle(deck);
                break;
            case Bias.LastDeckAgain when last is null:
                random.Shuffle(deck);
                break;
            case Bias.LastDeckAgain:
                for (var i = 0; i < Swaps; i++)
                {
                    var (a, b) = (random.Next(DeckSize), random.Next(DeckSize));
                    (deck[a], deck[b]) = (deck[b], deck[a]);
                }

                break;
            case Bias.SwappedWithAny:
                for (var i = 0; i < DeckSize; i++)
                {
                    var other = random.Next(DeckSize);
                    (deck[i], deck[other]) = (deck[other], deck[i]);
                }

                break;
            case Bias.FewRiffles:
                for (var i = 0; i < Riffles; i++)
                {
                    deck = Riffle(deck, random);
                }

                break;
        }

        return deck;
    }

    // The deck cut near its middle, and the two halves let fall together, a card at a time from either at random in
    // proportion to what is left of it.
    private static int[] Riffle(int[] deck, Random random)
    {
        var cut = Enumerable.Range(0, DeckSize).Count(_ => random.Next(2) == 0);
        var (left, right) = (new Queue<int>(deck[..cut]), new Queue<int>(deck[cut..]));
        return [.. deck.Select(_ => random.Next(left.Count + right.Count) < left.Count ? left.Dequeue() : right.Dequeue())];
    }

    private (DealFigures Figures, int PlayerSeat) Deal(Bias? bias)
    {
        var lan = town.OpenAccount("Lan");
        using var client = new RawClient(town).LogIn("lan");
        var house = town.Server.Run(game => game.Get<CasinoLobby>().House);
        var decks = new List<int[]>();
        var shuffle = house.Shuffle;
        house.Shuffle = () =>
        {
            var deck = bias is { } leaning ? Stack(leaning, town.Server.Game.Random, decks.LastOrDefault()) : shuffle();
            decks.Add(deck);
            return deck;
        };

        // Two regulars, the player, and a resident who comes to keep the player company; all rich enough to stay.
        var table = town.Server.Run(game =>
        {
            var table = new Table(house, TienLen, house.Data.Rooms[0], 1, new CasinoData.TablePlan(Regulars: 2));
            table.Join(game.Players.Find(lan)!);
            return table;
        });
        town.Skip(TimeSpan.FromSeconds(2));
        var seated = town.Server.Run(game =>
        {
            game.Wallets.Set(lan, new Wallet(Chips: int.MaxValue / 4));
            var seated = table.Seated.ToList();
            seated.ForEach(gambler => gambler.Purse = int.MaxValue / 4);
            return seated;
        });
        Assert.Equal(DealFigures.Seats, seated.Count);
        var player = seated.Single(gambler => !gambler.IsResident);

        var claim = new Message(FORCE_FINISH, []).reader();
        for (var deal = 0; deal < Deals; deal++)
        {
            var referee = town.Server.Run(_ =>
            {
                var referee = TienLen.NewReferee(table);
                referee.Start();
                referee.Receive(player, FORCE_FINISH, claim);
                return referee;
            });
            town.Clock.Advance(ClaimTime);
            town.Server.Run(_ => referee.Abandon());
        }

        return (Tally(decks, client.Drain(town.Server)!, seated, player), player.Seat);
    }

    /// <summary>The hands as dealt from the decks, and the instant wins as the player was told of them.</summary>
    private static DealFigures Tally(List<int[]> decks, List<Message> told, List<Gambler> seated, Gambler player)
    {
        var hands = decks.ConvertAll(deck => deck.Chunk(HandOdds.HandSize).ToArray());
        var winners = new int?[decks.Count];
        var deal = -1;
        foreach (var message in told)
        {
            var news = message.reader();
            if (message.command == START)
            {
                deal++;
                news.readBytes(3);
                Assert.Equal(hands[deal][player.Seat], Cards(news));
            }
            else if (message.command == FORCE_FINISH)
            {
                news.readBytes(2);
                var claimant = news.readInt();
                var seat = seated.Single(gambler => gambler.Id == claimant).Seat;
                Assert.Null(winners[deal]);
                winners[deal] = seat;
                Assert.Equal(hands[deal][seat], Cards(news));
            }
        }

        Assert.Equal((Deals, Deals - 1), (decks.Count, deal));
        var figures = new DealFigures();
        for (var i = 0; i < Deals; i++)
        {
            figures.Add(hands[i], winners[i]);
        }

        return figures;
    }

    private static IEnumerable<int> Cards(myReader news) => news.readBytes(HandOdds.HandSize).Select(id => (int)id);
}

/*
 * Tests the casino's rules in two ways: residents play whole games at a table on a town's server,
 * and the scoring of the duel, Ba Lá and Phỏm is called directly without one. The table test moves
 * time forward step by step until the referee's game is over, then compares the purses with those
 * before it. The scoring tests work on hands written as text, which Deck turns into cards.
 */
using Quvelo.LocalServer.Casino;
using Quvelo.LocalServer.Casino.BaLa;
using Quvelo.LocalServer.Casino.Duel;
using Quvelo.LocalServer.Casino.Phom;
using Quvelo.LocalServer.Casino.Tables;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Portal;

namespace Quvelo.Tests.LocalServer.Casino;

public sealed class RefereeTests
{
    public static TheoryData<int> GameTypes => [.. GameKind.All.Select(kind => kind.Type)];

    [Theory]
    [MemberData(nameof(GameTypes))]
    public void Residents_finish_every_game_and_lose_no_money_on_the_way_whoever_leaves(int type)
    {
        using var town = LocalTown.Start();
        var kind = GameKind.All.Single(game => game.Type == type);
        var house = town.Server.Run(game => game.Get<CasinoLobby>().House);
        var random = new Random(type);
        for (var round = 0; round < 60; round++)
        {
            // Regulars leave a seat free, so a table with one seat more is needed for a full game.
            var roomy = kind with { Seats = kind.Seats + 1 };
            // With 4 seats, rounds 0, 1 and 2 get 2, 3 and 4 regulars, and round 3 starts again at
            // 2.
            var plan = new CasinoData.TablePlan(Regulars: 2 + round % (kind.Seats - 1), IsBusy: true);
            var table = town.Server.Run(_ => new Table(house, roomy, house.Data.Rooms[0], 1, plan));
            // Listed before play, so that a gambler who is dismissed still counts in the total
            // afterwards.
            var gamblers = table.Seated.ToList();
            var total = gamblers.Sum(gambler => gambler.Purse);
            // In odd rounds -1 matches no step, so nobody is dismissed; an even round may also end
            // before its step comes.
            var leavesAt = round % 2 == 0 ? random.Next(20) : -1;
            town.Server.Run(_ => table.LookBusy());
            Assert.True(table.IsPlaying);

            for (var step = 0; table.IsPlaying; step++)
            {
                Assert.True(step < 400, $"Game {round} does not end.");
                if (step == leavesAt)
                {
                    town.Server.Run(_ => table.Referee!.Dismiss(gamblers[random.Next(gamblers.Count)]));
                }

                town.Skip(TimeSpan.FromSeconds(2));
            }

            Assert.Equal(total, gamblers.Sum(gambler => gambler.Purse));
        }
    }

    [Fact]
    public void A_shield_stops_swords_but_not_fire_and_full_magic_doubles_one_blow()
    {
        var (lan, minh) = (new Duellist(), new Duellist());
        int Damage(GemKind kind, int gems, int combo = 1) =>
            lan.Use([.. Enumerable.Repeat(kind, gems)], combo, minh).Damage;
        minh.Use([GemKind.Shield, GemKind.Shield, GemKind.Shield], combo: 1, lan);

        // The order matters, as each blow meets what the earlier ones left. Three swords do 9
        // behind the shield and 48 right after the magic, but the next three only 36 despite a
        // combo of 9, so the magic is spent on one blow.
        int[] blows =
        [
            Damage(GemKind.Fire, 3), Damage(GemKind.Sword, 3), Damage(GemKind.Magic, 9),
            Damage(GemKind.Sword, 3), Damage(GemKind.Sword, 3, combo: 9), Damage(GemKind.Sword, 12),
        ];

        Assert.Equal([18, 9, 0, 48, 36, 89], blows);
        Assert.Equal(0, minh.Health);
    }

    /// <summary>
    /// With an ace as 1 and tens and pictures as 10, the last digit counts: A 3 5 makes 9 and beats
    /// 2 6 10, whose 18 makes 8. The last row ties at 9 with equal ranks, so the suits must decide.
    /// </summary>
    [Theory]
    [InlineData("3♠ 3♣ 3♦", "J♠ Q♥ K♥")]
    [InlineData("J♠ J♣ Q♠", "2♥ 7♥ K♥")]
    [InlineData("A♠ 3♠ 5♠", "2♥ 6♥ 10♥")]
    [InlineData("A♠ 10♠ J♠", "10♥ Q♥ K♥")]
    [InlineData("4♠ 5♠ K♣", "4♥ 5♥ K♠")]
    public void The_better_three_cards_win(string better, string worse) =>
        Assert.True(BaLaHand.Strength(Deck.TienLen[better]) > BaLaHand.Strength(Deck.TienLen[worse]));

    /// <summary>
    /// Keeping the three 9s leaves 7 + 8 + 13 = 28 points, against 31 for keeping the run; once the
    /// 7♠ is eaten, the run is forced. In the last row two eaten cards would need two melds, which
    /// four cards cannot make, hence null.
    /// </summary>
    [Theory]
    [InlineData("7♠ 8♠ 9♠ 9♣ 9♦ K♥", "", "7♠ 8♠ K♥")]
    [InlineData("7♠ 8♠ 9♠ 9♣ 9♦ K♥", "7♠", "9♣ 9♦ K♥")]
    [InlineData("7♠ 8♠ 9♠ 9♣ 9♦ 9♥", "", "")]
    [InlineData("7♠ 8♠ 9♠ 10♠", "7♠ 9♠", null)]
    public void Each_eaten_card_gets_a_meld_and_the_fewest_points_stay(string hand, string eaten, string? loose)
    {
        var best = Arrangement.Best(Deck.Phom[hand], Deck.Phom[eaten]);

        // Null means that no arrangement is allowed, which differs from an empty text, where no
        // card is left loose.
        Assert.Equal(loose, best == null ? null : Deck.Phom.Name(best.Loose));
    }
}

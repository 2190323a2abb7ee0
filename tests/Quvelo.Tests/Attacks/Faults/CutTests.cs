/*
 * Tests that a broken connection neither loses nor doubles anything, be it a new character, a
 * shirt or seed. Each test repeats one action in a loop; before each try CutAtSomethingNew arms
 * the wire to break at the first kind of message not cut before, so the breaks move on through the
 * exchange. After a break the player signs in again or restarts, and the tests compare what the
 * server has stored with what the player should own.
 */
using Quvelo.Client.Account.Creation;
using Quvelo.Client.City.Overview;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Characters;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using Quvelo.Tests.Journeys.City;
using Quvelo.Tests.Journeys.Farm;

namespace Quvelo.Tests.Attacks.Faults;

/// <summary>The player tries again and again, and each time the connection breaks one message later.</summary>
public sealed class CutTests : IDisposable
{
    private const string LoginRecord = "qvlogin";

    private readonly LocalTown town = Farmer.QuietTown();
    /// <summary>
    /// The kinds of message cut so far. They only grow, and as there are finitely many, a try comes
    /// at last that nothing new interrupts.
    /// </summary>
    private readonly HashSet<(bool IsRequest, int Command)> cuts = [];

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_first_sign_in_that_breaks_at_every_message_ends_with_one_character_and_all_data()
    {
        var player = town.Launch();
        while (!player.Inside(() => Canvas.currentMyScreen is MiniMap))
        {
            // Read before the try, to tell afterwards whether the try stored anything.
            var login = player.Sees("Chơi mới").Records.Get(LoginRecord);
            CutAtSomethingNew(player);
            player.Tap(player.Shows("Chơi tiêp") ? "Chơi tiêp" : "Chơi mới").ChooseServer().Wait(1);
            // The connection may have held as far as the creation screen, and then the same try
            // goes on to create the character, where the armed cut can still strike.
            if (player.Wire.IsConnected && player.Inside(() => Canvas.currentMyScreen is RegisterScr))
            {
                player.Tap("Xong").Wait(1);
            }

            if (!player.Wire.IsConnected)
            {
                // Whatever has just been stored must be enough for a game that starts afresh.
                _ = player.Records.Get(LoginRecord) == login ? ReturnToLogin(player) : player.Restart();
            }
        }

        player.Wire.CutAt = null;
        // Forgets the earlier traffic, so that the check of SentCommands below sees the last start
        // alone: the data and images must come from what the player stored.
        player.Wire.Clear();
        var id = player.Restart().SignIn().Inside(() => GameMidlet.quvelo.IDDB);

        // Shows that the loop really broke at these messages; without it, a run that was never cut
        // would pass as well.
        Assert.Superset(
            new HashSet<(bool, int)>
            {
                (false, Cmd_Message.LOGIN_NEW_GAME), (false, Cmd_Message.GET_BIG), (false, Cmd_Message.CRE_CHARACTER),
            },
            cuts);
        Assert.DoesNotContain(player.Wire.SentCommands, code => code is Cmd_Message.GET_BIG or Cmd_Message.GET_IMAGE);
        // Exactly one created character may exist, however many tries reached the server.
        Assert.Equal([id], town.Server.Run(
            game => game.Store.Query($"SELECT id FROM characters WHERE gender <> 0", row => row.GetInt32(0))));
        Assert.Equal(50_000, player.Xu());
    }

    [Fact]
    public void A_shirt_is_paid_for_and_owned_or_neither()
    {
        const int sailorShirt = 58, price = 1500;
        var lan = town.NewPlayer();
        var xu = lan.Xu();

        BuyThroughCuts(
            lan,
            choose: () => lan.GoInto(CitySteps.ShoppingQuarter, LoadMap.T_SHOP).UseCell(LoadMap.T_JOIN)
                .Tap("Áo").Pick("Áo thuỷ thủ").Tap("Mua"),
            isOwned: () => lan.Stored(PartPlace.Worn).Contains(sailorShirt),
            paid: () => xu - lan.Xu(),
            price);

        Assert.Contains(sailorShirt, lan.Visit(CitySteps.Square).SeesOn(lan.Id));
    }

    [Fact]
    public void Seed_is_paid_for_and_owned_or_neither()
    {
        const int count = 5, price = 250;
        var lan = town.NewPlayer();
        // Adds up wallet and farm money, so the price shows whichever of them pays.
        int Money() => lan.StoredWallet().Xu + lan.OnServer(farm => farm.Money);
        var money = Money();

        BuyThroughCuts(
            lan,
            choose: () => lan.GoesToFarmRoad().UseCell(LoadMap.T_CUAHANG)
                .Focuses(Farmer.Tomato).Tap("Mua").Enter($"{count}"),
            isOwned: () => lan.OnServer(farm => farm.Seeds.AmountOf(Farmer.Tomato)) == count,
            paid: () => money - Money(),
            price);

        lan.GoesToFarmRoad().AgreesWithServer();
    }

    /// <summary>Takes the way out that the screen offers. The creation screen asks only after a while.</summary>
    private static Player ReturnToLogin(Player player)
    {
        if (player.Inside(() => Canvas.currentMyScreen is RegisterScr && Canvas.currentDialog is null))
        {
            return player.Tap("Xong").Sees("Có", within: 40).Tap("Có");
        }

        // Takes the first of the two buttons that is on the screen. If there is neither, the
        // player stays put and the caller's loop looks again.
        return Array.Find(["Không", "OK"], button => player.Texts.Contains(button)) is { } way
            ? player.Tap(way)
            : player;
    }

    private void BuyThroughCuts(Player lan, Action choose, Func<bool> isOwned, Func<int> paid, int price)
    {
        while (!isOwned())
        {
            choose();
            // Lets the messages of choosing pass first, so that the cut falls on the purchase.
            lan.Wait(1);
            CutAtSomethingNew(lan);
            lan.Tap("Có").Sees("Mất kết nối").SignIn();
            // Checked after every cut, so a payment without goods, goods without payment or a
            // second charge fails at once.
            Assert.Equal(isOwned() ? price : 0, paid());
        }

        // At least one cut must have hit what the player had just sent, not only messages that
        // came back.
        Assert.Contains(cuts, cut => cut.IsRequest);
    }

    /// <summary>
    /// Add returns true only for a pair that is new to the set, so it both decides on the cut and
    /// remembers it. Once A and B have been cut, the next try lets both pass and breaks at C. A
    /// message counts as a request when it is the very object sent last.
    /// </summary>
    private void CutAtSomethingNew(Player player) => player.Wire.CutAt =
        message => cuts.Add((ReferenceEquals(message, player.Wire.Sent.LastOrDefault()), message.Command));
}

/*
 * Holds the stakes and the past winners in two tables of the store, and moves the Xu through the
 * wallets. A stake is paid for when Take records it; later Forfeit drops it, or Settle pays the
 * winning ones and clears the table. Stakes found there at construction belong to a race that was
 * never settled, and are refunded.
 */
namespace Quvelo.LocalServer.Minigames.Race;

/// <summary>Keeps the bets on the current race, and the winners of the past ones.</summary>
public sealed class Bookmaker
{
    private static Texts Text => Texts.Load("race-texts.json");

    private const int ListedWinners = 20;

    /// <summary>A pet's talent counts as its record over this many races before the first one here.</summary>
    private const int EarlierRaces = 100;

    private readonly Game game;
    private readonly Store store;
    private readonly RaceData data;

    internal Bookmaker(Game game, RaceData data)
    {
        (this.game, store, this.data) = (game, game.Store, data);
        store.Define("""
            CREATE TABLE IF NOT EXISTS race_bets (
                owner INTEGER NOT NULL, pet INTEGER NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (owner, pet));
            CREATE TABLE IF NOT EXISTS race_winners (
                id INTEGER PRIMARY KEY, pet INTEGER NOT NULL, time INTEGER NOT NULL)
            """);
        RefundUnfinishedRace();
    }

    /// <summary>Takes a stake, and gives all that the player now has on that pet.</summary>
    public int Take(int owner, RaceData.Pet pet, int amount)
    {
        var before = StakeOn(owner, pet);
        Require.That(amount >= data.LeastBet, Text["leastBet", data.LeastBet]);
        // The amount is compared with the room left: with 1000 at most and 700 staked, up to 300
        // more is taken. Adding first could overflow on a huge amount.
        Require.That(amount <= data.MostOnAPet - before, Text["mostOnAPet", data.MostOnAPet]);
        // The money goes first, so a Spend that throws leaves no stake behind.
        game.Wallets.Spend(owner, Currency.Xu, amount);
        store.Execute($"INSERT OR REPLACE INTO race_bets VALUES ({owner}, {pet.Id}, {before + amount})");
        return before + amount;
    }

    private int StakeOn(int owner, RaceData.Pet pet) =>
        (int)store.Number($"SELECT amount FROM race_bets WHERE owner = {owner} AND pet = {pet.Id}");

    /// <summary>
    /// The stakes were paid for in Take, and nothing is given back here.
    /// </summary>
    public void Forfeit(int owner) => store.Execute($"DELETE FROM race_bets WHERE owner = {owner}");

    /// <summary>Pays the winners, present or not, and gives the account of everybody who had bet.</summary>
    public Dictionary<int, Payout> Settle(RaceData.Pet winner, int rate)
    {
        var payouts = new Dictionary<int, Payout>();
        foreach (var (owner, staked) in Stakes())
        {
            var winnings = StakeOn(owner, winner) * rate;
            // The tax is rounded down: 150 at rate 3 makes 450, and 5 percent of that is 22,
            // leaving 428.
            payouts[owner] = new Payout(staked, winnings, winnings * data.TaxPercent / 100);
            game.Wallets.Earn(owner, Currency.Xu, payouts[owner].Received);
        }

        // Stakes left here would be refunded at the next construction, on top of what was just
        // paid.
        store.Execute($"DELETE FROM race_bets");
        store.Execute($"INSERT INTO race_winners (pet, time) VALUES ({winner.Id}, {game.Now.ToUnixTimeSeconds()})");
        return payouts;
    }

    public int WinPercent(RaceData.Pet pet)
    {
        var wins = pet.Talent + store.Number($"SELECT COUNT(*) FROM race_winners WHERE pet = {pet.Id}");
        // With talent 20, 3 wins and 50 races recorded, this gives 100 * 23 / 150 = 15.
        return (int)(100 * wins / (EarlierRaces + store.Number($"SELECT COUNT(*) FROM race_winners")));
    }

    /// <summary>The latest first.</summary>
    public List<(RaceData.Pet Pet, DateTimeOffset Time)> LastWinners() => store.Query(
        $"SELECT pet, time FROM race_winners ORDER BY id DESC LIMIT {ListedWinners}",
        row => (
            data.Pets.First(pet => pet.Id == row.GetInt32(0)), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1))));

    private List<(int Owner, int Staked)> Stakes() => store.Query(
        $"SELECT owner, SUM(amount) FROM race_bets GROUP BY owner", row => (row.GetInt32(0), row.GetInt32(1)));

    /// <summary>
    /// The tables must exist by now. A heat lives only in memory, so its race cannot be taken up
    /// again.
    /// </summary>
    private void RefundUnfinishedRace()
    {
        Stakes().ForEach(stake => game.Wallets.Earn(stake.Owner, Currency.Xu, stake.Staked));
        store.Execute($"DELETE FROM race_bets");
    }
}

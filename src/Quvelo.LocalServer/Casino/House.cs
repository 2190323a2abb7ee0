namespace Quvelo.LocalServer.Casino;

/// <summary>What all tables share: the settings, the cashier, the records, the deck and the residents.</summary>
public sealed class House
{
    private const int DeckSize = 52;
    private const int FirstResidentId = 1_700_000_000;

    /// <summary>How many stakes a resident brings to a table.</summary>
    private const int ResidentStakes = 60;

    internal House(Game game)
    {
        Game = game;
        Cashier = new Cashier(game);
        Records = new RecordBook(game.Store);
        Shuffle = () =>
        {
            var deck = Enumerable.Range(0, DeckSize).ToArray();
            game.Random.Shuffle(deck);
            return deck;
        };
    }

    public Game Game { get; }

    public CasinoData Data { get; } = GameData.Load<CasinoData>("casino.json");

    public Cashier Cashier { get; }

    public RecordBook Records { get; }

    /// <summary>Gives the card ids of a new deck in the order in which they are dealt.</summary>
    public Func<int[]> Shuffle { get; set; }

    /// <summary>A resident who is not at this table yet.</summary>
    public Gambler NewResident(Table table)
    {
        var free = Enumerable.Range(0, Data.Residents.Count)
            .Where(i => table.Find(FirstResidentId + i) is null)
            .ToList();
        var index = Game.Random.Pick(free);
        var look = Data.Residents[index];
        return new Gambler(FirstResidentId + index, look.Name, look.Worn)
        {
            Purse = table.Stake * (ResidentStakes + Game.Random.Next(ResidentStakes)),
        };
    }
}

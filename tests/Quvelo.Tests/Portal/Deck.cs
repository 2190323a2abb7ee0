namespace Quvelo.Tests.Portal;

/// <summary>Writes cards as "3♠ 10♥ K♦". The games number their ranks differently.</summary>
public sealed class Deck(string ranks)
{
    private const string Suits = "♠♣♦♥";

    public static readonly Deck TienLen = new("3 4 5 6 7 8 9 10 J Q K A 2");
    public static readonly Deck Phom = new("A 2 3 4 5 6 7 8 9 10 J Q K");

    private readonly string[] names = ranks.Split(' ');

    public int[] this[string cards] => [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Id)];

    /// <summary>A card's id; "|" is the -1 between groups.</summary>
    public int Id(string card) => card == "|" ? -1 : 4 * Array.IndexOf(names, card[..^1]) + Suits.IndexOf(card[^1]);

    public string Name(int id) => id < 0 ? "|" : names[id / 4] + Suits[id % 4];

    public string Name(IEnumerable<int> ids) => string.Join(' ', ids.Select(Name));

    /// <summary>A whole deck that begins with these cards and goes on in a fixed disorder.</summary>
    public int[] StackedWith(string top)
    {
        var rest = Enumerable.Range(0, 52).Except(this[top]).ToArray();
        new Random(1).Shuffle(rest);
        return [.. this[top], .. rest];
    }
}

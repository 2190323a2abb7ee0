namespace Quvelo.LocalServer.Casino.Phom;

/// <summary>One player's cards in a game of Phỏm, and what the rules let the player do with them.</summary>
public sealed class PhomPlayer(IEnumerable<int> dealt)
{
    public const int Rounds = 4;
    public const int MostEats = 3;

    public List<int> Hand { get; } = [.. dealt];

    public List<int> Eaten { get; } = [];

    public List<int> Pile { get; } = [];

    public List<List<int>> Laid { get; } = [];

    public bool IsInLastRound => Pile.Count == Rounds - 1;

    public Arrangement Best => Arrangement.Best(Hand, Eaten)!;

    /// <summary>Whether the discard makes a meld with these cards and leaves the earlier eats theirs.</summary>
    public bool MayEat(int discard, int[] with) =>
        Eaten.Count < MostEats
        && Hand.Holds(with)
        && !with.Any(Eaten.Contains)
        && Arrangement.IsMeld([discard, .. with])
        && Arrangement.Best(Hand.Except(with), Eaten) is not null;

    public bool MayDiscard(int card) =>
        Hand.Contains(card) && !Eaten.Contains(card) && Arrangement.Best(Hand.Except([card]), Eaten) is not null;

    /// <summary>Sorts cards into melds; null unless all fit and the eaten cards of the hand are among them.</summary>
    public Arrangement? Arrange(int[] cards) =>
        Hand.Holds(cards) && Hand.Intersect(Eaten).All(cards.Contains)
        && Arrangement.Best(cards, Eaten) is { Loose: [] } melds
            ? melds
            : null;

    /// <summary>The laid meld that a card extends.</summary>
    public List<int>? MeldFor(int card) => Laid.Find(meld => Arrangement.IsMeld([card, .. meld]));

    /// <summary>The cards with which a sensible player takes a discard; null when it is better left.</summary>
    public int[]? ChooseEat(int discard)
    {
        var after = Arrangement.Best([discard, .. Hand], [discard, .. Eaten]);
        var with = after?.Melds.First(meld => meld.Contains(discard)).Except([discard]).ToArray();
        return with is not null && after!.Points < Best.Points && MayEat(discard, with) ? with : null;
    }

    /// <summary>The loose card to throw: a high one, and before the last round one that is far from a meld.</summary>
    public int ChooseDiscard()
    {
        var loose = Best.Loose;
        return loose.MaxBy(card => card / 4 - (IsInLastRound ? 0 : 5 * loose.Count(other => IsNear(card, other))));
    }

    private static bool IsNear(int card, int other) =>
        card != other && (card / 4 == other / 4 || Math.Abs(card - other) is 4 or 8);
}

namespace Quvelo.Client.Portal.Phom;

/// <summary>The melds that one seat has laid down, as a row of card ids with a -1 between the groups.</summary>
public sealed class LaidMelds
{
    public const int Capacity = 12;

    /// <summary>An add request holds six cards at most: five of the group and the new one.</summary>
    private const int OfferedCards = 5;

    private readonly List<List<int>> groups = [];

    public int[] Row { get; private set; } = [];

    public void Clear()
    {
        groups.Clear();
        Row = [];
    }

    /// <summary>Lays down groups of cards that are separated by -1.</summary>
    public void Lay(int[] ids)
    {
        foreach (var range in ids.AsSpan().Split(Card.None))
        {
            if (ids[range] is { Length: > 0 } group)
            {
                groups.Add([.. group]);
            }
        }

        WriteRow();
    }

    /// <summary>The first group that the card extends, together with the card and ascending; else null.</summary>
    public int[]? Extended(int id) => groups
        .TakeWhile(group => group.Count <= OfferedCards + 1)
        .Select(group => Melds.orderArrayIncrease([.. group.Take(OfferedCards), id]))
        .FirstOrDefault(Melds.isMeld);

    public void Add(int id)
    {
        groups.Find(group => Melds.isMeld([.. group, id]))?.Add(id);
        WriteRow();
    }

    private void WriteRow() => Row = [.. groups.SelectMany(group => group.Prepend(Card.None)).Skip(1).Take(Capacity)];
}

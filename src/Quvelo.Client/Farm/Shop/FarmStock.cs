using System.Collections;

namespace Quvelo.Client.Farm.Shop;

/// <summary>One of the player's stores: an entry for each id, in the order in which they were first acquired.</summary>
public sealed class FarmStock : IReadOnlyList<Item>
{
    private readonly List<Item> entries = [];

    public int Count => entries.Count;

    public Item this[int index] => entries[index];

    public int CountOf(int id) => Find(id)?.number ?? 0;

    public Item Add(int id, int amount)
    {
        if (Find(id) is not { } entry)
        {
            entries.Add(entry = new Item { ID = id });
        }

        entry.number += amount;
        return entry;
    }

    /// <summary>Takes one unit, and with the last one the entry. False when there is no such entry.</summary>
    public bool TakeOne(int id)
    {
        var entry = Find(id);
        if (entry is not null && --entry.number <= 0)
        {
            entries.Remove(entry);
        }

        return entry is not null;
    }

    public bool Remove(int id) => Find(id) is { } entry && entries.Remove(entry);

    public void Replace(IEnumerable<Item> stock)
    {
        entries.Clear();
        entries.AddRange(stock);
    }

    public IEnumerator<Item> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private Item? Find(int id)
    {
        foreach (var entry in entries)
        {
            if (entry.ID == id)
            {
                return entry;
            }
        }

        return null;
    }
}

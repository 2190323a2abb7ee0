namespace Quvelo.Client.Basics;

/// <summary>A map whose <see cref="put"/> replaces and whose <see cref="get"/> gives null for an absent key.</summary>
public sealed class MyHashTable<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> h = [];

    public int size() => h.Count;

    public bool containsKey(TKey key) => h.ContainsKey(key);

    public TValue? get(TKey key) => h.GetValueOrDefault(key);

    public void put(TKey key, TValue value) => h[key] = value;

    public void remove(TKey key) => h.Remove(key);

    public void clear() => h.Clear();

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => h.GetEnumerator();
}

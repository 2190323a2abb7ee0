namespace Quvelo.Client.Basics;

/// <summary>An ordered, growable list. Walking it with <c>foreach</c> allocates nothing.</summary>
public sealed class MyVector<TItem>
{
    public const int LongestBacklog = 200;

    private readonly List<TItem> a;

    public MyVector()
        : this([])
    {
    }

    /// <summary>Wraps <paramref name="list"/> without copying it.</summary>
    public MyVector(List<TItem> list) => a = list;

    public TItem this[int index]
    {
        get => a[index];
        set => a[index] = value;
    }

    public int size() => a.Count;

    public TItem elementAt(int index) => a[index];

    public bool contains(TItem item) => a.Contains(item);

    public int indexOf(TItem item) => a.IndexOf(item);

    public void addElement(TItem item) => a.Add(item);

    /// <summary>
    /// Adds to a list that the server fills and the game empties at its own pace, if at all: beyond
    /// <paramref name="most"/> entries the oldest gives way.
    /// </summary>
    public void addDroppingOldest(TItem item, int most = LongestBacklog)
    {
        // The oldest goes first, so that a list sized for the most it keeps never grows.
        if (a.Count >= most)
        {
            a.RemoveAt(0);
        }

        a.Add(item);
    }

    /// <summary>Makes room for <paramref name="count"/> entries at once, so that adding as many grows nothing.</summary>
    public void ensureCapacity(int count) => a.EnsureCapacity(count);

    public void insertElementAt(TItem item, int index) => a.Insert(index, item);

    public void setElementAt(TItem item, int index) => a[index] = item;

    public void removeElementAt(int index) => a.RemoveAt(index);

    public void removeElement(TItem item) => a.Remove(item);

    public void removeAllElements() => a.Clear();

    public TItem[] toArray() => [.. a];

    public List<TItem>.Enumerator GetEnumerator() => a.GetEnumerator();
}

namespace Quvelo.LocalServer.Farm.State;

/// <summary>Amounts by id. An id with nothing left has no entry.</summary>
public sealed class Stock : SortedDictionary<int, int>
{
    public int AmountOf(int id) => TryGetValue(id, out var amount) ? amount : 0;

    public void Put(int id, int amount) => this[id] = AmountOf(id) + amount;

    /// <summary>Refuses the request if there is too little.</summary>
    public void Take(int id, int amount, string refusal)
    {
        Require.That(AmountOf(id) >= amount, refusal);
        Put(id, -amount);
        if (this[id] == 0)
        {
            Remove(id);
        }
    }
}

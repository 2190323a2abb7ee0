namespace Quvelo.Client.Portal.Tables;

/// <summary>The amounts that fly from the payers to the receivers when a game is settled.</summary>
public sealed class Payouts
{
    /// <summary>Ticks between two amounts setting off, so that they do not fly on top of each other.</summary>
    private const int Spacing = 6;

    private readonly List<FlyingAmount> amounts = [];

    /// <summary>
    /// Sends an amount on its way, between the places where the two seats' gains rise, once those before it have set
    /// off and the wait is over.
    /// </summary>
    public void Add(int amount, (int X, int Y) from, (int X, int Y) to, int headStart, int wait) =>
        amounts.Add(new FlyingAmount(from, to, amount, headStart, wait + Spacing * amounts.Count));

    public void Step() => amounts.RemoveAll(static amount => !amount.Step());

    public void Clear() => amounts.Clear();

    public void Paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        foreach (var amount in amounts)
        {
            amount.Paint(g);
        }
    }
}

namespace Quvelo.Client.Portal.Tables;

/// <summary>
/// A table whose round everybody plays at once, drawn between the seats and their bubbles, and which ends in amounts
/// flying from seat to seat.
/// </summary>
public abstract class PayoutBoardScr : BoardScr
{
    private readonly Payouts payouts = new();

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        payouts.Paint(g);
        base.paint(g);
    }

    public override void paintMain(MyGraphics g)
    {
        base.paintMain(g);
        paintSeatsAndGame(g, isGameShown);
    }

    public override void update()
    {
        base.update();
        payouts.Step();
    }

    public override void resetCard()
    {
        payouts.Clear();
        base.resetCard();
    }

    /// <summary>Sends an amount from one seat to another, after a wait in ticks; see <see cref="Payouts.Add"/>.</summary>
    protected void pay(int amount, Quvelo from, Quvelo to, int headStart, int wait) =>
        payouts.Add(amount, amountSpot(from), amountSpot(to), headStart, wait);
}

namespace Quvelo.Client.Portal.Tables;

/// <summary>An amount on its way from its payer to its receiver.</summary>
public sealed class FlyingAmount(int amount, Quvelo from, Quvelo to, int headStart)
{
    private readonly string text = amount >= 0 ? $"+{amount}" : $"{amount}";

    private readonly HomingFlight flight =
        new((from.x, from.y), (to.x, to.y), speed: 2 + CRes.rnd(4), turnRate: 8 + CRes.rnd(5), headStart);

    /// <summary>Flies on; false once the amount has arrived.</summary>
    public bool Step() => flight.Step();

    public void Paint(MyGraphics g) => Canvas.numberFont.drawString(g, text, flight.X, flight.Y, FontX.CENTER);
}

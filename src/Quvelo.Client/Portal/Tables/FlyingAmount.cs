namespace Quvelo.Client.Portal.Tables;

/// <summary>An amount on its way from its payer to its receiver.</summary>
/// <param name="wait">Ticks before it sets off; it is not shown until then.</param>
public sealed class FlyingAmount((int X, int Y) from, (int X, int Y) to, int amount, int headStart, int wait)
{
    private readonly string text = amount >= 0 ? $"+{amount}" : $"{amount}";

    // It sets off over the table, clear of the seats' names, purses and bubbles.
    private readonly HomingFlight flight = new(
        from, to, speed: 2 + CRes.rnd(4), turnRate: 8 + CRes.rnd(5), headStart, setsOffTowards: (Canvas.hw, Canvas.hh));

    private int wait = wait;

    /// <summary>Flies on; false once the amount has arrived.</summary>
    public bool Step()
    {
        if (wait > 0)
        {
            wait--;
            return true;
        }

        return flight.Step();
    }

    public void Paint(MyGraphics g)
    {
        if (wait <= 0)
        {
            var font = Canvas.numberFont;
            var (x, y) = FlyTextInfo.keepInCanvas(g, font, text, flight.X, flight.Y);
            font.drawString(g, text, x, y, FontX.CENTER);
        }
    }
}

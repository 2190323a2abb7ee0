namespace Quvelo.Client.Portal.Diamond;

/// <summary>A spark that carries a gem's power to a character, a shield or a bar.</summary>
public sealed class HomingSpark((int X, int Y) from, (int X, int Y) target) : Spark
{
    private const int Phases = 4;

    private readonly HomingFlight flight =
        new(from, target, speed: 4 + CRes.rnd(4), turnRate: 10 + CRes.rnd(5), headStart: 10);

    private int phase;

    public override bool Step()
    {
        phase = phase % Phases + 1;
        return flight.Step();
    }

    public override void Paint(MyGraphics g) => PaintFrame(g, phase / 2 + 1, flight.X, flight.Y);
}

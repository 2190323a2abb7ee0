namespace Quvelo.Client.Portal.Diamond;

/// <summary>A spark of a burst: thrown up and aside, it cools as it falls off the screen.</summary>
public sealed class FallingSpark(int x, int y) : Spark
{
    private const int LastPhase = 19;
    private const int PhasesPerFrame = 5;

    private int speedX = CRes.rnd(-1, 1) * CRes.rnd(10);
    private int speedY = -CRes.rnd(10);
    private int phase = CRes.rnd(3);

    public override bool Step()
    {
        x += speedX;
        y += speedY++;
        if (Math.Abs(speedX) > 1)
        {
            speedX -= Math.Sign(speedX);
        }

        phase = Math.Min(phase + 1, LastPhase);
        return y <= Canvas.h;
    }

    public override void Paint(MyGraphics g) => PaintFrame(g, phase / PhasesPerFrame, x, y);
}

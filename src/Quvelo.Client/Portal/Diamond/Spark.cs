namespace Quvelo.Client.Portal.Diamond;

/// <summary>A short-lived light over the table of a duel.</summary>
public abstract class Spark
{
    /// <summary>Moves on by a tick; false once the spark is out.</summary>
    public abstract bool Step();

    public abstract void Paint(MyGraphics g);

    protected static void PaintFrame(MyGraphics g, int frame, int x, int y) =>
        DialLuckyScr.imgFireWork.drawFrame(frame, x, y, 0, MyGraphics.CENTER, g);
}

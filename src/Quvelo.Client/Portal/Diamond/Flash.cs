namespace Quvelo.Client.Portal.Diamond;

/// <summary>The blink of light where a gem was.</summary>
public sealed class Flash(int x, int y) : Spark
{
    private const int Icon = 877;
    private const int Ticks = 2;

    private int age;

    public override bool Step() => ++age <= Ticks;

    public override void Paint(MyGraphics g) => QuveloData.paintImg(g, Icon, x, y, MyGraphics.CENTER);
}

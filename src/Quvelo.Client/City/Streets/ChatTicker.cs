namespace Quvelo.Client.City.Streets;

/// <summary>
/// The line of news at the bottom of the city screen: each slides in from the right and stays a while.
/// </summary>
public sealed class ChatTicker
{
    private const int LineTicks = 80;
    private const int SlideTicks = 10;

    private readonly MyVector<string> lines = new();
    private int age;

    public void Add(string text) => lines.addDroppingOldest(text);

    public void Update()
    {
        if (lines.size() > 0 && ++age == LineTicks)
        {
            lines.removeElementAt(0);
            age = 0;
        }
    }

    public void Paint(MyGraphics g)
    {
        if (lines.size() > 0)
        {
            var x = 3 + (Canvas.w >> Math.Min(age, SlideTicks));
            var y = Canvas.hCan - Canvas.borderFont.getHeight() - (5 * QvMain.hd);
            Canvas.borderFont.drawString(g, lines[0], x, y, FontX.LEFT);
        }
    }
}

namespace Quvelo.Client.Minigames.Race;

/// <summary>Counts whole seconds down to 0 and stays there.</summary>
public sealed class SecondsClock
{
    private const int Second = 1000;

    private readonly NumberText text = new();
    private long lastBeat;

    public int Seconds { get; private set; }

    public string Text => text.Of(Seconds);

    public void Set(int seconds) => (Seconds, lastBeat) = (seconds, Canvas.getTick());

    public void Update()
    {
        if (Canvas.getTick() - lastBeat >= Second)
        {
            Set(Math.Max(0, Seconds - 1));
        }
    }
}

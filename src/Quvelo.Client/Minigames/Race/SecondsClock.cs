namespace Quvelo.Client.Minigames.Race;

/// <summary>Counts whole seconds down to 0 and stays there.</summary>
public sealed class SecondsClock
{
    private const int Second = 1000;

    private readonly NumberText text = new();

    /// <summary>When the seconds last changed.</summary>
    private long curTime;

    public int Seconds { get; private set; }

    public string Text => text.Of(Seconds);

    public void Set(int seconds) => (Seconds, curTime) = (seconds, Canvas.getTick());

    public void Update()
    {
        if (Canvas.getTick() - curTime >= Second)
        {
            Set(Math.Max(0, Seconds - 1));
        }
    }
}

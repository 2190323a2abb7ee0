using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.RandomInput;

/// <summary>Holds every request back for a while, so that answers find the player doing something else.</summary>
internal sealed class SlowLine
{
    private readonly Queue<(int Due, WireMessage Request)> held = new();
    private readonly Wire wire;
    private int now;

    public SlowLine(Wire wire, int ticks)
    {
        this.wire = wire;
        wire.Withhold = request =>
        {
            held.Enqueue((now + ticks, request));
            return true;
        };
    }

    public void Tick()
    {
        now++;
        if (!wire.IsConnected)
        {
            held.Clear();
        }

        while (held.TryPeek(out var next) && next.Due <= now)
        {
            wire.Request(held.Dequeue().Request);
        }
    }
}

namespace Quvelo.Client.City.Overview;

/// <summary>The scroll of the overview in one direction: dragged, flung, or eased toward a place.</summary>
public sealed class OverviewAxis
{
    /// <summary>A fling covers this part of its speed in a tick, and loses as much.</summary>
    private const int FlingDivisor = 20;

    private int target;
    private int limit;
    private int speed;
    private int carry;
    private int dragStart;

    public int Position { get; private set; }

    public void SetLimit(int value)
    {
        limit = Math.Max(0, value);
        JumpTo(Position);
    }

    public void JumpTo(int position) => Position = target = Math.Clamp(position, 0, limit);

    public void AimAt(int position) => target = Math.Clamp(position, 0, limit);

    public void BeginDrag()
    {
        dragStart = Position;
        speed = 0;
    }

    public void Drag(int distance) => JumpTo(dragStart + distance);

    public void Fling(int flingSpeed) => speed = target < limit ? flingSpeed : 0;

    public void Update()
    {
        var step = speed / FlingDivisor;
        if (step != 0)
        {
            var wanted = Position + step;
            JumpTo(wanted);
            speed = Position == wanted ? speed - step : 0;
        }
        else if (Canvas.isZoom)
        {
            Position = target;
        }
        else
        {
            Position = Math.Clamp(Position + Easing.Step(target - Position, ref carry), 0, limit);
        }
    }
}

namespace Quvelo.Client.Ui.Scrolling;

/// <summary>
/// The physics of one scrolling direction: drag, fling, glide and the spring back into range. It knows nothing of
/// the pointer; <see cref="KineticList"/> adds that.
/// </summary>
public sealed class ScrollAxis
{
    private const int FlingMaxAge = 9;
    private const int FlingMinDistance = 40;
    private const int MaxOvershootSpeed = 500;

    private int carry;
    private int samplePosition;
    private long sampleTick = -1;

    /// <summary>How far the content has moved up (or left). Out of range while it overshoots.</summary>
    public int Offset { get; set; }

    /// <summary>Where the spring is taking <see cref="Offset"/>.</summary>
    public int Target { get; set; }

    /// <summary>The largest offset in range; never negative.</summary>
    public int Limit
    {
        get;
        set => field = Math.Max(0, value);
    }

    public int Velocity { get; set; }

    private bool IsOutOfRange => Offset < 0 || Offset > Limit;

    /// <summary>Starts over, at rest at the beginning.</summary>
    public void Reset(int limit)
    {
        Limit = limit;
        Velocity = 0;
        JumpTo(0);
    }

    public void JumpTo(int offset) => Offset = Target = offset;

    /// <summary>Lets the spring scroll to an offset, kept within range.</summary>
    public void ScrollTo(int offset) => Target = Math.Clamp(offset, 0, Limit);

    /// <summary>Follows a finger that moved <paramref name="distance"/>, at half speed beyond the ends.</summary>
    public void Drag(int distance)
    {
        var wanted = Offset + distance;
        JumpTo(wanted >= 0 && wanted <= Limit ? wanted : Offset + distance / 2);
    }

    /// <summary>Notes where the held finger is, to measure a fling against.</summary>
    public void Sample(int position, long tick)
    {
        samplePosition = position;
        sampleTick = tick;
    }

    /// <summary>Starts a glide if the finger let go far enough from the last sample, and soon enough after.</summary>
    public void Fling(int position, long tick)
    {
        var ticks = (int)(tick - sampleTick);
        var distance = samplePosition - position;
        var isFast = sampleTick >= 0 && ticks <= FlingMaxAge && Math.Abs(distance) > FlingMinDistance;
        if (isFast && Target > 0 && Target < Limit)
        {
            Velocity = ticks == 0 ? 0 : distance / ticks * 10;
        }

        sampleTick = -1;
    }

    /// <summary>One tick of the short glide, which overshoots the start and the end by at most the caps.</summary>
    /// <param name="springBack">False keeps an overshoot, as while a finger holds it.</param>
    public void Move(int startCap, int endCap, bool springBack = true)
    {
        if (Velocity != 0)
        {
            Glide(startCap, endCap);
        }
        else if (springBack)
        {
            AimAtRange();
        }

        Offset += Easing.Step(Target - Offset, ref carry);
    }

    /// <summary>One tick of the long glide, which may creep on until it passes an end.</summary>
    public void Coast()
    {
        if (Velocity == 0)
        {
            AimAtRange();
            Offset += Easing.Step(Target - Offset, ref carry);
            return;
        }

        var speed = Velocity;
        if (IsOutOfRange)
        {
            speed = Math.Clamp(speed, -MaxOvershootSpeed, MaxOvershootSpeed);
            speed -= speed / 5;
            if (Math.Abs(speed / 10) <= 10)
            {
                speed = 0;
            }
        }

        JumpTo(Offset + speed / 15);
        Velocity = speed - speed / 20;
    }

    private void Glide(int startCap, int endCap)
    {
        if (IsOutOfRange)
        {
            Velocity -= Velocity / 4;
            Offset += Velocity / 20;
            if (Velocity < 20)
            {
                Velocity = 0;
            }
        }

        if (Offset < -startCap || Offset > Limit + endCap)
        {
            Offset = Math.Clamp(Offset, -startCap, Limit + endCap);
            Velocity = 0;
        }
        else if (!IsOutOfRange)
        {
            Offset += Velocity / 10;
        }

        Target = Offset;
        Velocity -= Velocity / 10;
        if (Math.Abs(Velocity) < 10)
        {
            Velocity = 0;
        }
    }

    private void AimAtRange()
    {
        if (IsOutOfRange)
        {
            ScrollTo(Offset);
        }
    }
}

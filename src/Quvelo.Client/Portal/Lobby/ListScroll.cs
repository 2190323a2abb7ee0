namespace Quvelo.Client.Portal.Lobby;

/// <summary>The vertical scroll of a lobby list: it follows drags, coasts after a fling and springs back.</summary>
public sealed class ListScroll
{
    private Glide offset;

    public int Offset => offset.Position;

    public int Target { get; private set; }

    public int Limit { get; private set; }

    /// <summary>The height of the visible part of the list.</summary>
    public int Height { get; private set; }

    /// <summary>The speed of the running fling, in tenths of a unit per tick.</summary>
    public int Speed { get; set; }

    public bool CanFling => Target > 0 && Target < Limit;

    public void Fit(int contentHeight, int visibleHeight)
    {
        Height = visibleHeight;
        Limit = Math.Max(0, contentHeight - visibleHeight);
    }

    public void JumpTo(int position)
    {
        offset.Position = Target = position;
        Speed = 0;
    }

    public void Step()
    {
        if (Speed != 0)
        {
            Coast();
            return;
        }

        if (Offset < 0 || Offset > Limit)
        {
            Target = Math.Clamp(Offset, 0, Limit);
        }

        offset.StepTowards(Target);
    }

    private void Coast()
    {
        if (Offset < 0 || Offset > Limit)
        {
            Brake();
        }
        else
        {
            offset.Position += Speed / 10;
        }

        Target = Offset;
        Speed -= Speed / 10;
        if (Math.Abs(Speed) < 10)
        {
            Speed = 0;
        }
    }

    private void Brake()
    {
        Speed -= Speed / 4;
        var free = Offset + Speed / 20;
        offset.Position = Math.Clamp(free, -Height / 2, Limit + Height / 2);
        if (Speed < 20 || Offset != free)
        {
            Speed = 0;
        }
    }
}

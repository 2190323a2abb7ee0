namespace Quvelo.Sdl.Input;

/// <summary>Plays a notch of the wheel as two fingers that land, move for a few ticks and lift.</summary>
internal sealed class WheelPinch
{
    private const int MovingTicks = 4;
    private const float StartDistance = 500;

    // The game zooms by a half for 400 pixels and then settles downwards, so both pinches end a little above a step.
    private const float Spread = 416;
    private const float Squeeze = -384;

    private float notches;
    private float speed;
    private int ticksLeft;

    public bool IsActive { get; private set; }

    public float Distance { get; private set; }

    public void Turn(float notches) => this.notches = Math.Clamp(this.notches + notches, -2, 2);

    public void Step()
    {
        if (ticksLeft > 0)
        {
            ticksLeft--;
            Distance += speed;
        }
        else if (IsActive)
        {
            IsActive = false;
        }
        else if (Math.Abs(notches) >= 1)
        {
            speed = (notches > 0 ? Spread : Squeeze) / MovingTicks;
            notches -= Math.Sign(notches);
            (IsActive, Distance, ticksLeft) = (true, StartDistance, MovingTicks);
        }
    }
}

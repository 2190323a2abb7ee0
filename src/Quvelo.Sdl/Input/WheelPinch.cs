namespace Quvelo.Sdl.Input;

/// <summary>Plays a notch of the wheel as two fingers that land, move for a few ticks and lift.</summary>
internal sealed class WheelPinch
{
    private const int MovingTicks = 4;
    private const float StartDistance = 500;

    // The game zooms by a half for 400 pixels and then settles downwards, so both pinches end a little above a step.
    private const float Spread = 416;
    private const float Squeeze = -384;

    private float _notches;
    private float _speed;
    private int _ticksLeft;

    public bool IsActive { get; private set; }

    public float Distance { get; private set; }

    public void Turn(float notches) => _notches = Math.Clamp(_notches + notches, -2, 2);

    public void Step()
    {
        if (_ticksLeft > 0)
        {
            _ticksLeft--;
            Distance += _speed;
        }
        else if (IsActive)
        {
            IsActive = false;
        }
        else if (Math.Abs(_notches) >= 1)
        {
            _speed = (_notches > 0 ? Spread : Squeeze) / MovingTicks;
            _notches -= Math.Sign(_notches);
            (IsActive, Distance, _ticksLeft) = (true, StartDistance, MovingTicks);
        }
    }
}

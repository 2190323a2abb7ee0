/*
 * Keeps the offset, target and speed of one scroll direction. CameraList calls Grab on a press,
 * Sample and Drag while it is held, Fling on release, and Move on ticks when nothing covers the
 * list. Dragging and gliding carry the target along with the offset, so the easing in Move acts
 * only when the two differ, as after CentreOn.
 */
namespace Quvelo.Client.Ui.Scrolling;

/// <summary>
/// One direction of the <see cref="CameraList"/>. Unlike a <see cref="ScrollAxis"/> it moves in fractions of a
/// unit, so its glide fades out instead of ending at a threshold.
/// </summary>
internal sealed class GridAxis
{
    private const int FlingMaxAge = 19;
    private const int FlingMinDistance = 40;
    private const int MaxOvershootSpeed = 500;
    private const float RestingSpeed = 0.01f;

    private int carry;
    private float dragged;
    private int samplePosition;
    /// <summary>
    /// Minus one means no sample, so a release without one cannot fling.
    /// </summary>
    private long sampleTick = -1;

    public float Offset { get; set; }

    public float Target { get; set; }

    public int Limit { get; set; }

    /// <summary>In fifteenths of a unit a tick.</summary>
    public float Velocity { get; set; }

    public void Reset(int contentSize, int visibleSize)
    {
        Limit = Math.Max(0, contentSize - visibleSize);
        Offset = Target = 0;
    }

    /// <summary>Aims at the offset that puts a cell in the middle of the visible area.</summary>
    public void CentreOn(int cell, int cellSize, int visibleSize, bool atOnce)
    {
        Target = Math.Clamp(cellSize / 2 + cell * cellSize - visibleSize / 2, 0, Limit);
        if (atOnce)
        {
            Offset = Target;
        }
    }

    public void Grab()
    {
        dragged = Offset;
        Velocity = 0;
    }

    public void Drag(int distance)
    {
        // At either end the drag is halved in whole units, so 5 moves the list by 2.
        dragged += Target <= 0 || Target >= Limit ? distance / 2 : distance;
        Offset = Target = dragged;
        Velocity = 0;
    }

    public void Sample(int position, long tick)
    {
        samplePosition = position;
        sampleTick = tick;
    }

    public void Fling(int position, long tick)
    {
        var ticks = tick - sampleTick;
        var distance = samplePosition - position;
        var isFast = sampleTick >= 0 && ticks is > 0 and <= FlingMaxAge && Math.Abs(distance) > FlingMinDistance;
        if (isFast && Target > 0 && Target < Limit)
        {
            // A finger sampled at 300 and released at 240 two ticks later gives 300, which Glide
            // turns into 20 units a tick.
            Velocity = (float)distance / ticks * 10;
        }

        sampleTick = -1;
    }

    public void Move()
    {
        var isOutOfRange = Offset < 0 || Offset > Limit;
        if (Velocity != 0)
        {
            Glide(isOutOfRange);
        }
        else if (isOutOfRange)
        {
            // Once the glide has died beyond an end, this aims at that end and the easing below
            // pulls the list back.
            Target = Math.Clamp(Offset, 0, Limit);
        }

        Offset += Easing.Step((int)(Target - Offset), ref carry);
    }

    private void Glide(bool isOutOfRange)
    {
        var speed = Velocity;
        if (isOutOfRange)
        {
            speed = Math.Clamp(speed, -MaxOvershootSpeed, MaxOvershootSpeed);
            // Beyond an end the speed loses a fifth here and a twentieth below: 500 runs at 400,
            // 304, 231, 176 and 133, then stops on the sixth tick.
            speed -= speed / 5;
            if (Math.Abs((int)(speed / 10)) <= 10)
            {
                speed = 0;
            }
        }

        Offset += speed / 15;
        Target = Offset;
        Velocity = Math.Abs(speed) < RestingSpeed ? 0 : speed - speed / 20;
    }
}

namespace Quvelo.Client.Minigames.Dial;

/// <summary>The turning of the dial: it slows down, creeps on, and stops with its buckets at whole steps.</summary>
public sealed class Wheel
{
    public const int Buckets = 12;
    public const int BucketDegrees = 360 / Buckets;

    /// <summary>The angle and the speed are kept in twentieths of a degree.</summary>
    private const int Fine = 20;
    private const int FullTurn = 360 * Fine;
    private const int CreepSpeed = 9;

    private int degree;

    /// <summary>The speed.</summary>
    public int g { get; set; }

    public bool IsTurning => g > 0;

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public int AngleOf(int bucket) => (degree / Fine + BucketDegrees * bucket) % 360;

    public void Step()
    {
        degree = (degree - g + FullTurn) % FullTurn;
        if (g > CreepSpeed)
        {
            g--;
        }
        else if (AngleOf(0) % BucketDegrees == 0)
        {
            g = 0;
        }
    }
}

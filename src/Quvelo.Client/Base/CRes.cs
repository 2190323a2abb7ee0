namespace Quvelo.Client.Basics;

/// <summary>
/// Integer geometry. Angles are whole degrees with 90 pointing down the screen; sines are scaled by 1024.
/// </summary>
public static partial class CRes
{
    private const int Scale = 1024;

    private static readonly int[] sinn = table(i => (int)Math.Round(Scale * Math.Sin(i * Math.PI / 180)));
    private static readonly int[] coss = table(i => sinn[90 - i]);
    private static readonly int[] tann = table(i => i < 90 ? sinn[i] * Scale / coss[i] : int.MaxValue);

    /// <summary>Takes an angle from -360 to 719.</summary>
    public static int sin(int a) => fixangle(a) switch
    {
        < 90 and var b => sinn[b],
        < 180 and var b => sinn[180 - b],
        < 270 and var b => -sinn[b - 180],
        var b => -sinn[360 - b],
    };

    /// <summary>Takes an angle from -360 to 719.</summary>
    public static int cos(int a) => fixangle(a) switch
    {
        < 90 and var b => coss[b],
        < 180 and var b => -coss[180 - b],
        < 270 and var b => -coss[b - 180],
        var b => coss[360 - b],
    };

    /// <summary>Brings an angle one turn nearer to 0..359.</summary>
    public static int fixangle(int a) => a switch
    {
        >= 360 => a - 360,
        < 0 => a + 360,
        _ => a,
    };

    /// <summary>The direction of a vector, 0 to 360. The zero vector points up.</summary>
    public static int angle(int dx, int dy)
    {
        if (dx == 0)
        {
            return dy > 0 ? 90 : 270;
        }

        var slope = Math.Abs((long)dy * Scale / dx);
        var t = 0;
        while (t < 90 && tann[t] < slope)
        {
            t++;
        }

        if (dy >= 0)
        {
            return dx > 0 ? t : 180 - t;
        }

        return dx > 0 ? 360 - t : 180 + t;
    }

    public static int distance(int x1, int y1, int x2, int y2) => sqrt((x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2));

    /// <summary>
    /// A square root that may be off by one (1 gives 0, 16 gives 3). Walking, and so every position sent to the
    /// server, is built on these very values.
    /// </summary>
    public static int sqrt(int a)
    {
        if (a < 1)
        {
            return 0;
        }

        var guess = (a + 1) / 2;
        while (true)
        {
            var next = a / (2 * guess) + guess / 2;
            if (Math.Abs(guess - next) <= 1)
            {
                return next;
            }

            guess = next;
        }
    }

    public static int abs(int a) => Math.Abs(a);

    private static int[] table(Func<int, int> entry) => [.. Enumerable.Range(0, 91).Select(entry)];
}

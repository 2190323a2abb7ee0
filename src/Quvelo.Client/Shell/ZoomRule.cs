namespace Quvelo.Client.Shell;

/// <summary>How the map's zoom follows a pinch and then settles on a half step.</summary>
public static class ZoomRule
{
    private const float Smallest = 1;
    private const float Largest = 2.2f;
    private const float PixelsPerUnit = 800;

    // Settling counts in thousandths.
    private const int HalfStep = 500;
    private const int SnapDistance = 50;

    /// <summary>The zoom after the fingers have moved apart by so many pixels.</summary>
    public static float Pinch(float zoom, float spread) => Math.Clamp(zoom + spread / PixelsPerUnit, Smallest, Largest);

    /// <summary>Which way a zoom settles once the fingers lift: up only from just below 1.5.</summary>
    public static int Direction(float zoom) => zoom is >= 1.25f and <= 1.5f ? 1 : -1;

    public static bool IsSettled(float zoom) => zoom * 2 == MathF.Floor(zoom * 2);

    /// <summary>One tick of settling: a fifth of the way to the next half step, or all of it when near.</summary>
    public static float Settle(float zoom, int direction)
    {
        var thousandths = (int)(zoom * 1000);
        var target = thousandths - thousandths % HalfStep + (direction > 0 ? HalfStep : 0);
        var distance = target - thousandths;
        return Math.Abs(distance) < SnapDistance ? target / 1000f : zoom + distance / 5000f;
    }
}

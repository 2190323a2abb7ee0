/*
 * Rectangle arithmetic on a corner and a size.
 */
namespace Quvelo.Platform;

public readonly record struct Box(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public Box Intersect(Box other)
    {
        // Boxes apart give a negative size, which IsEmpty reports: spans 0 to 10 and 15 to 20 give
        // 10 - 15 = -5.
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        return new Box(x, y, Math.Min(Right, other.Right) - x, Math.Min(Bottom, other.Bottom) - y);
    }
}

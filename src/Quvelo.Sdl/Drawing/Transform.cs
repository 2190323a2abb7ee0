namespace Quvelo.Sdl.Drawing;

/// <summary>Maps drawing units to window pixels.</summary>
public readonly record struct Transform(float Scale, float OffsetX, float OffsetY)
{
    public static Transform Identity { get; } = new(1, 0, 0);

    public float X(float x) => OffsetX + x * Scale;

    public float Y(float y) => OffsetY + y * Scale;

    public Box Map(Box box) => new(X(box.X), Y(box.Y), box.Width * Scale, box.Height * Scale);

    /// <summary>Maps to whole pixels, edge by edge, so that boxes which touch still touch.</summary>
    public Box Snap(Box box)
    {
        var x = MathF.Floor(X(box.X));
        var y = MathF.Floor(Y(box.Y));
        return new Box(x, y, MathF.Floor(X(box.Right)) - x, MathF.Floor(Y(box.Bottom)) - y);
    }
}

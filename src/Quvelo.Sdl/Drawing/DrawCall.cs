namespace Quvelo.Sdl.Drawing;

/// <summary>One call of <see cref="IRenderer"/>, kept so that it can be looked at or made again.</summary>
public readonly record struct DrawCall(DrawKind Kind, Transform Transform, Box? Clip, Box Target)
{
    public int Color { get; init; }

    public IPicture? Picture { get; init; }

    public Box Region { get; init; }

    public bool Mirrored { get; init; }

    public IFont? Font { get; init; }

    public string? Text { get; init; }

    /// <summary>The window pixels that the call covers, before clipping.</summary>
    public Box Bounds => Transform.Map(Target);

    /// <summary>The part of <see cref="Bounds"/> that the clip leaves.</summary>
    public Box Visible => Clip is { } clip ? Bounds.Intersect(clip) : Bounds;

    public void Replay(IRenderer renderer)
    {
        renderer.SetTransform(1, 0, 0);
        renderer.SetClip(Clip);
        renderer.SetTransform(Transform.Scale, Transform.OffsetX, Transform.OffsetY);
        switch (Kind)
        {
            case DrawKind.Viewport:
                renderer.SetViewport(Target);
                break;
            case DrawKind.Rectangle:
                renderer.FillRect(Target, Color);
                break;
            case DrawKind.Line:
                renderer.DrawLine(Target.X, Target.Y, Target.Right, Target.Bottom, Color);
                break;
            case DrawKind.Picture:
                renderer.DrawPicture(Picture!, Region, Target, Mirrored);
                break;
            case DrawKind.Text:
                renderer.DrawText(Font!, Text, Target.X, Target.Y);
                break;
        }
    }
}

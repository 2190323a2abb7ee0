namespace Quvelo.Sdl.Drawing;

/// <summary>
/// Stands before a renderer and, on request, writes down a frame's calls in place of drawing them. That is how a test
/// learns what is on the screen, and pays for pixels only when it wants to see them.
/// </summary>
public sealed class FrameRecorder(IRenderer inner) : IRenderer
{
    private List<DrawCall>? calls;
    private Transform transform;
    private Box? clip;

    public int Width => inner.Width;

    public int Height => inner.Height;

    /// <summary>Replaces the content of the list with what <paramref name="paint"/> draws.</summary>
    public void Record(List<DrawCall> calls, Action paint)
    {
        calls.Clear();
        (this.calls, transform, clip) = (calls, Transform.Identity, null);
        try
        {
            paint();
        }
        finally
        {
            this.calls = null;
        }
    }

    public void SetViewport(Box pixels)
    {
        calls?.Add(Call(DrawKind.Viewport, pixels));
        inner.SetViewport(pixels);
    }

    public void SetTransform(float scale, float offsetX, float offsetY)
    {
        transform = new Transform(scale, offsetX, offsetY);
        inner.SetTransform(scale, offsetX, offsetY);
    }

    public void SetClip(Box? clip)
    {
        this.clip = clip is { } box ? transform.Map(box) : null;
        inner.SetClip(clip);
    }

    public void FillRect(Box box, int rgb)
    {
        if (calls is null)
        {
            inner.FillRect(box, rgb);
            return;
        }

        calls.Add(Call(DrawKind.Rectangle, box) with { Color = rgb });
    }

    public void DrawLine(float x1, float y1, float x2, float y2, int rgb)
    {
        if (calls is null)
        {
            inner.DrawLine(x1, y1, x2, y2, rgb);
            return;
        }

        calls.Add(Call(DrawKind.Line, new Box(x1, y1, x2 - x1, y2 - y1)) with { Color = rgb });
    }

    public void DrawPicture(IPicture picture, Box region, Box target, bool mirrored)
    {
        if (calls is null)
        {
            inner.DrawPicture(picture, region, target, mirrored);
            return;
        }

        calls.Add(Call(DrawKind.Picture, target) with { Picture = picture, Region = region, Mirrored = mirrored });
    }

    /// <summary>Nothing is drawn, so nothing is written down.</summary>
    public void KeepPicture(IPicture picture, Box region, Box target, bool mirrored) =>
        inner.KeepPicture(picture, region, target, mirrored);

    public void DrawText(IFont font, ReadOnlySpan<char> text, float x, float y)
    {
        if (calls is null)
        {
            inner.DrawText(font, text, x, y);
            return;
        }

        var line = new Box(x, y, font.Measure(text), font.LineHeight);
        calls.Add(Call(DrawKind.Text, line) with { Font = font, Text = text.ToString() });
    }

    private DrawCall Call(DrawKind kind, Box target) => new(kind, transform, clip, target);
}

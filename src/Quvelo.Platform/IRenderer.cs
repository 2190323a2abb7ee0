namespace Quvelo.Platform;

/// <summary>
/// Draws one frame. Positions are in units that <see cref="SetTransform"/> maps to window pixels, colours are
/// 0xRRGGBB, and every frame starts with the whole window, no transform and no clip.
/// </summary>
public interface IRenderer
{
    /// <summary>The size of the window in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Confines the rest of the frame to these window pixels, whatever the clip.</summary>
    void SetViewport(Box pixels);

    /// <summary>From now on the point (x, y) lands on the pixel (offsetX + x * scale, offsetY + y * scale).</summary>
    void SetTransform(float scale, float offsetX, float offsetY);

    /// <summary>
    /// Cuts off what is drawn outside the box; null for no clip. Setting the same clip again is free.
    /// </summary>
    void SetClip(Box? clip);

    void FillRect(Box box, int rgb);

    /// <summary>Draws a line one unit thick.</summary>
    void DrawLine(float x1, float y1, float x2, float y2, int rgb);

    /// <summary>
    /// Stretches a region of the picture over the target; where the region leaves the picture, edge pixels repeat.
    /// Regions are cached, so cut a picture with <see cref="SetClip"/> rather than by narrowing its region.
    /// </summary>
    void DrawPicture(IPicture picture, Box region, Box target, bool mirrored);

    /// <summary>
    /// Readies what <see cref="DrawPicture"/> would draw with the same arguments, without drawing it, and keeps it as
    /// if it had been drawn: for a picture out of view that will come into it, and should cost nothing then.
    /// </summary>
    void KeepPicture(IPicture picture, Box region, Box target, bool mirrored);

    /// <summary>Draws one line of text with the top left of its line box at (x, y).</summary>
    void DrawText(IFont font, ReadOnlySpan<char> text, float x, float y);
}

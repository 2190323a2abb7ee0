namespace Quvelo.Client.Gfx;

/// <summary>Draws on the canvas, with a colour, a translation and one clip rectangle.</summary>
public sealed class MyGraphics(IRenderer renderer)
{
    // Anchors, combined with "|". LEFT and TOP are the default and move nothing.
    public const int HCENTER = 1;
    public const int VCENTER = 2;
    public const int LEFT = 4;
    public const int RIGHT = 8;
    public const int TOP = 16;
    public const int BOTTOM = 32;
    public const int CENTER = HCENTER | VCENTER;
    public const int TOP_HCENTER = TOP | HCENTER;
    public const int BOTTOM_HCENTER = BOTTOM | HCENTER;

    /// <summary>The transform that mirrors left to right. Every other one leaves a picture as it is.</summary>
    public const int MIRROR = 2;

    private int color;
    private Box? clip;
    private float clipTX;
    private float clipTY;

    public float translateX { get; private set; }

    public float translateY { get; private set; }

    /// <summary>The clip stays where it was set, but only as long as some translation is in force.</summary>
    private Box? effectiveClip => clip is { } box && (translateX != 0 || translateY != 0)
        ? box with { X = box.X + clipTX, Y = box.Y + clipTY }
        : clip;

    public void translate(float tx, float ty)
    {
        translateX += tx;
        translateY += ty;
    }

    /// <summary>Replaces the clip.</summary>
    public void setClip(float x, float y, float w, float h)
    {
        clip = new Box(x, y, w, h);
        clipTX = translateX;
        clipTY = translateY;
    }

    /// <summary>The scale of the drawing about the canvas origin, on top of the translation.</summary>
    public float zoom { get; private set; } = 1;

    /// <summary>Scales all further drawing, and the clip, around the canvas origin; 1 ends that.</summary>
    public void setZoom(float factor)
    {
        zoom = factor;
        renderer.SetTransform(ScaleGUI.guiScale * factor, ScaleGUI.offsetX, ScaleGUI.offsetY);
    }

    /// <summary>Where a box in drawing units lies on the canvas.</summary>
    public Box toCanvas(Box box) =>
        new((box.X + translateX) * zoom, (box.Y + translateY) * zoom, box.Width * zoom, box.Height * zoom);

    /// <summary>The drawing units of a point of the canvas.</summary>
    public (int X, int Y) fromCanvas(float x, float y) =>
        ((int)MathF.Round(x / zoom - translateX), (int)MathF.Round(y / zoom - translateY));

    /// <summary>Moves a box as little as it takes to lie inside a region, or to its top left when it is too big.</summary>
    public static Box fit(Box box, Box region) => box with
    {
        X = Math.Max(region.X, Math.Min(box.X, region.X + region.Width - box.Width)),
        Y = Math.Max(region.Y, Math.Min(box.Y, region.Y + region.Height - box.Height)),
    };

    /// <summary>Removes the clip and the translation.</summary>
    public void reset()
    {
        clip = null;
        translateX = translateY = 0;
    }

    public void setColor(int rgb) => color = rgb & 0xFFFFFF;

    public void fillRect(float x, float y, float w, float h)
    {
        if (w > 0 && h > 0)
        {
            renderer.SetClip(effectiveClip);
            renderer.FillRect(translated(x, y, w, h), color);
        }
    }

    /// <summary>Draws four bands one unit thick, the right and the lower one just outside the rectangle.</summary>
    public void drawRect(float x, float y, float w, float h)
    {
        fillRect(x, y, w, 1);
        fillRect(x, y, 1, h);
        fillRect(x + w, y, 1, h);
        fillRect(x, y + h, w, 1);
    }

    public void drawLine(float x1, float y1, float x2, float y2)
    {
        if (y1 == y2)
        {
            fillRect(Math.Min(x1, x2), y1, Math.Abs(x2 - x1), 1);
        }
        else if (x1 == x2)
        {
            fillRect(x1, Math.Min(y1, y2), 1, Math.Abs(y2 - y1));
        }
        else
        {
            renderer.SetClip(effectiveClip);
            renderer.DrawLine(x1 + translateX, y1 + translateY, x2 + translateX, y2 + translateY, color);
        }
    }

    /// <summary>Draws one line of text by its top left corner. Screens go through a <see cref="FontX"/>.</summary>
    public void drawString(ReadOnlySpan<char> text, float x, float y, IFont font)
    {
        renderer.SetClip(effectiveClip);
        renderer.DrawText(font, text, x + translateX, y + translateY);
    }

    public void drawImage(Image? image, float x, float y, int anchor)
    {
        if (image != null)
        {
            drawRegion(image, 0, 0, image.w, image.h, 0, x, y, anchor);
        }
    }

    /// <summary>
    /// Readies a picture out of view as <see cref="drawImage"/> would draw it, so that it costs nothing when it comes
    /// into view; where it stands does not matter.
    /// </summary>
    public void keepImage(Image? image)
    {
        if (image != null)
        {
            var whole = new Box(0, 0, image.w, image.h);
            image.keep(renderer, whole, whole);
        }
    }

    public void drawRegion(Image? image, float x0, float y0, int w, int h, int transform, float x, float y, int anchor)
    {
        var target = translated(x - shift(anchor, HCENTER, RIGHT, w), y - shift(anchor, VCENTER, BOTTOM, h), w, h);
        draw(image, new Box(x0, y0, w, h), target, effectiveClip, transform == MIRROR);
    }

    /// <summary>Draws the top left of a picture unscaled; beyond the picture its edge pixels are drawn out.</summary>
    public void drawImageScaleClip(Image? image, float x, float y, float w, float h) =>
        draw(image, new Box(0, 0, w, h), translated(x, y, w, h), effectiveClip, false);

    /// <summary>Stretches the whole picture over a rectangle, regardless of the clip.</summary>
    public void drawImageScale(Image? image, int x, int y, int w, int h)
    {
        if (image != null)
        {
            draw(image, new Box(0, 0, image.w, image.h), translated(x, y, w, h), null, false);
        }
    }

    private static float shift(int anchor, int toCenter, int toEnd, float size) =>
        ((anchor & toCenter) != 0 ? size / 2 : 0) + ((anchor & toEnd) != 0 ? size : 0);

    private Box translated(float x, float y, float w, float h) => new(x + translateX, y + translateY, w, h);

    private void draw(Image? image, Box region, Box target, Box? within, bool mirrored)
    {
        var visible = within?.Intersect(target) ?? target;
        if (image != null && visible.Width >= 1 && visible.Height >= 1)
        {
            renderer.SetClip(within);
            image.draw(renderer, region, target, mirrored);
        }
    }
}

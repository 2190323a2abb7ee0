namespace Quvelo.Client.Basics;

/// <summary>
/// Where the hints of the fields go. A hint is placed once the whole frame is drawn, since the buttons of a form are
/// drawn after its fields: it stays inside the panel that its field lies in, and clear of the buttons, of the other
/// fields and of the other hints.
/// </summary>
/// <remarks>The lists are kept from frame to frame, so that a frame without a hint allocates nothing here.</remarks>
public static class FieldHints
{
    /// <summary>The room between a hint and its field, and between a hint and the edge of its panel.</summary>
    internal const int Gap = 4;

    /// <summary>The panels and dimmed backs drawn in this frame, each with the number of what was drawn before it.</summary>
    private static readonly List<(Box Box, int Order)> layers = [];

    private static readonly List<Box> buttons = [];
    private static readonly List<Box> fields = [];
    private static readonly List<Box> placed = [];
    private static readonly List<(TField Field, Box At, Box Within, int Order)> waiting = [];
    private static int order;

    /// <summary>A panel or a dimmed back is drawn: what is drawn from now on lies over what came before.</summary>
    public static void noteLayer(MyGraphics g, int x, int y, int w, int h) =>
        layers.Add((g.toCanvas(new Box(x, y, w, h)), ++order));

    public static void noteButton(MyGraphics g, int x, int y, int w, int h) => buttons.Add(g.toCanvas(new Box(x, y, w, h)));

    /// <summary>A field is drawn; its hint, if it shows one, waits for the rest of the frame.</summary>
    public static void noteField(MyGraphics g, TField field)
    {
        var at = g.toCanvas(new Box(field.x, field.y, field.width, field.height));
        fields.Add(at);
        if (field.isHintShown)
        {
            waiting.Add((field, at, within(at), ++order));
        }
    }

    /// <summary>Draws the hints over the finished frame, and begins the next one.</summary>
    public static void paint(MyGraphics g)
    {
        if (waiting.Count == 0)
        {
            clear();
            return;
        }

        var zoom = g.zoom;
        g.setZoom(1);
        g.reset();
        foreach (var (field, at, inside, drawnAt) in waiting)
        {
            var (place, lines) = placeFor(field, at, inside);

            // A panel drawn later, such as a message over a form, hides the field's hint with the field.
            if (!isCovered(place, drawnAt))
            {
                placed.Add(place);
                field.paintHint(g, place, lines);
            }
        }

        g.setZoom(zoom);
        clear();
    }

    /// <summary>Forgets what the frame drew, also when it could not be finished.</summary>
    public static void clear()
    {
        order = 0;
        layers.Clear();
        buttons.Clear();
        fields.Clear();
        placed.Clear();
        waiting.Clear();
    }

    /// <summary>
    /// The first place that is clear: the whole hint, wrapped to its panel, under the field or over it; then its short
    /// form there, or beside the field over its label. Failing all, the short form goes on the field itself, on the side
    /// away from the caret, which hides some of its text for a while but nothing else.
    /// </summary>
    private static (Box Place, string[] Lines) placeFor(TField field, Box at, Box inside)
    {
        foreach (var isShort in (ReadOnlySpan<bool>)[false, true])
        {
            var (lines, w, h) = field.layHint(isShort, (int)inside.Width);
            var left = Math.Clamp(at.X + (at.Width - w) / 2, inside.X, Math.Max(inside.X, inside.Right - w));
            var middle = at.Y + (at.Height - h) / 2;
            ReadOnlySpan<Box> places = isShort
                ? [new(left, at.Bottom + Gap, w, h), new(left, at.Y - Gap - h, w, h),
                    new(at.X - Gap - w, middle, w, h), new(at.Right + Gap, middle, w, h)]
                : [new(left, at.Bottom + Gap, w, h), new(left, at.Y - Gap - h, w, h)];
            foreach (var place in places)
            {
                if (isClear(place, at, inside))
                {
                    return (place, lines);
                }
            }
        }

        var (shortLines, shortW, shortH) = field.layHint(true, (int)at.Width);
        var atEnd = at.X + field.caretX + Gap + shortW <= at.Right;
        var x = atEnd ? at.Right - shortW : at.X;
        return (new Box(Math.Max(at.X, x), at.Y + (at.Height - shortH) / 2, shortW, shortH), shortLines);
    }

    private static bool isClear(Box place, Box own, Box inside) =>
        place.X >= inside.X && place.Y >= inside.Y && place.Right <= inside.Right && place.Bottom <= inside.Bottom
        && !meets(place, buttons) && !meets(place, placed) && fields.TrueForAll(field => field == own || !touches(place, field));

    private static bool meets(Box place, List<Box> boxes) => !boxes.TrueForAll(box => !touches(place, box));

    private static bool touches(Box a, Box b) => !a.Intersect(b).IsEmpty;

    private static bool isCovered(Box place, int drawnAt) =>
        !layers.TrueForAll(layer => layer.Order < drawnAt || !touches(place, layer.Box));

    /// <summary>The inside of the last panel drawn around the field, or else the screen.</summary>
    private static Box within(Box at)
    {
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var box = layers[i].Box;
            if (box.X <= at.X && box.Y <= at.Y && box.Right >= at.Right && box.Bottom >= at.Bottom
                && box.Width < Canvas.w)
            {
                var rim = HDPaint.Rim + Gap;
                return new Box(box.X + rim, box.Y + rim, box.Width - 2 * rim, box.Height - 2 * rim);
            }
        }

        return new Box(Gap, Gap, Canvas.w - 2 * Gap, Canvas.hCan - 2 * Gap);
    }
}

using Quvelo.Platform;
using Quvelo.Sdl.Drawing;

namespace Quvelo.Tests.Driver;

// Where a field's hint is drawn, against the panel, the buttons and the fields around it.
public sealed partial class Player
{
    private const string PanelPicture = "effect/panelLight";
    private const string ButtonPicture = "effect/button";
    private const string FieldPicture = "effect/tb";

    /// <summary>
    /// What is wrong with where the hint that says a text is drawn: it must lie inside the panel of its field, the one
    /// that shows <paramref name="inField"/> (its text or its placeholder), and on the screen, over no button and over
    /// no other field.
    /// </summary>
    public IReadOnlyList<string> HintFaults(string hint, string inField)
    {
        Until(() => Shows(hint), what: $"the hint \"{hint}\" shows");
        var calls = frame.ToList();
        var first = calls.FindIndex(call => call.Kind == DrawKind.Text && call.Text!.Trim() is { Length: > 1 } line
            && (hint.Contains(line, StringComparison.Ordinal) || line.Contains(hint, StringComparison.Ordinal)));
        var bubble = BubbleOf(calls[first].Text!) ?? calls[first].Bounds;
        List<string> faults = [];
        if (!IsWhollyOnScreen(bubble))
        {
            faults.Add($"off the screen at {bubble}");
        }

        var fields = FieldsIn(calls);
        var words = Find(inField) ?? throw new InvalidOperationException($"no field shows \"{inField}\"");
        var (x, y) = (words.X + Math.Min(words.Width, 10) / 2, words.Y + words.Height / 2);
        var own = fields.Single(field => field.Box.X <= x && x <= field.Box.Right && field.Box.Y <= y && y <= field.Box.Bottom);
        var panels = calls.Take(own.Index).Where(call => IsPicture(call, PanelPicture) && Inside(own.Box, call.Visible));
        if (panels.Select(call => call.Visible).LastOrDefault() is { IsEmpty: false } panel && !Inside(bubble, panel))
        {
            faults.Add($"outside its panel {panel} at {bubble}");
        }

        faults.AddRange(calls.Where(call => IsPicture(call, ButtonPicture) && Meets(call.Visible, bubble))
            .Select(call => $"over the button at {call.Visible}"));
        faults.AddRange(fields.Where(field => field != own && Meets(field.Box, bubble))
            .Select(field => $"over the field at {field.Box}"));
        return faults;
    }

    /// <summary>Each text field as its two ends are drawn, with where its drawing begins.</summary>
    private static List<(Box Box, int Index)> FieldsIn(List<DrawCall> calls)
    {
        List<(Box, int)> fields = [];
        for (var i = 0; i + 1 < calls.Count; i++)
        {
            if (IsPicture(calls[i], FieldPicture) && IsPicture(calls[i + 1], FieldPicture))
            {
                var (left, right) = (calls[i].Bounds, calls[i + 1].Bounds);
                fields.Add((new Box(left.X, left.Y, right.Right - left.X, left.Height), i));
                i++;
            }
        }

        return fields;
    }

    private static bool IsPicture(DrawCall call, string name) =>
        call.Kind == DrawKind.Picture && call.Picture!.Name.Contains(name, StringComparison.Ordinal);

    private static bool Inside(Box inner, Box outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    private static bool Meets(Box a, Box b) => !a.Intersect(b).IsEmpty;
}

/*
 * Rewrites a drawing's markup as plain SVG below the document given to ExpandRoot. ExpandChildren
 * walks the children, leaves out definitions and those whose condition is false, and hands the
 * rest to Expand, which chooses by element name: variables, loops, slots, clips, plain SVG
 * elements, and symbols for any other name. Most of these come back to ExpandChildren for their
 * own content. The scope is handed down through the calls, while depth and serial are shared by
 * all calls on one instance.
 */
using System.Xml;
using System.Xml.Linq;
using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Drawing;

/// <summary>Turns a drawing with symbols, loops and formulas into plain SVG.</summary>
internal sealed partial class Expander(Studio studio)
{
    private const int DeepestNesting = 40;

    /// <summary>
    /// ExpandChildren passes over these, since they describe things and draw nothing where they
    /// stand.
    /// </summary>
    private static readonly HashSet<string> Definitions = ["symbol", "class", "palette", "include", "table", "frames"];

    private static readonly HashSet<string> Elements =
    [
        "svg", "g", "defs", "use", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "text", "title",
        "desc", "linearGradient", "radialGradient", "stop", "pattern", "clipPath", "mask", "marker", "filter",
        Recording.Light,
    ];

    /// <summary>The words that the expander reads itself, so that a symbol of the same name would never be drawn.</summary>
    private static readonly HashSet<string> Keywords = ["let", "for", "slot", "clip", "draw"];

    /// <summary>
    /// Counts the symbol uses that are open at the moment, not all uses so far.
    /// </summary>
    private int depth;
    /// <summary>
    /// Clips and symbol uses draw from this one counter, so no two clips of an instance get the
    /// same id.
    /// </summary>
    private int serial;

    /// <summary>Whether a name is taken by an element that markup writes out, a definition or a keyword.</summary>
    public static bool IsReserved(string name) =>
        Elements.Contains(name) || Definitions.Contains(name) || Keywords.Contains(name);

    /// <summary>Expands a drawing's children. Its own paint, view box and mirroring apply to them all.</summary>
    public void ExpandRoot(XElement root, XElement document, Scope scope)
    {
        var group = new XElement("g");
        CopyAttributes(root, group, scope, name => name is "class" || Presentation.Contains(name));
        if (Scope.IsTrue(Read(root, "flip", scope) ?? ""))
        {
            // Mirrors about the middle of the drawing: at width 64, a point at 10 goes to 54. The
            // scope must hold the width.
            group.SetAttributeValue("transform", $"translate({scope["width"]}) scale(-1 1)");
        }

        var target = group;
        if (Read(root, "viewBox", scope) is { } viewBox)
        {
            // The inner svg scales the view box to the document's size. The group stays outside
            // it, so mirroring works in document units, not in those of the view box.
            target = new XElement("svg", document.Attributes(), new XAttribute("viewBox", viewBox));
            group.Add(target);
        }

        ExpandChildren(root, target, scope, null);
        document.Add(group);
    }

    private static string? Read(XElement element, string name, Scope scope) =>
        element.Attribute(name) is { } attribute ? scope.Fill(attribute.Value) : null;

    /// <summary>
    /// ExpandChildren has already judged the condition, so it must not become a variable too.
    /// </summary>
    private static IEnumerable<XAttribute> Variables(XElement element) =>
        element.Attributes().Where(attribute => attribute.Name != "if");

    private void ExpandChildren(XElement source, XElement target, Scope scope, Caller? caller)
    {
        foreach (var child in source.Elements().Where(child => !Definitions.Contains(child.Name.LocalName)))
        {
            try
            {
                // The condition is itself a formula, so it needs no braces; any braces in it are
                // filled in first.
                if (child.Attribute("if") is not { } condition
                    || Scope.IsTrue(Formula.Evaluate(scope.Fill(condition.Value), scope)))
                {
                    // Keeping the returned scope lets a variable reach the later siblings. It ends
                    // with this list of children, because the parameter is local.
                    scope = Expand(child, target, scope, caller);
                }
            }
            catch (BakeException e) when (((IXmlLineInfo)child).HasLineInfo() && child.Name != "g")
            {
                // Errors are wrapped at each level on the way out, so the message leads from the
                // outer element to the inner one. Groups add nothing and let the error pass.
                throw new BakeException($"<{child.Name}> line {((IXmlLineInfo)child).LineNumber}: {e.Message}", e);
            }
        }
    }

    /// <summary>Returns the scope of the elements that follow, which only <c>let</c> changes.</summary>
    private Scope Expand(XElement source, XElement target, Scope scope, Caller? caller)
    {
        var name = source.Name.LocalName;
        switch (name)
        {
            case "let":
                // Each attribute sees those before it: with a="2", a following b="{{a * 3}}" gives
                // 6.
                return Variables(source)
                    .Aggregate(scope, (inner, next) => inner.With(next.Name.LocalName, inner.Fill(next.Value)));
            case "for":
                Repeat(source, target, scope, caller);
                break;
            case "slot" when caller is not null:
                // The children come from the use but see the symbol's variables. Passing the outer
                // caller makes a slot among them mean the slot of the enclosing symbol; the same
                // caller again would expand them without end.
                ExpandChildren(caller.Use, target, scope, caller.Outer);
                break;
            case "clip":
                Clip(source, target, scope, caller);
                break;
            case "draw":
                UseSymbol(Read(source, "symbol", scope) ?? "", source, target, scope, caller);
                break;
            // Covers the filter primitives, such as feGaussianBlur, without listing them.
            case ['f', 'e', >= 'A' and <= 'Z', ..]:
            case var _ when Elements.Contains(name):
                CopyElement(source, target, scope, caller);
                break;
            default:
                UseSymbol(name, source, target, scope, caller);
                break;
        }

        return scope;
    }

    private void CopyElement(XElement source, XElement target, Scope scope, Caller? caller)
    {
        var copy = new XElement(source.Name);
        var isGroup = source.Name == "g";
        // On a group, x, y, scale and the like are left to Place; on a rect or a text they are
        // copied as they stand.
        CopyAttributes(source, copy, scope, name => name != "if" && !(isGroup && Placement.Contains(name)));
        if (isGroup)
        {
            Place(source, copy, scope);
        }

        if (source.Name == "text")
        {
            // Setting the value keeps only the text, so child elements of a text lose their tags.
            copy.Value = scope.Fill(source.Value).Trim();
        }
        else
        {
            ExpandChildren(source, copy, scope, caller);
        }

        target.Add(copy);
    }

    /// <summary>Runs through the attributes' lists side by side; the shorter ones begin again.</summary>
    private void Repeat(XElement loop, XElement target, Scope scope, Caller? caller)
    {
        var lists = Variables(loop)
            .Select(attribute => (Name: attribute.Name.LocalName, Values: ListOf(scope.Fill(attribute.Value))))
            .ToList();
        // A loop without lists counts as length 0. Any empty list stops the whole loop, which also
        // keeps the remainder below from dividing by zero.
        var lengths = lists.Select(list => list.Values.Length).DefaultIfEmpty().ToList();
        var count = lengths.Min() == 0 ? 0 : lengths.Max();
        for (var i = 0; i < count; i++)
        {
            // The lists "a b c" and "1 2" give a1, b2 and c1.
            var inner = lists.Aggregate(
                scope,
                (all, list) => all.With(list.Name, list.Values[i % list.Values.Length], scope));
            ExpandChildren(loop, target, inner, caller);
        }
    }

    /// <summary>
    /// Both ends of a range are rounded down and included: "2..5" gives 2, 3, 4 and 5, while "3..1"
    /// gives nothing. Any other text is split into words.
    /// </summary>
    private static string[] ListOf(string text)
    {
        if (text.Split("..") is not [var first, var last])
        {
            return Table.Words(text);
        }

        var from = (int)Math.Floor(Scope.ToNumber(first));
        var count = (int)Math.Floor(Scope.ToNumber(last)) - from + 1;
        return [.. Enumerable.Range(from, Math.Max(count, 0)).Select(number => Scope.Format(number))];
    }

    private void Clip(XElement source, XElement target, Scope scope, Caller? caller)
    {
        var id = $"clip-{serial++}";
        var outline = new XAttribute("d", Read(source, "d", scope) ?? throw new BakeException("clip needs the path d"));
        var group = new XElement("g", new XAttribute("clip-path", $"url(#{id})"));
        // The path goes into the clipPath alone; the group gets the classes and the remaining
        // attributes.
        CopyAttributes(source, group, scope, name => name is not ("d" or "if"));
        ExpandChildren(source, group, scope, caller);
        target.Add(new XElement("clipPath", new XAttribute("id", id), new XElement("path", outline)));
        target.Add(group);
    }

    private void UseSymbol(string id, XElement use, XElement target, Scope scope, Caller? caller)
    {
        // Lets a computed name, such as a table cell, ask for no symbol at all.
        if (id is "-" or "")
        {
            return;
        }

        var symbol = studio.Symbol(id);
        // A symbol that uses itself would recurse until the stack overflows; the 41st open use
        // stops it with a readable error.
        if (++depth > DeepestNesting)
        {
            throw new BakeException($"'{id}' uses itself");
        }

        var group = new XElement("g");
        // A presentation attribute on the use paints the group, unless the symbol has an attribute
        // of that name. Then it is an argument, and the symbol decides where it goes.
        bool IsPaint(string name) => name == "class" || (Presentation.Contains(name) && symbol.Attribute(name) is null);
        // The symbol's classes come first, so that the use can override them.
        CopyAttributes(symbol, group, scope, name => name == "class");
        CopyAttributes(use, group, scope, IsPaint);
        Place(use, group, scope);

        // The symbol starts from the scope of its use and so sees the variables there, with a
        // serial that differs from one use to the next.
        var inner = scope.With("serial", serial++);
        var arguments = use.Attributes().Select(attribute => attribute.Name.LocalName)
            .Where(name => name is not ("if" or "symbol") && !Placement.Contains(name) && !IsPaint(name));
        foreach (var name in arguments)
        {
            // Arguments are read in the scope of the use, so one of them cannot see another.
            inner = inner.With(name, Read(use, name, scope)!, scope);
        }

        // Defaults come after the arguments and may build on them: with w="10" and h="{{w / 2}}",
        // a use with w="30" gets an h of 15.
        foreach (var parameter in symbol.Attributes().Where(a => a.Name.LocalName is not ("id" or "class")))
        {
            if (use.Attribute(parameter.Name) is null)
            {
                inner = inner.With(parameter.Name.LocalName, inner.Fill(parameter.Value));
            }
        }

        ExpandChildren(symbol, group, inner, new Caller(use, caller));
        target.Add(group);
        depth--;
    }

    /// <summary>The use of a symbol, whose children go where the symbol has its slot.</summary>
    private sealed record Caller(XElement Use, Caller? Outer);
}

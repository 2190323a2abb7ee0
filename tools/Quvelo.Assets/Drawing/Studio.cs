using System.Xml.Linq;
using Quvelo.Assets.Baking;
using SkiaSharp;

namespace Quvelo.Assets.Drawing;

/// <summary>
/// Draws for one source, with the definitions that it can see. The nearest wins: its own, then those of the
/// <c>_*.svg</c> files in its folder and the folders above, then the kit's.
/// </summary>
public sealed class Studio
{
    internal const string Kit = "kit/";

    private readonly BakeJob job;

    /// <summary>Nearest first.</summary>
    private readonly List<Library> libraries = [];

    public Studio(BakeJob job)
    {
        this.job = job;
        foreach (var path in job.List(Kit).Where(IsDrawing))
        {
            // Most of the kit is of no use to a given drawing, which depends only on the files that it draws from.
            Add(Library.Load(job.Tree, path));
        }

        var folder = "";
        foreach (var segment in job.Folder.Split('/'))
        {
            folder += segment + "/";
            Include(folder + "_");
        }
    }

    /// <summary>The palette, on which a recipe builds the values of each picture.</summary>
    public Scope Scope { get; private set; } = Scope.Empty;

    /// <summary>Takes in the definitions of every drawing whose path begins with a prefix.</summary>
    public void Include(string prefix)
    {
        foreach (var path in job.List(prefix).Where(IsDrawing))
        {
            job.DependOn(path);
            Add(Library.Load(job.Tree, path));
        }
    }

    /// <summary>Reads a file of markup, and takes in what it defines and includes.</summary>
    public XElement Open(string path)
    {
        var root = Library.Parse(path, job.ReadText(path));
        foreach (var include in root.Descendants("include"))
        {
            Include(include.Attribute("href")?.Value.TrimStart('/') ?? throw new BakeException("include needs href"));
        }

        Add(new Library(path, root));
        return root;
    }

    /// <summary>Draws the children of an element into a new picture.</summary>
    public SKBitmap Render(XElement content, int width, int height, Scope scope)
    {
        var bitmap = NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas, content, width, height, scope);
        return bitmap;
    }

    /// <summary>Draws a piece of markup, such as one use of a symbol, into a new picture.</summary>
    public SKBitmap Render(string markup, int width, int height, Scope? scope = null) =>
        Render(Library.Parse(job.Source, $"<svg>{markup}</svg>"), width, height, scope ?? Scope);

    /// <summary>Draws the children of an element at the canvas's origin, cut to a size.</summary>
    public void Draw(SKCanvas canvas, XElement content, int width, int height, Scope scope, bool night = false)
    {
        using var recording = new Recording(Expand(content, width, height, scope));
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, width, height));
        recording.Draw(canvas, night);
        canvas.Restore();
    }

    /// <summary>Gives the plain SVG that the children of an element stand for.</summary>
    public XElement Expand(XElement content, int width, int height, Scope scope)
    {
        var document = new XElement("svg", new XAttribute("width", width), new XAttribute("height", height));
        new Expander(this).ExpandRoot(content, document, scope.With("width", width).With("height", height));
        Lettering.ToOutlines(document);
        return document;
    }

    public static SKBitmap NewBitmap(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new BakeException($"a picture cannot be {width} x {height}");
        }

        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    public XElement? FindSymbol(string id) => Find(id, library => library.Symbols);

    public XElement Symbol(string id) => FindSymbol(id) ?? throw new BakeException($"there is no symbol '{id}'");

    internal XElement? FindClass(string id) => Find(id, library => library.Classes);

    internal static bool IsDrawing(string path) => path.EndsWith(".svg", StringComparison.Ordinal);

    private void Add(Library library)
    {
        libraries.Insert(0, library);
        if (library.Colours.Count > 0)
        {
            job.DependOn(library.Path);
            Scope = Scope.With(library.Colours);
        }
    }

    private XElement? Find(string id, Func<Library, Dictionary<string, XElement>> kind)
    {
        foreach (var library in libraries)
        {
            if (kind(library).TryGetValue(id, out var definition))
            {
                job.DependOn(library.Path);
                return definition;
            }
        }

        return null;
    }
}

/*
 * Indexes the definitions of one drawing file for Studio, which searches several libraries,
 * nearest first. Parse has to come before the constructor, which matches elements by plain names
 * without a namespace. Load does both for shared files, while Studio.Open parses its source itself
 * and passes the root in.
 */
using System.Xml;
using System.Xml.Linq;
using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Drawing;

/// <summary>The colours, classes and symbols that one file defines.</summary>
internal sealed class Library
{
    public Library(string path, XElement root)
    {
        Path = path;
        // Order and repeats are kept, so when Scope.With binds them in turn, the last of two equal
        // names wins.
        Colours = [.. root.Descendants("palette").Attributes()
            .Select(colour => KeyValuePair.Create(colour.Name.LocalName, colour.Value))];
        foreach (var element in root.Descendants().Where(element => element.Name.LocalName is "symbol" or "class"))
        {
            var id = element.Attribute("id")?.Value ?? throw new BakeException($"{path}: a {element.Name} has no id");
            if (element.Name == "symbol" && Expander.IsReserved(id))
            {
                throw new BakeException($"{path}: the symbol '{id}' would never be drawn, as <{id}> means another thing");
            }

            // A symbol and a class may share an id, as each kind has its own dictionary.
            if (!(element.Name == "class" ? Classes : Symbols).TryAdd(id, element))
            {
                throw new BakeException($"{path} defines '{id}' twice");
            }
        }
    }

    public string Path { get; }

    public List<KeyValuePair<string, string>> Colours { get; }

    public Dictionary<string, XElement> Symbols { get; } = [];

    public Dictionary<string, XElement> Classes { get; } = [];

    /// <summary>
    /// Studio, not this method, records the job's dependency on the file.
    /// </summary>
    public static Library Load(SourceTree tree, string path) =>
        tree.Shared("library " + path, () => new Library(path, Parse(path, tree.ReadText(path))));

    /// <summary>Reads markup and drops its namespaces, which a source may write or leave out.</summary>
    public static XElement Parse(string path, string text)
    {
        try
        {
            var root = XElement.Parse(text, LoadOptions.SetLineInfo);
            foreach (var element in root.DescendantsAndSelf())
            {
                // Only elements are renamed; a prefixed attribute keeps its namespace.
                element.Name = element.Name.LocalName;
                element.Attributes().Where(attribute => attribute.IsNamespaceDeclaration).Remove();
            }

            return root;
        }
        catch (XmlException e)
        {
            throw new BakeException($"{path}: {e.Message}", e);
        }
    }
}

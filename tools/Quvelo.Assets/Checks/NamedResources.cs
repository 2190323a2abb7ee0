/*
 * Compares the quoted names in the client's code with the pictures that a run has made. Check
 * strips the made paths to bare names, then runs the lines from CodeLines through the Literal
 * pattern. A literal that names a picture goes to FrameFault, which reads the size of the baked
 * file; one that names none is reported only if it looks like a picture and BeginsAName finds
 * nothing that it could lead to. The problems are yielded lazily, so source files and pictures are
 * read while the caller enumerates.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quvelo.Assets.Baking;
using SkiaSharp;

namespace Quvelo.Assets.Checks;

/// <summary>
/// Every picture that the client's code names by a literal must have been made, and must divide into the frames that
/// the code cuts it into. Names that are put together at run time are left to the journeys.
/// </summary>
public static partial class NamedResources
{
    private const string Pictures = "client/hd/";
    private const int PixelsPerUnit = 2;

    public static IEnumerable<Problem> Check(Workspace workspace, IReadOnlySet<string> made)
    {
        // The code names pictures without folder or extension, so client/hd/fx/spark.png becomes
        // fx/spark.
        var pictures = made.Where(path => path.StartsWith(Pictures, StringComparison.Ordinal))
            .Select(path => Path.ChangeExtension(path[Pictures.Length..], null))
            .ToHashSet();
        var folders = pictures.Select(name => name.Split('/')[0]).ToHashSet();
        foreach (var (place, line) in CodeLines(workspace))
        {
            foreach (Match literal in Literal().Matches(line))
            {
                var name = literal.Groups["name"].Value;
                // Outside a load call, a string counts as a picture only if it has a slash and
                // begins with a known top folder; other text would otherwise be reported.
                var isPicture = literal.Groups["load"].Success
                    || (name.Contains('/') && folders.Contains(name.Split('/')[0]));
                if (pictures.Contains(name))
                {
                    if (FrameFault(Path.Combine(workspace.Output, $"{Pictures}{name}.png"), literal) is { } fault)
                    {
                        yield return new Problem(place, $"{name} {fault}");
                    }
                }
                else if (isPicture && !BeginsAName(literal, pictures))
                {
                    yield return new Problem(place, $"nobody made the picture {name}");
                }
            }
        }
    }

    /// <summary>A quoted path, perhaps being loaded, added to, or followed by a frame size in units.</summary>
    [GeneratedRegex("""
        (?<load> Image\.load\( | createImage(?:PNG)?\(T\.getPath\(\)\ \+\  )? "/?(?<name>\w[\w/]*)"
        (?: (?<more>\ \+) | \),\ (?<w>\d+)\ \*\ (?:QvMain\.)?hd,\ (?<h>\d+)\ \*\ (?:QvMain\.)?hd\) )?
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Literal();

    private static IEnumerable<(string Place, string Line)> CodeLines(Workspace workspace)
    {
        var client = Path.Combine(workspace.Root, "src", "Quvelo.Client");
        // Index counts from zero, hence the + 1 in the place.
        return
            from path in Workspace.FilesUnder(client)
            where Path.GetExtension(path) == ".cs" && path.Split('/')[0] is not ("bin" or "obj")
            let file = Path.Combine(client, path)
            from line in File.ReadLines(file).Index()
            where line.Item.Contains('"') && !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
            select ($"{file}({line.Index + 1})", line.Item);
    }

    /// <summary>A literal may be a folder, or the stem of a numbered series.</summary>
    private static bool BeginsAName(Match literal, HashSet<string> pictures)
    {
        var stem = literal.Groups["name"].Value;
        // A literal that is added to, or ends in a slash, needs only some picture that begins with
        // it. Otherwise "fx/spark" passes if fx/spark0 was made, but not inside a load call, which
        // must name a whole picture.
        return literal.Groups["more"].Success || stem.EndsWith('/')
            ? pictures.Any(name => name.StartsWith(stem, StringComparison.Ordinal))
            : !literal.Groups["load"].Success && pictures.Contains(stem + "0");
    }

    private static string? FrameFault(string file, Match literal)
    {
        if (!literal.Groups["load"].Success || !literal.Groups["w"].Success)
        {
            return null;
        }

        int Pixels(string side) => int.Parse(literal.Groups[side].Value, CultureInfo.InvariantCulture) * PixelsPerUnit;
        var size = SKBitmap.DecodeBounds(file);
        // A frame of 12 x 12 units is 24 x 24 pixels, so a sheet of 24 x 96 passes and one of 24 x
        // 100 does not.
        return size.Width % Pixels("w") == 0 && size.Height % Pixels("h") == 0
            ? null
            : $"is {size.Width} x {size.Height}, which is no whole number of frames of {Pixels("w")} x {Pixels("h")}";
    }
}

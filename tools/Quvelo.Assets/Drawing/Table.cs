using System.Text.RegularExpressions;
using System.Xml.Linq;
using Quvelo.Assets.Baking;

namespace Quvelo.Assets.Drawing;

/// <summary>
/// A text table whose first line names the columns. Cells are parted by bars if that line has one, else by spaces,
/// with quotes around a cell that holds some. A line that begins with two slashes is a comment.
/// </summary>
public static partial class Table
{
    public static List<Dictionary<string, string>> Parse(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("//", StringComparison.Ordinal))
            .ToList();
        if (lines.Count == 0)
        {
            throw new BakeException("a table is empty");
        }

        var barred = lines[0].Contains('|');
        string[] Cells(string line) => barred ? line.Split('|', StringSplitOptions.TrimEntries) : Words(line);
        var columns = Cells(lines[0]);
        return [.. lines.Skip(1).Select(line => Cells(line) is var cells && cells.Length == columns.Length
            ? columns.Zip(cells).ToDictionary()
            : throw new BakeException($"the row '{line}' has {cells.Length} cells for {columns.Length} columns"))];
    }

    /// <summary>A scope for each row of a table, which also counts them; a single one when there is no table.</summary>
    public static List<Scope> Rows(XElement? table, Scope scope, string counter) => table is null
        ? [scope.With(counter, 0)]
        : [.. Parse(table.Value).Select((row, index) => row.Aggregate(
            scope.With(counter, index),
            (inner, cell) => inner.With(cell.Key, inner.Fill(cell.Value))))];

    /// <summary>Splits at spaces outside double quotes, and drops the quotes.</summary>
    public static string[] Words(string line) =>
        [.. Word().Matches(line).Select(match => match.Value.Replace("\"", "", StringComparison.Ordinal))];

    [GeneratedRegex("""(?:[^\s"]|"[^"]*")+""")]
    private static partial Regex Word();
}

using System.Drawing;
using System.Xml.Linq;
using Quvelo.Assets.Baking;
using Quvelo.Assets.Drawing;

namespace Quvelo.Assets.Maps;

/// <summary>A map as it is written: a grid of keys, their legend, and what lies and stands on it.</summary>
public sealed class MapSource
{
    /// <summary>Higher numbers mark a spot for the client, and must stay.</summary>
    private const int LastPlainTile = 123;

    private readonly XElement root;
    private readonly string[] keys;
    private readonly Cell[,] cells;

    public MapSource(XElement root, Studio studio, Scope scope)
    {
        this.root = root;
        Scope = scope;
        var legend = Lines("legend").ToDictionary(words => words[0].Single(), words => Cell.Parse(words[1..]));
        keys = [.. Lines("grid").Select(words => words.Single())];
        if (keys.Length == 0 || keys.Any(row => row.Length != Columns))
        {
            throw new BakeException($"the grid's rows are {string.Join(", ", keys.Select(row => row.Length))} long");
        }

        Grounds = [.. Lines("legend").Select(words => legend[words[0][0]].Ground).OfType<Stamp>().Distinct()];
        cells = new Cell[Columns, Rows];
        foreach (var (x, y) in Positions)
        {
            var cell = legend.GetValueOrDefault(keys[y][x])
                ?? throw new BakeException($"the legend lacks '{keys[y][x]}'");
            var groundToTheLeft = x > 0 ? cells[x - 1, y].Ground : Grounds.ElementAtOrDefault(0);
            cells[x, y] = cell with { Ground = cell.Ground ?? groundToTheLeft };
        }

        Under = [.. Placed("under")];
        Props = [.. Placed("props").Concat(PropsOfRuns()).OrderBy(prop => prop.Y)];
        foreach (var prop in Placed("props"))
        {
            Block(prop, studio);
        }
    }

    /// <summary>The palette, and this map's row if its source has a table.</summary>
    public Scope Scope { get; }

    public int Columns => keys[0].Length;

    public int Rows => keys.Length;

    /// <summary>The side of a cell in pixels.</summary>
    public int CellSize => Number("cell") ?? 48;

    /// <summary>In the order of painting; the first covers the whole map.</summary>
    public IReadOnlyList<Stamp> Grounds { get; }

    /// <summary>What lies flat on the ground or hangs on a wall, in the order of painting.</summary>
    public IReadOnlyList<Prop> Under { get; }

    /// <summary>What stands, from the back to the front.</summary>
    public IReadOnlyList<Prop> Props { get; }

    /// <summary>Row by row, as the cell file has them.</summary>
    public IEnumerable<(int X, int Y)> Positions =>
        from y in Enumerable.Range(0, Rows) from x in Enumerable.Range(0, Columns) select (x, y);

    public Cell this[int x, int y] => cells[x, y];

    public bool Contains(int x, int y) => x >= 0 && x < Columns && y >= 0 && y < Rows;

    public string? Setting(string name) => root.Attribute(name)?.Value;

    public int? Number(string name) => Setting(name) is { } text ? (int)Scope.ToNumber(text) : null;

    /// <summary>The lines of every element of a name, as words.</summary>
    private IEnumerable<string[]> Lines(string element) => root.Elements(element)
        .SelectMany(list => Scope.Fill(list.Value).Split('\n'))
        .Select(Table.Words)
        .Where(words => words.Length > 0);

    /// <summary>Reads lines of the form <c>symbol x,y [x,y ...] [name=value ...]</c>.</summary>
    private IEnumerable<Prop> Placed(string element)
    {
        foreach (var words in Lines(element))
        {
            var places = words.Skip(1).TakeWhile(word => !word.Contains('=')).ToList();
            var stamp = Stamp.Parse([words[0], .. words.Skip(1 + places.Count)])!;
            foreach (var place in places.DefaultIfEmpty("0,0"))
            {
                yield return place.Split(',') is [var x, var y]
                    ? new Prop(stamp, Scope.ToNumber(x), Scope.ToNumber(y))
                    : throw new BakeException($"'{place}' after {words[0]} is not x,y");
            }
        }
    }

    /// <summary>
    /// A legend's prop stands centred on the foot of each run of its key, and is told the run's width.
    /// </summary>
    private IEnumerable<Prop> PropsOfRuns() =>
        from at in Positions
        let row = keys[at.Y]
        let stamp = cells[at.X, at.Y].Prop
        where stamp is not null && (at.X == 0 || row[at.X - 1] != row[at.X])
        let length = row.Skip(at.X).TakeWhile(key => key == row[at.X]).Count()
        orderby cells[at.X, at.Y].Role == CellRole.Door // Gateposts stand in front of the fence on either side.
        select new Prop(stamp.With("w", length * CellSize), at.X + (length / 2.0), at.Y + 1);

    /// <summary>Turns the floor under a prop into obstacles, as far as its <c>blocks="WxH"</c> says.</summary>
    private void Block(Prop prop, Studio studio)
    {
        if (prop.Stamp.Argument("blocks", studio)?.Split('x') is not [var across, var deep])
        {
            return;
        }

        var (width, height) = ((int)Scope.ToNumber(across), (int)Scope.ToNumber(deep));
        var left = (int)Math.Floor(prop.X - (width / 2.0) + 0.5);
        var top = (int)Math.Ceiling(prop.Y) - height;
        var footprint = new Rectangle(left, top, width, height);
        foreach (var (x, y) in Positions.Where(at => footprint.Contains(at.X, at.Y)))
        {
            if (cells[x, y] is { Role: CellRole.Floor, Tile: null or <= LastPlainTile })
            {
                cells[x, y] = cells[x, y] with { Role = CellRole.Obstacle, Tile = null };
            }
        }
    }
}

/*
 * Draws small grids as text, lets the finder walk them and compares the cells stepped on, written
 * as column,row. The start is not part of a path, and an empty text means that there is no way. A
 * seat may end a walk but not be crossed, and steps are never diagonal.
 */
using Quvelo.Client.World.Maps;

namespace Quvelo.Tests.World.Maps;

public class PathFinderTests
{
    // Rows are parted by slashes. The walk starts at S; '#' is a rock, 'h' a seat and 'P' a park's door.
    [Theory]
    [InlineData("S./..", 1, 1, "1,0 1,1")]
    [InlineData("../.S", 0, 0, "1,0 0,0")]
    [InlineData("S#./...", 2, 0, "0,1 1,1 2,1 2,0")]
    [InlineData("S../.../...", 2, 2, "1,0 2,0 2,1 2,2")]
    [InlineData("S.h", 2, 0, "1,0 2,0")]
    [InlineData("Sh.", 2, 0, "")]
    [InlineData("SP.", 2, 0, "1,0 2,0")]
    [InlineData("S.#", 2, 0, "")]
    [InlineData(".#S/.##", 0, 1, "")]
    [InlineData("S..", 3, 0, "")]
    [InlineData("S..", 0, -1, "")]
    public void Finds_the_shortest_way_over_cells_that_may_be_crossed(string grid, int column, int row, string expected)
    {
        // Without the slashes, a cell's number is row * columns + column.
        var (columns, cells) = (grid.Split('/')[0].Length, grid.Replace("/", ""));
        var codes = cells.Select(cell => cell switch
        {
            '#' => LoadMap.T_ROCK,
            'h' => LoadMap.T_CHAIR,
            'P' => LoadMap.T_PARK_3,
            _ => LoadMap.T_EMPTY,
        });
        var finder = new PathFinder(columns, cells.Length / columns);

        var steps = finder.Find([.. codes], cells.IndexOf('S') % columns, cells.IndexOf('S') / columns, column, row);

        // CellBeforeTarget counts back from the target, which is 0, so the numbers are reversed to
        // give walking order. In the first case 1 is cell 1,0 and 0 is cell 1,1.
        var path = Enumerable.Range(0, steps).Reverse().Select(finder.CellBeforeTarget);
        Assert.Equal(expected, string.Join(' ', path.Select(cell => $"{cell % columns},{cell / columns}")));
    }
}

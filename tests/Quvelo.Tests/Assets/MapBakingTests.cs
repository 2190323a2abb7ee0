/*
 * Tests how a map drawing becomes the cell bytes, the picture strips and the tile sheet of a map.
 * Each test has WriteMap put a small map 7 into a Sandbox, with its own grid, props and settings
 * but a shared legend, and bakes it.
 */
namespace Quvelo.Tests.Assets;

public sealed class MapBakingTests : IDisposable
{
    private readonly Sandbox box = new();

    public void Dispose() => box.Dispose();

    /// <summary>
    /// The door in columns 1 and 2 has its middle at x = 2, so a block in column 2 or a rock from
    /// 2.5 on is in the way. In the case with two seats, the left one is reached from column 1, but
    /// nobody walks across it to the right one.
    /// </summary>
    [Theory]
    [InlineData("#DD#/..../.h../....", "", null)]
    [InlineData("#DD#/####/..../....", "", "tile 130 at column 1, row 0 cannot be walked to")]
    [InlineData("#D##/..../..../....", "", "needs two cells")]
    [InlineData("#DD#/..#./..../....", "", "free floor before their middle")]
    [InlineData("#DD#/..../..../....", "rock 2.5,2", "free floor before their middle")]
    [InlineData("..../..../..##/..hh", "", "tile 20 at column 3, row 3 cannot be walked to")]
    [InlineData("..../...", "", "rows are 4, 3 long")]
    public void Doors_and_seats_must_be_within_reach(string grid, string props, string? complaint)
    {
        var problems = WriteMap(grid, props).Bake().Problems;
        Assert.Equal(complaint is null ? 0 : 1, problems.Count);
        Assert.All(problems, problem => Assert.Contains(complaint!, problem.Message));
    }

    [Fact]
    public void Strips_overlap_by_two_pixels_and_only_the_lights_stay_bright_at_night()
    {
        WriteMap("hh........./...........", "rock 10,1", """headroom="10" night="1" """).BakeClean();

        Assert.Equal([20, 20, 0, 0, 0, 0, 0, 0, 0, 0, 7], box.Bytes("client/map/7")[..11]);
        using var first = box.Picture("client/hd/imageMap/7/0.png");
        using var second = box.Picture("client/hd/imageMap/7/1.png");
        // Cells are 48 pixels wide, and each strip shows one more pixel on either side: 1 + 10 *
        // 48 + 1 = 482, and 1 + 48 + 1 = 50. The height is 10 of headroom and two rows of 48.
        Assert.Equal((482, 50, 106), (first.Width, second.Width, second.Height));

        // The rock's lower left pixel is the first of column 10, which both strips show.
        Assert.Equal(["#ff00ff00", "#ffffffff"], [$"{first.GetPixel(480, 57)}", $"{first.GetPixel(481, 57)}"]);
        Assert.Equal(["#ff00ff00", "#ffffffff"], [$"{second.GetPixel(0, 57)}", $"{second.GetPixel(1, 57)}"]);
        Assert.Equal("#ff8492dc", box.Pixel("client/hd/night/imageMap/7/1.png", 1, 57));
        Assert.Equal("#ffffff00", box.Pixel("client/hd/night/imageMap/7/1.png", 1, 50));
    }

    [Fact]
    public void A_sheet_has_a_frame_for_each_look_with_the_floors_in_its_first_column()
    {
        WriteMap("..#/...", "rock 0,2", """sheet="tiles" floors="3" """).BakeClean();

        // Frames 0 to 2 are kept for floors, so the block gets 3 and the rock 4. Frame 4 is the
        // second in the second column, whose lower left pixel is 48, 95.
        Assert.Equal([0, 0, 3, 4, 0, 0], box.Bytes("client/map/7"));
        Assert.Equal("#ffffffff", box.Pixel("client/map/tiles.png", 48, 95));
    }

    /// <summary>
    /// Three braces fill in a value here, so {{d}} reaches the baker as it stands. A prop is drawn
    /// upwards from its point: a rock at 0,2 stands in row 1.
    /// </summary>
    private Sandbox WriteMap(string grid, string props, string settings = "") => box.Write(
        "assets/client/map/7.map",
        $$$"""
        <map {{{settings}}}>
          <legend>
            . floor green
            # block -
            D 130   -
            h 20    -
          </legend>
          <grid>{{{grid.Replace('/', '\n')}}}</grid>
          <props>{{{props}}}</props>
          <symbol id="green"><path d="{{d}}" fill="#0f0"/></symbol>
          <symbol id="rock" blocks="1x1">
            <rect y="-8" width="8" height="8" fill="#fff"/>
            <light><rect y="-8" width="2" height="2" fill="#ff0"/></light>
          </symbol>
        </map>
        """);
}

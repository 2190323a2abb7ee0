/*
 * Feeds tiny hand-made maps to the map loader and reads back the codes, labels and arrival place
 * that it derives from them. Decode sets the loader's static fields and then passes the tiles on,
 * so results are read through the same player before the next map replaces them. The order in
 * which objects are sorted is checked apart, against a reference sort written out in the test.
 */
using Quvelo.Client.Basics;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Client.World.Objects;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.World.Maps;

public sealed class MapDecodingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share a town.
    /// </summary>
    private readonly LocalTown town = LocalTown.Start();

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_marker_gets_the_code_that_its_map_and_the_map_just_left_give_it()
    {
        (int Tile, int Index, int Left, int Code)[] cases =
        [
            (145, 58, 9, 9), (145, 58, 23, 23), (145, 58, 17, 17), (145, 59, 17, 9), (145, 110, 9, 17),
            (148, 24, 9, 64), (162, 24, 9, 64), (128, 10, 9, 55), (128, 26, 9, 55), (133, 12, 9, 3),
            (62, 58, 9, 56), (62, 101, 9, 88), (68, 109, 9, 72), (68, 10, 9, 88), (21, 1, 9, 79), (255, 1, 9, 88),
            (65, 20, 10, 10), (30, 20, 10, 80), (61, 108, 9, 0),
        ];
        var lan = town.NewPlayer();

        foreach (var (tile, index, left, code) in cases)
        {
            // The marker fills two cells side by side, and type[1] is the code of the first.
            Decode(lan, index, left, [0, tile, tile, 0], [0, 0, 0, 0], [0, 0, 0, 0]);

            // Tile and index stand on both sides only so that a failure names its case.
            Assert.Equal((tile, index, code), (tile, index, lan.Inside(() => LoadMap.type[1])));
        }
    }

    [Fact]
    public void A_door_is_labelled_once_and_the_player_arrives_before_the_one_that_leads_back()
    {
        int[][] path =
        [
            [0, 130, 130, 0, 131, 0],
            [0, 0, 0, 0, 0, 132],
            [0, 0, 0, 0, 0, 132],
            [0, 133, 133, 133, 0, 0],
        ];
        var lan = town.NewPlayer();

        // Cells are 24 units wide: the pair of 130 spans x 24 to 72, so its label is at 48 and the
        // player arrives one row below, at y 36.
        foreach (var (left, arrival) in new[] { (0, (48, 36)), (2, (108, 48)), (3, (60, 60)), (1, (60, 60)) })
        {
            Decode(lan, MapIndex.ParkPath, left, path);

            Assert.Equal(arrival, lan.Position);
        }

        // The same map has been decoded four times by now, so labels that piled up would show
        // here. Tile 131 adds none.
        Assert.Equal([(48, 12), (123, 48), (60, 84)], lan.Inside(() => Enumerable.Range(0, LoadMap.treeLists.size())
            .Select(i => (LoadMap.treeLists[i].x, LoadMap.treeLists[i].y)).ToArray()));
    }

    /// <summary>
    /// Ties are the point: depths 2, 2, 1 come out as items 2, 1, 0, because the first swap carries
    /// item 0 to the end. A stable sort would give 2, 0, 1.
    /// </summary>
    [Fact]
    public void Objects_are_ordered_exactly_as_a_plain_exchange_sort_would()
    {
        var random = new Random(7);
        var lan = town.NewPlayer();
        for (var round = 0; round < 200; round++)
        {
            // Makes up to 13 roughly rising depths with many ties, and sometimes an empty list.
            // The fixed seed repeats the same rounds on each run.
            int[] depths = [.. Enumerable.Range(0, random.Next(14)).Select(i => i / 3 + random.Next(4))];
            int[] expected = [.. Enumerable.Range(0, depths.Length)];
            for (var i = 0; i < depths.Length; i++)
            {
                for (var j = i + 1; j < depths.Length; j++)
                {
                    if (depths[expected[j]] < depths[expected[i]])
                    {
                        (expected[i], expected[j]) = (expected[j], expected[i]);
                    }
                }
            }

            Assert.Equal(expected, Order(lan, depths));
        }
    }

    private static int[] Order(Player player, int[] depths) => player.Inside(() =>
    {
        var list = new MyVector<SubObject>();
        foreach (var (i, y) in depths.Index())
        {
            // The item's number travels as its x, so that the new order can be read back.
            list.addElement(new SubObject(i, y));
        }

        LoadMap.orderVector(list);
        return Enumerable.Range(0, list.size()).Select(i => list[i].x).ToArray();
    });

    /// <summary>
    /// The rows must be equally long, as they are joined into one array and only their number is
    /// set.
    /// </summary>
    private static void Decode(Player player, int index, int kindLeft, params int[][] rows) => player.Inside(() =>
    {
        LoadMap.resetObject();
        (LoadMap.TYPEMAP, LoadMap.Hmap) = (kindLeft, rows.Length);
        Canvas.loadMap.setMap([.. rows.SelectMany(row => row).Select(tile => (byte)tile)], index, newType: true);
    });
}

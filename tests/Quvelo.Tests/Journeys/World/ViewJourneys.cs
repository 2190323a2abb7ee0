using Quvelo.Client.World.Maps;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Journeys.World;

public sealed class ViewJourneys
{
    private const int Width = 1200;

    /// <summary>
    /// Clicks close to the view's side walk the character there; the view makes room for it step by step, and
    /// the map's own side stops the walk before the character's body passes it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_own_character_stays_whole_in_view_when_it_walks_to_a_side_of_the_map(bool toTheRight)
    {
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu giải trí");

        // The codes of the cells are not drawn.
        var row = lan.Inside(() =>
        {
            var cells = Enumerable.Range(0, LoadMap.wMap * LoadMap.Hmap).Where(cell => LoadMap.type[cell] == LoadMap.T_EMPTY)
                .Select(cell => LoadMap.y(cell) + (LoadMap.w / 2));
            return cells.GroupBy(y => y).MaxBy(group => group.Count())!.Key;
        });

        // Dragged to the other side of the map, the view stays there until the character walks.
        var (from, to) = toTheRight ? (200, 1000) : (1000, 200);
        for (var drags = 0; drags < 12; drags++)
        {
            var before = MapLeft(lan);
            if (MapLeft(lan.Drag(from, 270, to, 270)) == before)
            {
                break;
            }
        }

        for (var walk = 0; walk < 5; walk++)
        {
            // Where the row lies in the window depends on the view, which nothing on the screen tells.
            var y = lan.Inside(() => (row * 2) - QvCamera.gI().yCam);
            lan.Tap(toTheRight ? Width - 7 : 7, y).FinishesWalking().Wait(1);

            var figure = lan.FigureOf(lan.Name)!.Value;
            Assert.True(
                figure.X >= 0 && figure.Right <= Width, $"After walk {walk} the character spans {figure.X} to {figure.Right}.");
        }

        lan.Screenshot(toTheRight ? "view-right-edge" : "view-left-edge");
    }

    /// <summary>Where the first strip of the map's picture is drawn, which moves with the view.</summary>
    private static float MapLeft(Player player) => player.Frame
        .First(call => call.Picture?.Name.StartsWith("hd/imageMap/", StringComparison.Ordinal) == true).Bounds.X;
}

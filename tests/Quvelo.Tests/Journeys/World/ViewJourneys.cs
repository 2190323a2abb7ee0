using Quvelo.Client.World.Maps;
using Quvelo.Platform;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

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

    /// <summary>
    /// The walkway along the buildings runs up under the icons at the right edge, which the news band pushes lower.
    /// </summary>
    [Fact]
    public void The_own_name_and_bubble_keep_clear_of_the_icons_at_the_top_of_the_walkway()
    {
        const string Words = "Vòng quay đây rồi";
        using var town = LocalTown.Start();
        var lan = town.NewPlayer().Visit("Khu giải trí");
        var walkway = lan.Inside(() => (LoadMap.wMap - 1) * LoadMap.w + (LoadMap.w / 2));
        lan.WalkTo(walkway, 2 * 24 + 12).Wire.Push(SERVER_INFO, news => news.writeUTF("Vòng quay may mắn đã mở"));
        lan.Sees("Vòng quay may mắn").Say(Words).Sees(Words).Wait(1).Screenshot("walkway-icons");

        var icons = new[] { "hd/iconMenu/action0", "hd/iconMenu/feel0" }.Select(lan.FindPicture).OfType<Box>().ToList();
        Assert.Equal(2, icons.Count);
        var name = lan.Find(lan.Name)!.Value;
        var bubble = lan.BubbleOf(Words)!.Value;
        Assert.All(icons, icon => Assert.True(icon.Intersect(name).IsEmpty && icon.Intersect(bubble).IsEmpty,
            $"the name {name} or the bubble {bubble} lies on the icon {icon}"));
    }

    /// <summary>Where the first strip of the map's picture is drawn, which moves with the view.</summary>
    private static float MapLeft(Player player) => player.Frame
        .First(call => call.Picture?.Name.StartsWith("hd/imageMap/", StringComparison.Ordinal) == true).Bounds.X;
}

using Quvelo.Client.Shell;
using Quvelo.Client.World.Maps;
using Quvelo.Platform;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;

namespace Quvelo.Tests.Journeys.World;

public sealed class ViewJourneys
{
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
        var row = lan.Inside(() =>
        {
            var cells = Enumerable.Range(0, LoadMap.wMap * LoadMap.Hmap).Where(cell => LoadMap.type[cell] == LoadMap.T_EMPTY)
                .Select(cell => LoadMap.y(cell) + (LoadMap.w / 2));
            return cells.GroupBy(y => y).MaxBy(group => group.Count())!.Key;
        });
        lan.Inside(() =>
        {
            var camera = QvCamera.gI();
            camera.setPos(toTheRight ? 0 : camera.xLimit, camera.yCam);
        });

        for (var walk = 0; walk < 5; walk++)
        {
            var (viewX, width) = lan.Inside(() => (QvCamera.gI().xCam, Canvas.w));
            var edge = (int)((viewX + (toTheRight ? width - 6 : 6)) / 2);
            lan.Tap(edge * 2 - viewX, lan.Inside(() => (row * 2) - QvCamera.gI().yCam)).FinishesWalking().Wait(1);

            var (left, right) = lan.Inside(() =>
            {
                var middle = (GameMidlet.quvelo.x * QvMain.hd) - QvCamera.gI().xCam;
                return (middle - (QvCamera.w / 2), middle + (QvCamera.w / 2));
            });
            Assert.True(left >= 0 && right <= width, $"After walk {walk} the character spans {left} to {right}.");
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
}
